/*
 * Each case seeds a folder with earlier dated copies and lookalike files, replaces the save once
 * by download or import, then checks what DatedBackups.Of still lists. That list comes newest
 * first, with the copy this replacement made at index 0, so the limit counts the new copy too.
 */
using Orvanta.Core;

namespace Orvanta.Game.Tests;

/// <summary>The dated copies a download or an import keeps are pruned to the newest few; the save and everything else stay.</summary>
[Collection(FlowCollection.Name)]
public class DatedBackupsTests
{
    [Theory]
    [InlineData("download", 0, 8, 5)]
    [InlineData("import", 0, 8, 5)]
    [InlineData("download", 2, 8, 2)]
    [InlineData("import", 1, 3, 1)]
    [InlineData("download", 0, 2, 3)]
    public void Older_dated_copies_are_deleted_beyond_the_setting_and_the_save_is_kept(string how, int setting, int earlier, int left)
    {
        // A setting of 0 stores nothing, so the default applies: eight earlier copies plus the new
        // one end as five.
        using var f = new GameFixture();
        if (setting > 0) StoredSettings.Set(StoredSettings.KeptBackups, setting);
        var path = SaveData.getSavePath(null);
        var dir = Path.GetDirectoryName(path)!;
        var others = new[] { Path.Combine(dir, "notes.txt"), path + ".corrupt-20260101-000000", path + ".before-download-20250101-000000" + SaveFile.TempMarker + "x" };
        foreach (var o in others) File.WriteAllText(o, "keep");
        for (var i = 0; i < earlier; i++)
        {
            // Stamps rise with i up to 8: i = 0 gives 20260101-000000 and i = 7 gives
            // 20260108-000000.
            var stamp = $"2026010{i % 9 + 1}-0000{i / 9:D2}";
            File.WriteAllText(i % 2 == 0 ? path + ".before-download-" + stamp : Path.Combine(dir, $"default.before-import-{stamp}.data"), "old " + i);
        }

        if (how == "download")
        {
            SaveExchange.ReplaceLocalSave(SaveData.GI()!);
        }
        else
        {
            var line = LifeExporter.Line()!;
            Assert.Null(LifeImporter.Import(line, new DateTime(2027, 1, 1, 12, 0, 0, DateTimeKind.Local)).Refusal);
        }

        var kept = DatedBackups.Of(path);
        Assert.Equal(left, kept.Count);
        // The copy this replacement made is the newest, and stays.
        Assert.DoesNotContain("2026", Path.GetFileName(kept[0]));
        Assert.True(File.Exists(path));
        Assert.True(File.Exists(SaveFile.BackupPath(path)));
        Assert.All(others, o => Assert.Equal("keep", File.ReadAllText(o)));
        var oldest = Enumerable.Range(0, earlier).Select(i => $"old {i}").ToList();
        // With left = 5 and earlier = 8, the range keeps the last four texts, "old 4" to "old 7".
        Assert.Equal(oldest[^(left - 1)..], kept.Skip(1).Select(File.ReadAllText).OrderBy(t => int.Parse(t[4..])).ToList());
    }
}
