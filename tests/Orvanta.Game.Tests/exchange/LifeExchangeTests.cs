/*
 * Exports a played life, imports it into a second data folder and compares the bytes, then feeds
 * the importer one damaged export per refusal. Refusals lists what each case must report and
 * BadExport builds its text, both keyed by the same case string, so a new case needs an entry in
 * both. Damage to the finished line tests the envelope; damage made through ExchangeKit before
 * Export gets a fitting checksum and so reaches the checks on the save itself.
 */
using System.Text;
using System.Text.Json.Nodes;
using Orvanta.Core;
using static Orvanta.Game.Tests.ExchangeKit;

namespace Orvanta.Game.Tests;

/// <summary>Export and import of a life: a byte-identical round trip, and every refusal naming its reason with the save untouched.</summary>
[Collection(FlowCollection.Name)]
public class LifeExchangeTests
{
    /// <summary>
    /// A fixed clock makes the backup's name predictable and lets a second import fall in the same
    /// second.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 25, 11, 45, 0, DateTimeKind.Local);

    [Fact]
    public void An_export_imported_in_another_data_folder_is_the_same_save_byte_for_byte_and_the_old_save_is_kept()
    {
        // These outlive the first fixture, because SavePath follows the current fixture's data
        // folder and its save must be compared after that fixture is gone.
        string line, exported;
        byte[] original;
        using (var a = new GameFixture(seed: 3))
        {
            a.Choose("农夫");
            SaveData.Save(null, null, false);
            var file = LifeExporter.Export(Now)!.Value;
            line = file.Line;
            exported = File.ReadAllText(file.Path);
            original = SaveBytes;
            Assert.StartsWith(Path.Combine(a.DataRoot, LifeExporter.Folder), file.Path);
        }

        // The file holds the line plus a newline; the import below takes it with that newline, as
        // read from disk.
        Assert.Equal(line + "\n", exported);
        using var b = new GameFixture(seed: 4);
        // The second fixture's own save, taken before the import replaces it, is what the backup
        // must contain.
        var before = SaveBytes;
        var result = LifeImporter.Import(exported, Now);

        Assert.True(result.Ok, result.Refusal?.ToString());
        Assert.Equal(original, SaveBytes);
        Assert.Equal(before, File.ReadAllBytes(result.BackupPath));
        Assert.EndsWith("default.before-import-20261225-114500.data", result.BackupPath);
        // The name is checked in the result, in the save on disk and in the life now in memory, so
        // an import that only wrote the file would fail here.
        Assert.Equal(SaveData.Load(null)!.m_oPlayer.getN(), result.Name);
        Assert.Same(SaveData.GI(), SaveData.GI());
        Assert.Equal(result.Name, SaveData.GI()!.m_oPlayer.getN());

        // A second import in the same second keeps both backups.
        Assert.EndsWith("-2.data", LifeImporter.Import(line, Now).BackupPath);
    }

    /// <summary>Case → the bad export and the refusal's key with the start of its detail.</summary>
    public static TheoryData<string, string, string> Refusals => new()
    {
        { "empty", ImportRefusal.NoText, "" },
        { "not an export", ImportRefusal.NotExport, "ORVANTA-LIFE" },
        { "newer format", ImportRefusal.WrongVersion, "2" },
        { "cut short", ImportRefusal.Incomplete, "" },
        { "not base64", ImportRefusal.Incomplete, "" },
        { "one bit flipped", ImportRefusal.BadChecksum, "" },
        { "too large", ImportRefusal.TooLarge, "" },
        { "not JSON", ImportRefusal.BadSave, "" },
        { "invalid UTF-8", ImportRefusal.BadSave, "invalid UTF-8 at byte 0" },
        { "unknown job", ImportRefusal.BadSave, "m_oPlayer.m_oJobD.dic_job: unknown name '无此职业'" },
        { "unknown property", ImportRefusal.BadSave, "m_oPlayer.dic_num: unknown name '无此属性'" },
        { "unknown buff", ImportRefusal.BadSave, "m_oPlayer.dic_buff: unknown name '无此状态'" },
        { "unknown event", ImportRefusal.BadSave, "dic_event: unknown event '无此事件'" },
        { "unknown action", ImportRefusal.BadSave, "m_oPlayer.list_gz_a: unknown action '无此行动'" },
        { "huge number", ImportRefusal.BadSave, "m_oPlayer.dic_num.金钱: 1E+300 is not a usable number" },
        { "realm off the ladder", ImportRefusal.BadSave, "m_oPlayer.dic_num.境界: realm 99 is not a row of the ladder" },
        { "impossible date", ImportRefusal.BadSave, "impossible date 1.13.1" },
        { "year past the range", ImportRefusal.BadSave, "m_oTimeD: year 5000000 is past" },
        { "text for a number", ImportRefusal.BadSave, "" },
        { "no player", ImportRefusal.BadSave, "save without m_oPlayer" },
    };

    /// <summary>
    /// The arms read the save on disk when called, so the test must save first. "cut short" keeps
    /// 60 characters, "not base64" swaps the last four and so keeps the length, and "too large"
    /// goes over MaxChars by the 15 characters of its header.
    /// </summary>
    private static string BadExport(string c) => c switch
    {
        "empty" => "  ",
        "not an export" => "{\"m_oPlayer\":{}}",
        "newer format" => Export(SaveBytes).Replace("ORVANTA-LIFE 1 ", "ORVANTA-LIFE 2 "),
        "cut short" => Export(SaveBytes)[..60],
        "not base64" => Export(SaveBytes)[..^4] + "!!!!",
        "one bit flipped" => FlipInBody(Export(SaveBytes)),
        "too large" => "ORVANTA-LIFE 1 " + new string('A', LifeExportFormat.MaxChars),
        "not JSON" => Export(Encoding.UTF8.GetBytes("{\"m_oPlayer\": [")),
        "invalid UTF-8" => Export([0xff, 0xfe, 0x7b]),
        "unknown job" => Edited(s => Player(s)["m_oJobD"]!["dic_job"]!["无此职业"] = new JsonObject { ["name"] = "无此职业", ["exp"] = 1 }),
        "unknown property" => Edited(s => Player(s)["dic_num"]!["无此属性"] = new JsonObject { ["m_dNum"] = 1, ["key"] = "无此属性" }),
        "unknown buff" => Edited(s => Player(s)["dic_buff"]!["无此状态"] = new JsonObject { ["key"] = "无此状态", ["m_uLv"] = 1 }),
        "unknown event" => Edited(s => s["dic_event"]!["无此事件"] = new JsonObject { ["name"] = "无此事件", ["times"] = 1 }),
        "unknown action" => Edited(s => Player(s)["list_gz_a"] = new JsonArray("无此行动")),
        "huge number" => Edited(s => Number(s, "金钱", 1e300)),
        "realm off the ladder" => Edited(s => Number(s, "境界", 99)),
        "impossible date" => Edited(s => s["m_oTimeD"]!["uMonth"] = 13),
        "year past the range" => Edited(s => s["m_oTimeD"]!["uYear"] = 5_000_000),
        "text for a number" => Edited(s => s["time_speed"] = "fast"),
        "no player" => Edited(s => s.Remove("m_oPlayer")),
        _ => throw new ArgumentException(c),
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_bad_export_is_refused_with_its_reason_and_the_save_is_untouched(string c, string key, string detail)
    {
        using var f = new GameFixture();
        f.Choose("农夫");
        SaveData.Save(null, null, false);
        // Number changes m_dNum inside an existing dic_num entry and would fail on a missing one,
        // so the value is set to 0 first and the second Save writes the entry to the file.
        if (c is "huge number" or "realm off the ladder") f.Player.SetDicNum(c == "huge number" ? "金钱" : "境界", 0);
        SaveData.Save(null, null, false);
        // Bytes, the object in memory and the file list are all taken before the import, so a
        // refusal that left a backup or swapped the current life would show.
        var before = SaveBytes;
        var current = SaveData.GI();
        var files = Directory.GetFiles(Path.GetDirectoryName(SavePath)!);

        var result = LifeImporter.Import(BadExport(c), Now);

        Assert.False(result.Ok);
        Assert.Equal(key, result.Refusal!.Key);
        // Args are joined with spaces, so a detail may span several of them; an empty detail in
        // the table means only the key is checked.
        if (detail.Length > 0) Assert.StartsWith(detail, string.Join(" ", result.Refusal.Args));
        var text = result.Refusal.Text();
        // The heading is looked up with an empty argument and its trailing space trimmed, which
        // leaves the fixed start that a refusal's text shares in the current language.
        Assert.StartsWith(GameFixture.S("导入失败", "").TrimEnd(), text);
        Assert.DoesNotContain("{0}", text);
        Assert.Equal(before, SaveBytes);
        Assert.Same(current, SaveData.GI());
        Assert.Equal(files, Directory.GetFiles(Path.GetDirectoryName(SavePath)!));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_refusal_reads_in_both_languages(int language)
    {
        using var f = new GameFixture(language: language);
        foreach (var key in new[] { ImportRefusal.NoText, ImportRefusal.NotExport, ImportRefusal.WrongVersion, ImportRefusal.Incomplete, ImportRefusal.BadChecksum, ImportRefusal.BadSave, ImportRefusal.TooLarge, ImportRefusal.CannotWrite })
        {
            // The arguments "x" and 1 serve whichever placeholders a text has. A key left in the
            // text would mean it has no translation, and a brace left would mean a placeholder was
            // not filled.
            var text = new ImportRefusal(key, "x", 1).Text();
            Assert.DoesNotContain(key, text);
            Assert.DoesNotContain("{", text);
        }
    }

    [Fact]
    public void A_refused_save_made_with_other_tables_says_which_tables_it_was_made_with()
    {
        using var f = new GameFixture();
        // The unknown action causes the refusal; the swapped table version in the header only adds
        // the note about tables. The spaces around the version keep the replacement to that one
        // header field.
        var line = Edited(s => Player(s)["list_gz_a"] = new JsonArray("无此行动")).Replace(" " + TableVersion.Current() + " ", " 0123456789abcdef ");

        var result = LifeImporter.Import(line, Now);

        Assert.EndsWith($"(tables 0123456789abcdef, these are {TableVersion.Current()})", (string)result.Refusal!.Args[0]);
    }

    private static string FlipInBody(string line)
    {
        // The encoded save follows the last space, so + 10 is its tenth character, well inside the
        // body and away from any padding at the end.
        var body = line.LastIndexOf(' ') + 10;
        var c = line[body];
        // The new character is still valid base64 and differs from the old one: 'A' becomes 'B',
        // and anything else, say 'Q', becomes 'A'. The text therefore decodes, and the checksum is
        // what catches it.
        return line[..body] + (c == 'A' ? 'B' : 'A') + line[(body + 1)..];
    }
}
