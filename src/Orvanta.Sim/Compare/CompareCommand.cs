using Orvanta.Sim.Compare;

namespace Orvanta.Sim;

/// <summary>Compares two play runs (their --json output or their --report folders): the figures side by side, the changes beyond the noise marked.</summary>
public sealed class CompareCommand : ISimCommand
{
    private const string Usage = "usage: Orvanta.Sim compare A B [--report DIR]   (A and B: a play --json output file or a play --report folder)";

    private static readonly Dictionary<string, string> Needs = new()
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
                case "--report" when i + 1 < args.Length:
                    report = args[++i];
                    break;
                case var a when !a.StartsWith("--", StringComparison.Ordinal) && runs.Count < 2:
                    runs.Add(a);
                    break;
                default:
                    stderr.WriteLine(args[i].StartsWith("--", StringComparison.Ordinal) ? ArgError.Describe(args, i, Needs) : $"error: compare takes two runs, not a third ('{args[i]}')");
                    stderr.WriteLine(Usage);
                    return 2;
            }
        }

        if (runs.Count != 2)
        {
            stderr.WriteLine("error: compare needs two runs, A and B");
            stderr.WriteLine(Usage);
            return 2;
        }

        if (report != null && ArgError.FolderProblem("--report", report) is { } problem)
        {
            stderr.WriteLine(problem);
            return 2;
        }

        RunComparison comparison;
        try
        {
            comparison = new RunComparison(RunFigures.Read(runs[0]), RunFigures.Read(runs[1]));
        }
        catch (CompareInputException e)
        {
            stderr.WriteLine("error: " + e.Message);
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
