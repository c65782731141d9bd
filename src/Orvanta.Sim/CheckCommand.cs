using Orvanta.Cli;
using Orvanta.Core;
using Orvanta.Sim.Lint;

namespace Orvanta.Sim;

/// <summary>
/// Runs the game's whole start-up headless against a content folder: one line per table, the
/// number of error-log lines, exit 0 only when there are none. The report goes to one stream
/// (standard output), so each error stands before the summary however the streams are shown;
/// standard error carries only a wrong command line.
/// </summary>
public sealed class CheckCommand : ISimCommand
{

    internal static readonly Dictionary<string, string> Needs = new()
    {
        ["--content"] = "a folder",
        ["--seed"] = "a whole number",
        ["--data"] = "a folder",
        ["--verbose"] = "",
    };

    public int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        var seed = 1;
        var verbose = false;
        string? keptData = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--content" when i + 1 < args.Length:
                    content = args[++i];
                    break;
                case "--seed" when i + 1 < args.Length && int.TryParse(args[i + 1], out var s):
                    seed = s;
                    i++;
                    break;
                case "--data" when i + 1 < args.Length:
                    keptData = args[++i];
                    break;
                case "--verbose":
                    verbose = true;
                    break;
                default:
                    return CliRunner.Refuse(Program.Name, ArgError.Describe(args, i, Needs), stderr, "check");
            }
        }

        if (!Directory.Exists(content))
        {
            return CliRunner.Refuse(Program.Name, "content folder not found: " + content, stderr, "check");
        }

        if (keptData is not null && ArgError.FolderProblem("--data", keptData) is { } dataProblem)
        {
            return CliRunner.Refuse(Program.Name, dataProblem, stderr, "check");
        }

        // A given data folder (with its save) is used and kept; otherwise a fresh one is made and removed.
        var data = keptData ?? ScratchFolders.Make(Path.GetTempPath(), "orvanta-check");
        var log = new ListLogSink();
        if (verbose)
        {
            log.Forward = new ConsoleLogSink();
        }

        CoreServices.ResetAll();
        try
        {
            SimServices.Install(content, data, seed, log);
            return Check(content, stdout, log);
        }
        finally
        {
            CoreServices.ResetAll();
            if (keptData is null)
            {
                TryDelete(data);
            }
        }
    }

    private static int Check(string content, TextWriter report, ListLogSink log)
    {
        Exception? failure = null;
        try
        {
            Manage.GI().init();
            // The game reads the tutorial's table too, at the game scene's start: the same loader here.
            if (Manage.GI().isInitEnd) BeginXXYD.GI().Init();
        }
        catch (Exception e)
        {
            failure = e;
        }

        if (failure is null)
        {
            foreach (var table in Manage.StartupTables)
            {
                report.WriteLine($"{table.File}: {table.Count()} records");
            }

            foreach (var table in Manage.LifeTables)
            {
                report.WriteLine(File.Exists(content + table.File)
                    ? $"{table.File}: {table.Count()} records"
                    : $"{table.File}: not in the content folder (the game reads it as an empty table)");
            }
        }

        // Each error-log line once: as the clearer place of a name without text when there is one,
        // the start-up failure last.
        var errors = log.Lines.Where(l => l.IsError).ToList();
        var problems = MultiLang.GI().Problems.ToList();
        var failureText = failure is null ? null : Describe(failure);
        foreach (var error in errors)
        {
            var line = error.Text;
            var p = problems.FirstOrDefault(x => x.LogLine == line);
            if (p is not null)
            {
                problems.Remove(p);
                var record = p.RecordId is null ? "" : $"record {p.RecordId}, ";
                report.WriteLine($"error: {p.File}: {record}field {p.Field}: no language text for '{p.Key}' ({line})");
            }
            else if (error.PlaceFile is not null)
            {
                // A load check of one record: its fixed text, and where it was found.
                var record = error.PlaceRecord is null ? "" : $"record {error.PlaceRecord}: ";
                var field = error.PlaceField is null ? "" : $"field {error.PlaceField}: ";
                var meaning = LoadCheckMeaning.Describe(line, error.PlaceField);
                report.WriteLine(meaning is null
                    ? $"error: {error.PlaceFile}: {record}{field}{line}"
                    : $"error: {error.PlaceFile}: {record}{field}{meaning} (logged as \"{line.Trim()}\")");
            }
            else if (failure is null || line != failure.Message)
            {
                report.WriteLine("error log: " + line);
            }
        }

        if (failureText is not null)
        {
            report.WriteLine("error: " + failureText);
        }

        // The words the code itself looks up must have texts in both languages.
        var missingKeys = failure is null ? LangKeys.FindMissing(MultiLang.GI()) : [];
        foreach (var (key, problem) in missingKeys)
        {
            report.WriteLine($"error: {MultiLang.FileName}: key '{key}' looked up by the code: {problem}");
        }

        // The content's cross-checks, once the tables have loaded.
        var lint = failure is null ? ContentLinter.Run(content) : [];
        foreach (var finding in lint)
        {
            report.WriteLine(finding.ToString());
        }

        var unread = UnreadFieldScan.Scan(content);
        foreach (var line in unread)
        {
            report.WriteLine("warning: " + line);
        }

        // The summary last, after every line it counts.
        if (failure is null)
        {
            report.WriteLine($"code keys: {LangKeys.All.Count}, missing: {missingKeys.Count}");
        }

        report.WriteLine($"error lines: {errors.Count}");
        report.WriteLine($"unread fields: {unread.Count}");
        var lintErrors = lint.Count(f => !f.IsWarning);
        report.WriteLine($"content findings: {lintErrors} errors, {lint.Count - lintErrors} warnings");
        return failure is null && errors.Count == 0 && missingKeys.Count == 0 && lintErrors == 0 ? 0 : 1;
    }

    private static string Describe(Exception e) => e switch
    {
        TableLoadException t => t.Message,
        MissingTextException m => $"{MultiLang.FileName}: no language text for '{m.Key}'",
        _ => e.GetType().Name + ": " + e.Message,
    };

    private static void TryDelete(string dir)
    {
        try
        {
            if (Directory.Exists(dir))
            {
                Directory.Delete(dir, true);
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
