/*
 * Compares two runs named on the command line and prints the result, adding a page when --report
 * gives a folder. Arguments are checked first, then both runs are read into one RunComparison,
 * which ComparisonText and ComparisonPage each render. A run that cannot be read gives exit code
 * 1; a finished comparison gives 0, however much changed.
 */
using Orvanta.Cli;
using Orvanta.Sim.Compare;

namespace Orvanta.Sim;

/// <summary>Compares two play runs (their --json output or their --report folders): the figures side by side, the changes beyond the noise marked.</summary>
public sealed class CompareCommand : ISimCommand
{

    /// <summary>
    /// Handed to ArgError.Describe for the refusal text, so an option added to the switch in Run
    /// belongs here too.
    /// </summary>
    internal static readonly Dictionary<string, string> Needs = new()
    {
        ["--report"] = "a folder",
    };

    public int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        var runs = new List<string>();
        string? report = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // A --report with nothing after it fails this guard and ends in the default case.
                case "--report" when i + 1 < args.Length:
                    report = args[++i];
                    break;
                case var a when !a.StartsWith("--", StringComparison.Ordinal) && runs.Count < 2:
                    runs.Add(a);
                    break;
                default:
                    return CliRunner.Refuse(Program.Name, args[i].StartsWith("--", StringComparison.Ordinal) ? ArgError.Describe(args, i, Needs) : $"compare takes two runs, not a third ('{args[i]}')", stderr, "compare");
            }
        }

        if (runs.Count != 2)
        {
            return CliRunner.Refuse(Program.Name, "compare needs two runs, A and B", stderr, "compare");
        }

        // Checked before the runs are read, so a refused folder costs no reading and leaves no
        // half-printed result.
        if (report != null && ArgError.FolderProblem("--report", report) is { } problem)
        {
            return CliRunner.Refuse(Program.Name, problem, stderr, "compare");
        }

        RunComparison comparison;
        try
        {
            // The order on the command line decides the sides: the first run is A, and each change
            // is B minus A.
            comparison = new RunComparison(RunFigures.Read(runs[0]), RunFigures.Read(runs[1]));
        }
        catch (CompareInputException e)
        {
            stderr.WriteLine($"{Program.Name}: {e.Message}");
            return 1;
        }

        ComparisonText.Write(comparison, stdout);
        if (report != null)
        {
            ComparisonPage.Write(comparison, report);
            stdout.WriteLine();
            stdout.WriteLine("the comparison as a page: " + Path.Combine(report, ComparisonPage.IndexFile));
        }
        return 0;
    }
}
