using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Orvanta.Sim;

/// <summary>
/// Plays lives in worker processes of this Sim (the game core keeps class-wide state, so one
/// process plays one life at a time). The workers live for the whole run: each is handed small
/// runs of consecutive indexes over its standard input, one after another, as it finishes the
/// last; the records come back as JSON lines and are handed on in life order.
/// </summary>
public sealed class WorkerPool
{
    /// <summary>The play option that makes a process a worker.</summary>
    public const string WorkerOption = "--worker";

    /// <summary>Starts each record line a worker writes to its standard output.</summary>
    public const string RecordPrefix = "life\t";

    // Each run takes this share of the lives left per worker: a run costs only a line each way, and
    // runs that shrink towards one life let the workers finish together, while the early ones keep the log parts few.
    private const int RunsPerWorker = 4;

    // How long a worker told to stop may take to clean up before it is killed.
    private const int StopGraceMs = 3000;

    private readonly PlaySettings _settings;
    private readonly int _jobs;
    private readonly List<Process> _running = new();
    private LifeRuns? _runs;

    private LifeRuns Runs => _runs ?? throw new InvalidOperationException("the pool is not playing");

    /// <summary>Called as each life comes back, in whatever order the workers finish them (the progress line counts them).</summary>
    public Action? LifeBack { get; init; }

    public WorkerPool(PlaySettings settings, int jobs)
    {
        _settings = settings;
        _jobs = jobs;
    }

    /// <summary>
    /// Plays lives 0..lives-1, handing each to <paramref name="inOrder"/> in life order; with a log
    /// path the workers' logs are joined into it. Null when every life came back, else why not.
    /// </summary>
    public string? Play(int lives, string? logPath, Action<LifeOutcome> inOrder)
    {
        var runs = _runs = new LifeRuns(lives, _jobs, logPath != null, inOrder, LifeBack);
        return runs.Play(_jobs, () => Work(runs), logPath, "came back from the workers");
    }

    /// <summary>Consecutive runs of life indexes (first, count) covering 0..lives-1, each smaller than or as large as the one before.</summary>
    public static List<(int From, int Count)> Split(int lives, int jobs)
    {
        var ret = new List<(int, int)>();
        for (var from = 0; from < lives;)
        {
            var size = (lives - from + jobs * RunsPerWorker - 1) / (jobs * RunsPerWorker);
            ret.Add((from, size));
            from += size;
        }
        return ret;
    }

    /// <summary>The line that hands a worker a run: first index, count and, when a log is asked for, the run's log file.</summary>
    public static string RunLine(int from, int count, string? log)
    {
        var inv = CultureInfo.InvariantCulture;
        return from.ToString(inv) + "\t" + count.ToString(inv) + (log == null ? "" : "\t" + log);
    }

    /// <summary>Reads a <see cref="RunLine"/> back; false when the line is not one.</summary>
    public static bool TryReadRun(string line, out int from, out int count, out string? log)
    {
        var parts = line.Split('\t', 3);
        var inv = CultureInfo.InvariantCulture;
        log = parts.Length == 3 && parts[2].Length > 0 ? parts[2] : null;
        from = count = 0;
        return parts.Length >= 2
               && int.TryParse(parts[0], NumberStyles.None, inv, out from)
               && int.TryParse(parts[1], NumberStyles.None, inv, out count) && count > 0
               && (parts.Length == 2 || log != null);
    }

    /// <summary>One worker for the whole run: it takes the next run each time it has played the last, until none is left.</summary>
    private void Work(LifeRuns runs)
    {
        if (runs.TakeRun() is not { } run)
            return;
        var err = new StringBuilder();
        using var p = Start(err, out var problem);
        var exitCode = -1;
        if (p != null)
        {
            try
            {
                while (true)
                {
                    var (from, count) = runs.Runs[run];
                    problem = Send(p, RunLine(from, count, runs.Logs?[run])) ?? Receive(p, from, count);
                    if (problem != null || runs.TakeRun() is not { } next)
                        break;
                    run = next;
                }
                problem = Finish(p, problem);
                exitCode = p.ExitCode;
            }
            finally
            {
                lock (runs.Gate)
                    _running.Remove(p);
            }
        }
        lock (runs.Gate)
        {
            // A worker stopped because another one failed is not a failure of its own.
            if (runs.Failure != null || problem == null)
                return;
        }
        string stderr;
        lock (err)
            stderr = err.ToString().Trim();
        Fail($"{Program.Name}: the worker playing {runs.Describe(run)} failed ({problem}, exit code {exitCode})"
             + (stderr.Length == 0 ? "; it wrote no error output" : "; its error output:\n" + stderr));
    }

    /// <summary>Starts a worker process; null when it could not be started (with why) or the pool is already stopping.</summary>
    private Process? Start(StringBuilder err, out string? problem)
    {
        var inv = CultureInfo.InvariantCulture;
        var args = new List<string>
        {
            "play", WorkerOption,
            "--seed", _settings.Seed.ToString(inv), "--speed", _settings.Speed.ToString(inv),
            "--content", Path.GetFullPath(_settings.Content),
        };
        if (_settings.Language is { } lang)
            args.AddRange(["--lang", lang == 2 ? "zh" : "en"]);
        if (_settings.Mortal)
            args.Add("--mortal");
        args.AddRange(["--bot", _settings.Bot]);
        if (_settings.WriteSaves)
            args.Add("--saves");
        var info = SimExecutable.StartInfo(args);
        info.UseShellExecute = false;
        info.RedirectStandardInput = true;
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        info.StandardInputEncoding = new UTF8Encoding(false);
        info.StandardOutputEncoding = Encoding.UTF8;
        info.StandardErrorEncoding = Encoding.UTF8;

        var p = new Process { StartInfo = info };
        p.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null)
                return;
            lock (err)
                err.AppendLine(e.Data);
        };
        problem = null;
        lock (Runs.Gate)
        {
            try
            {
                if (Runs.Failure == null && p.Start())
                {
                    _running.Add(p);
                    p.BeginErrorReadLine();
                    return p;
                }
            }
            catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
            {
                problem = "could not start " + info.FileName + ": " + e.Message;
            }
        }
        p.Dispose();
        return null;
    }

    /// <summary>Hands a worker its next run; null when it took it.</summary>
    private string? Send(Process p, string run)
    {
        lock (Runs.Gate)
        {
            // The pool is stopping and the worker's input is closed already: nothing to hand, nothing of its own to report.
            if (Runs.Failure != null)
                return "stopped";
            try
            {
                p.StandardInput.WriteLine(run);
                p.StandardInput.Flush();
                return null;
            }
            catch (IOException e)
            {
                return "it took no more lives: " + e.Message;
            }
        }
    }

    /// <summary>Reads the run's records and hands them on; null when all of them came, in order.</summary>
    private string? Receive(Process p, int from, int count)
    {
        for (var got = 0; got < count;)
        {
            if (p.StandardOutput.ReadLine() is not { } line)
                return $"it ended after {got} of {count} lives";
            if (!line.StartsWith(RecordPrefix, StringComparison.Ordinal))
                continue;
            LifeOutcome o;
            try
            {
                o = LifeOutcome.FromJson(line[RecordPrefix.Length..]);
            }
            catch (JsonException e)
            {
                return "unreadable life record: " + e.Message;
            }
            if (o.Index != from + got)
                return $"life {o.Index + 1} came where life {from + got + 1} was expected";
            got++;
            Runs.Hand(o);
        }
        return null;
    }

    /// <summary>Closes the worker's input and waits for it to end; the problem it ended with, if any.</summary>
    private string? Finish(Process p, string? problem)
    {
        // Closed input tells an idle worker there is no more work, and one in the middle of a run to stop.
        lock (Runs.Gate)
            Stop(p);
        while (p.StandardOutput.ReadLine() is { } line)
        {
            if (problem == null && line.StartsWith(RecordPrefix, StringComparison.Ordinal))
                problem = "it wrote a life record after its last run";
        }
        p.WaitForExit();
        if (problem == null && p.ExitCode != 0)
            problem = "it failed after its last run";
        return problem;
    }

    /// <summary>Keeps the first failure and stops every other worker: closing its input tells it to quit.</summary>
    private void Fail(string message)
    {
        lock (Runs.Gate)
        {
            if (!Runs.Fail(message))
                return;
            foreach (var p in _running)
                Stop(p);
        }
    }

    private static void Stop(Process p)
    {
        try
        {
            p.StandardInput.Close();
        }
        catch (IOException)
        {
        }
        ThreadPool.QueueUserWorkItem(_ => KillIfAlive(p));
    }

    private static void KillIfAlive(Process p)
    {
        try
        {
            if (!p.WaitForExit(StopGraceMs))
                p.Kill(true);
        }
        catch (InvalidOperationException)
        {
        }
        catch (System.ComponentModel.Win32Exception)
        {
        }
    }
}
