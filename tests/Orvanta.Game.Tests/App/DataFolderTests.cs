/*
 * Starts the game as a run of its own with a data path that is a plain file, or lies below one,
 * and checks the exit code and the error text.
 */
namespace Orvanta.Game.Tests;

/// <summary>A data folder that cannot be used stops the game before any window with one line and exit code 2.</summary>
[Collection(nameof(DataFolderTests))]
public class DataFolderTests
{
    [Theory]
    [InlineData("{file}", "it is a file, not a folder")]
    [InlineData("{file}/below", "cannot be used")]
    public void An_unusable_data_folder_is_named_with_exit_code_2(string dataDir, string reason)
    {
        var dir = Path.Combine(Path.GetTempPath(), "orvanta-datadir-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var file = Path.Combine(dir, "a-file");
        File.WriteAllText(file, "x");
        try
        {
            // Attribute arguments are constants, so the fresh temp path can only be filled in
            // here; "{file}/below" becomes a path whose parent is a file.
            var target = dataDir.Replace("{file}", file);
            var run = GameRun.Start("--data-dir", target, "--after-frames", "1", "--screenshot", Path.Combine(dir, "x.png"));

            Assert.True(run.ExitCode == 2, run.ToString());
            Assert.Contains($"Orvanta: the data folder {target} cannot be used", run.Errors);
            Assert.Contains(reason, run.Errors);
            Assert.DoesNotContain("Unhandled exception", run.Errors);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
