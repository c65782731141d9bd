/*
 * Provokes a real write failure by putting a folder where the save file belongs, and separately
 * hands made-up exceptions to SaveHealth.Classify. The first test runs three saves in order, good,
 * blocked, good, and flushes after each because a background write has no known outcome before
 * that. SaveHealth and the writer are static, so the state carries over from one save to the next.
 */
using Orvanta.Core;

namespace Orvanta.Core.Tests;

/// <summary>A failed save is remembered (kind, folder) until a later save lands, and the last good file stays as it was.</summary>
public class SaveHealthTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_save_is_shown_until_one_lands_and_leaves_the_last_good_file(bool background)
    {
        using var w = new StateWorld();
        SaveData.UseBackgroundWriter(background);
        w.Player.SetDicNum("金钱", 1);
        SaveData.Save(null, null, true);
        SaveData.FlushSaves();
        var good = File.ReadAllBytes(w.SavePath);
        // A folder in place of the file makes the writer's rename fail.
        File.Move(w.SavePath, w.SavePath + ".kept");
        Directory.CreateDirectory(w.SavePath);

        w.Player.SetDicNum("金钱", 2);
        SaveData.Save(null, null, true);
        SaveData.FlushSaves();

        Assert.Equal((SaveProblem.IsFolder, Path.GetDirectoryName(w.SavePath)), (SaveHealth.Problem, SaveHealth.Folder));
        Assert.Equal(1, SaveHealth.Failures);
        Assert.Equal(good, File.ReadAllBytes(w.SavePath + ".kept"));
        // A failed attempt must also clear away its temporary file, whose name is the save's name
        // plus the marker.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(w.SavePath)!, "default.data" + SaveFile.TempMarker + "*"));

        // With the folder gone the path is free again, so the next save lands and resets both the
        // problem and the count.
        Directory.Delete(w.SavePath);
        SaveData.Save(null, null, true);
        SaveData.FlushSaves();

        Assert.Equal((SaveProblem.None, 0), (SaveHealth.Problem, SaveHealth.Failures));
        SaveData.UseBackgroundWriter(false);
    }

    /// <summary>
    /// Four rows share the type IOException, so the type alone cannot decide the kind; the second
    /// argument becomes the exception's HResult.
    /// </summary>
    public static TheoryData<Exception, SaveProblem> Errors => new()
    {
        { new UnauthorizedAccessException("denied"), SaveProblem.ReadOnly },
        { new IOException("No space left on device", 28), SaveProblem.DiskFull },
        { new IOException("Read-only file system", 30), SaveProblem.ReadOnly },
        { new IOException("Is a directory", 21), SaveProblem.IsFolder },
        { new IOException("Input/output error", 5), SaveProblem.Other },
    };

    [Theory]
    [MemberData(nameof(Errors))]
    public void A_write_error_is_told_by_its_kind(Exception e, SaveProblem kind) =>
        Assert.Equal(kind, SaveHealth.Classify(Path.Combine(Path.GetTempPath(), "no-such-" + Guid.NewGuid().ToString("N")), e));
}
