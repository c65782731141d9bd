/*
 * Covers the command line's refusal of bad arguments and the sweeping of left-over scratch
 * folders. The argument tests call Program.Run in the test process with string writers, so exit
 * code and error text can be checked directly. Both tests work in uniquely named temporary folders
 * and delete them even when an assertion fails.
 */
using Orvanta.Core;

namespace Orvanta.Sim.Tests;

/// <summary>A command line that cannot be used gets one line naming the argument and exit code 2, never an exception.</summary>
public class ArgumentTests
{
    /// <summary>
    /// Each row is a command line and the start of its error. {dir} and {file} stand for paths
    /// known only when the test runs, and are filled in on both sides.
    /// </summary>
    public static TheoryData<string, string> BadLines => new()
    {
        { "play --lives -1", "error: --lives needs a whole number above 0, not '-1'" },
        { "play --lives abc", "error: --lives needs a whole number above 0, not 'abc'" },
        { "play --lives", "error: --lives needs a whole number above 0" },
        { "play --jobs 0", "error: --jobs needs a whole number above 0, not '0'" },
        { "play --lang fr", "error: --lang needs en or zh, not 'fr'" },
        { "play --colour red", "error: unknown argument '--colour'" },
        { "play --log {dir}", "error: --log {dir} is a folder, not a file" },
        { "play --log {file}/x.log", "error: --log {file}/x.log: {file} is a file, not a folder" },
        { "play --content {file}", "error: --content {file} is not a folder" },
        { "check --seed x", "error: --seed needs a whole number, not 'x'" },
        { "check --data {file}", "error: --data {file} is a file, not a folder" },
        { "live", "error: --data-dir is needed" },
        { "live --data-dir {file}", "error: --data-dir {file} is a file, not a folder" },
        { "live --data-dir {file}/below", "error: --data-dir {file}/below cannot be made" },
        { "frobnicate", "error: unknown command 'frobnicate'" },
    };

    [Theory]
    [MemberData(nameof(BadLines))]
    public void A_bad_argument_is_named_with_exit_code_2(string line, string message)
    {
        var dir = Path.Combine(Path.GetTempPath(), "orvanta-args-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var file = Path.Combine(dir, "a-file");
        // A real file, so that a path leading through it, such as {file}/below, cannot be created.
        File.WriteAllText(file, "x");
        try
        {
            string Fill(string s) => s.Replace("{dir}", dir).Replace("{file}", file);
            var stdout = new StringWriter();
            var stderr = new StringWriter();

            // Splits at each space, so a row cannot hold an argument that contains one.
            var code = Program.Run(Fill(line).Split(' '), stdout, stderr);

            Assert.Equal(2, code);
            // Only the start is compared, which leaves room for a reason or further text after it.
            Assert.StartsWith(Fill(message), stderr.ToString());
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void Scratch_folders_of_dead_runs_are_swept_and_live_ones_kept()
    {
        var root = Path.Combine(Path.GetTempPath(), "orvanta-sweep-" + Guid.NewGuid().ToString("N"));
        // The number in the name is a process id; int.MaxValue stands for a process that is not
        // running.
        var dead = Path.Combine(root, "orvanta-sim-" + int.MaxValue + "-abc");
        var mine = Path.Combine(root, "orvanta-sim-" + Environment.ProcessId + "-abc");
        // Shares the letters of the prefix but has no "-" and process id after it, so the sweep
        // must leave it alone.
        var other = Path.Combine(root, "orvanta-simulation");
        // The inner folder makes sure the sweep can remove a folder that is not empty.
        foreach (var d in new[] { dead, mine, other })
            Directory.CreateDirectory(Path.Combine(d, "save"));
        try
        {
            Assert.Equal(1, ScratchFolders.Sweep(root, "orvanta-sim"));
            Assert.False(Directory.Exists(dead));
            Assert.True(Directory.Exists(mine));
            Assert.True(Directory.Exists(other));
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }
}
