using Orvanta.Core;

namespace Orvanta.Sim;

/// <summary>
/// Runs the game's whole start-up headless against a content folder: one line per table, the
/// number of error-log lines, exit 0 only when there are none.
/// </summary>
public sealed class CheckCommand : ISimCommand
{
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
                    stderr.WriteLine("usage: Orvanta.Sim check [--content DIR] [--data DIR] [--seed N] [--verbose]");
                    return 2;
            }
        }

        if (!Directory.Exists(content))
        {
            stderr.WriteLine("error: content folder not found: " + content);
            return 2;
        }

        // A given data folder (with its save) is used and kept; otherwise a fresh one is made and removed.
        var data = keptData ?? Path.Combine(Path.GetTempPath(), "orvanta-check-" + Guid.NewGuid().ToString("N"));
        var log = new ListLogSink();
        if (verbose)
        {
            log.Forward = new ConsoleLogSink();
        }

        CoreServices.ResetAll();
        try
        {
            CoreServices.Assets = new DirectoryAssetReader(content);
            CoreServices.Data = new DirectoryDataFolder(data);
            CoreServices.Store = new FileIntStore(Path.Combine(data, "settings.json"));
            CoreServices.Random = new SeededRandomSource(seed);
            CoreServices.Log = log;
            var code = Check(stdout, stderr, log);
            var unread = UnreadFieldScan.Scan(content);
            foreach (var line in unread)
            {
                stderr.WriteLine("warning: " + line);
            }

            stdout.WriteLine($"unread fields: {unread.Count}");
            return code;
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

    private static int Check(TextWriter stdout, TextWriter stderr, ListLogSink log)
    {
        Exception? failure = null;
        try
        {
            Manage.GI().init();
        }
        catch (Exception e)
        {
            failure = e;
        }

        if (failure is null)
        {
            foreach (var table in Manage.StartupTables)
            {
                stdout.WriteLine($"{table.File}: {table.Count()} records");
            }
        }

        // Each error-log line once: as the clearer place of a name without text when there is one,
        // the start-up failure last.
        var errors = log.Errors;
        var problems = MultiLang.GI().Problems.ToList();
        var failureText = failure is null ? null : Describe(failure);
        foreach (var line in errors)
        {
            var p = problems.FirstOrDefault(x => x.LogLine == line);
            if (p is not null)
            {
                problems.Remove(p);
                var record = p.RecordId is null ? "" : $"record {p.RecordId}, ";
                stderr.WriteLine($"error: {p.File}: {record}field {p.Field}: no language text for '{p.Key}' ({line})");
            }
            else if (failure is null || line != failure.Message)
            {
                stderr.WriteLine("error log: " + line);
            }
        }

        if (failureText is not null)
        {
            stderr.WriteLine("error: " + failureText);
        }

        stdout.WriteLine($"error lines: {errors.Count}");
        return failure is null && errors.Count == 0 ? 0 : 1;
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
