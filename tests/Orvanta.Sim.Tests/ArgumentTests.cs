/*
 * Tests the simulator's command line in-process: Program.Run gets an argument array and two
 * writers, so exit codes and texts can be checked without starting a process. The tests cover
 * refused arguments, the help and version output, and the match between the options the parser
 * accepts and those the verbs read. One test stands apart and checks which scratch folders
 * ScratchFolders.Sweep removes. Tests that touch the disk work in a folder with a unique name and
 * delete it in a finally block.
 */
using Orvanta.Core;

namespace Orvanta.Sim.Tests;

/// <summary>A command line that cannot be used gets one line naming the argument and exit code 2, never an exception.</summary>
public class ArgumentTests
{
    /// <summary>
    /// Pairs a command line with the start of the error it must give. {dir} and {file} stand for
    /// paths that exist only while the test runs. A row that includes the "Try" line also checks
    /// which help is suggested: that of the verb, or the general one when the verb itself is
    /// unknown.
    /// </summary>
    public static TheoryData<string, string> BadLines => new()
    {
        { "play --lives -1", "Orvanta.Sim: --lives needs a whole number above 0, not '-1'\nTry 'Orvanta.Sim play --help' for the options." },
        { "play --lives abc", "Orvanta.Sim: --lives needs a whole number above 0, not 'abc'" },
        { "play --lives", "Orvanta.Sim: Required argument missing for option: '--lives'." },
        { "play --jobs 0", "Orvanta.Sim: --jobs needs a whole number above 0, not '0'" },
        { "play --lang fr", "Orvanta.Sim: --lang needs en or zh, not 'fr'" },
        { "play --colour red", "Orvanta.Sim: Unrecognized command or argument '--colour'." },
        { "play --log {dir}", "Orvanta.Sim: --log {dir} is a folder, not a file" },
        { "play --log {file}/x.log", "Orvanta.Sim: --log {file}/x.log: {file} is a file, not a folder" },
        { "play --content {file}", "Orvanta.Sim: --content {file} is not a folder" },
        { "check --seed x", "Orvanta.Sim: --seed needs a whole number, not 'x'\nTry 'Orvanta.Sim check --help' for the options." },
        { "check --data {file}", "Orvanta.Sim: --data {file} is a file, not a folder" },
        { "live", "Orvanta.Sim: --data-dir is needed\nTry 'Orvanta.Sim live --help' for the options." },
        { "live --data-dir {file}", "Orvanta.Sim: --data-dir {file} is a file, not a folder" },
        { "live --data-dir {file}/below", "Orvanta.Sim: --data-dir {file}/below cannot be made" },
        { "frobnicate", "Orvanta.Sim: Unrecognized command or argument 'frobnicate'.\nTry 'Orvanta.Sim --help' for the options." },
        { "bench --fast", "Orvanta.Sim: Unrecognized command or argument '--fast'.\nTry 'Orvanta.Sim bench --help' for the options." },
        { "format --content", "Orvanta.Sim: Required argument missing for option: '--content'." },
    };

    [Theory]
    [MemberData(nameof(BadLines))]
    public void A_bad_argument_is_named_with_exit_code_2(string line, string message)
    {
        var dir = Path.Combine(Path.GetTempPath(), "orvanta-args-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var file = Path.Combine(dir, "a-file");
        File.WriteAllText(file, "x");
        try
        {
            // The line and the expected message are filled from the same paths, so the error has
            // to repeat the path just as it was typed.
            string Fill(string s) => s.Replace("{dir}", dir).Replace("{file}", file);
            var stdout = new StringWriter();
            var stderr = new StringWriter();

            // Splitting at every space means a row cannot hold a quoted argument or an empty one.
            var code = Program.Run(Fill(line).Split(' '), stdout, stderr);

            Assert.Equal(2, code);
            // Only the start is compared, because many rows leave out the "Try" line. Line ends
            // are normalised so that the rows hold on Windows too.
            Assert.StartsWith(Fill(message), stderr.ToString().Replace("\r\n", "\n"));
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
        // The number after the prefix is a process id. int.MaxValue serves as one that no running
        // process has, while the folder below carries the id of this test process, which is alive.
        var dead = Path.Combine(root, "orvanta-sim-" + int.MaxValue + "-abc");
        var mine = Path.Combine(root, "orvanta-sim-" + Environment.ProcessId + "-abc");
        // Begins with the same letters but has no "-" and id after the prefix, so matching on
        // "orvanta-sim" alone would wrongly delete it.
        var other = Path.Combine(root, "orvanta-simulation");
        // The inner folder makes each one non-empty, so the sweep has to delete recursively.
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

    [Fact]
    public void Help_explains_every_verb_and_option_and_version_prints_the_build()
    {
        var stdout = new StringWriter();
        Assert.Equal(0, Program.Run(["--help"], stdout, new StringWriter()));
        // With no verbs the loop below would check nothing and still pass.
        Assert.NotEmpty(SimCommandLine.VerbNames);
        foreach (var verb in SimCommandLine.VerbNames)
        {
            // The verb must open an indented line and be followed by a word of three or more small
            // letters: "  play  plays lives" matches, a bare "  play" does not.
            Assert.Matches($@"\n  {verb}\b[^\n]* [a-z]{{3,}}", stdout.ToString());
            var help = new StringWriter();
            Assert.Equal(0, Program.Run([verb, "--help"], help, new StringWriter()));
            Assert.Matches(@"\n  --[a-z-]+ [^\n]* [a-z]{3,}", help.ToString());
            // No verb's help may mention --worker.
            Assert.DoesNotContain("--worker", help.ToString());
        }
        var version = new StringWriter();
        Assert.Equal(0, Program.Run(["--version"], version, new StringWriter()));
        Assert.Matches(@"^\d+\n$", version.ToString());
    }

    // A verb reads its own values; the command line must know every option a verb reads, or it refuses them.
    [Theory]
    [InlineData("check")]
    [InlineData("play")]
    [InlineData("live")]
    [InlineData("compare")]
    public void The_command_line_knows_every_option_each_verb_reads(string verb)
    {
        // The last arm stands for "compare". A new verb needs its own arm as well as a row, or it
        // is measured against CompareCommand.
        var reads = verb switch
        {
            "check" => CheckCommand.Needs.Keys,
            "play" => PlayCommand.Needs.Keys,
            "live" => LiveCommand.Needs.Keys,
            _ => CompareCommand.Needs.Keys,
        };
        // Sorted equality works both ways: an option that the parser accepts but the verb does not
        // read fails as well.
        Assert.Equal(reads.Order(StringComparer.Ordinal), SimCommandLine.OptionsOf(verb).Order(StringComparer.Ordinal));
    }
}
