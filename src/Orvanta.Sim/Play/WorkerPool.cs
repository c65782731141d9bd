using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Orvanta.Sim;

/// <summary>
/// Plays lives in worker processes of this Sim (the game core keeps class-wide state, so one
/// process plays one life at a time). Lives go out in small runs of consecutive indexes to
/// whichever worker is free; the records come back as JSON lines and are handed on in life order.
/// </summary>
public sealed class WorkerPool
{
    /// <summary>The play option that makes a process a worker: first life index and count.</summary>
    public const string WorkerOption = "--worker";

    /// <summary>Starts each record line a worker writes to its standard output.</summary>
    public const string RecordPrefix = "life\t";

    // Runs per worker: small enough that the last ones finish together, large enough that starting processes costs little.
    private const int RunsPerWorker = 8;

    // How long a worker told to stop may take to clean up before it is killed.
    private const int StopGraceMs = 3000;

    private readonly PlaySettings _settings;
    private readonly int _jobs;
    private readonly object _gate = new();
    private readonly List<Process> _running = new();
    private LifeOutcome?[] _outcomes = [];
    private int _nextToHand;
    private int _nextRun;
    private string? _failure;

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
        var runs = Split(lives, _jobs);
        var logs = logPath == null
            ? null
            : runs.Select(_ => Path.Combine(Path.GetTempPath(), "orvanta-sim-log-" + Guid.NewGuid().ToString("N") + ".txt")).ToArray();
        _outcomes = new LifeOutcome?[lives];
        try
        {
            var threads = Enumerable.Range(0, Math.Min(_jobs, runs.Count))
                .Select(_ => new Thread(() => Work(runs, logs, inOrder)) { IsBackground = true }).ToList();
            foreach (var t in threads)
                t.Start();
            foreach (var t in threads)
                t.Join();
            if (_failure != null)
                return _failure;
            if (_nextToHand != lives)
                return $"error: only {_nextToHand} of {lives} lives came back from the workers";
            if (logPath != null && logs != null)
                JoinLogs(logPath, logs);
            return null;
        }
        finally
        {
            foreach (var f in logs ?? [])
                TryDelete(f);
        }
    }

    /// <summary>Consecutive runs of life indexes (first, count) covering 0..lives-1.</summary>
    public static List<(int From, int Count)> Split(int lives, int jobs)
    {
        var size = Math.Max(1, (int)Math.Ceiling(lives / (double)(jobs * RunsPerWorker)));
        var ret = new List<(int, int)>();
        for (var from = 0; from < lives; from += size)
            ret.Add((from, Math.Min(size, lives - from)));
        return ret;
    }

    private void Work(List<(int From, int Count)> runs, string[]? logs, Action<LifeOutcome> inOrder)
    {
        while (true)
        {
            int run;
            lock (_gate)
            {
                if (_failure != null || _nextRun >= runs.Count)
                    return;
                run = _nextRun++;
            }
            var (from, count) = runs[run];
            var problem = RunWorker(from, count, logs?[run], inOrder, out var stderr, out var exitCode);
            if (problem != null)
            {
                var what = count == 1 ? $"life {from + 1}" : $"lives {from + 1}-{from + count}";
                var err = stderr.Trim();
                Fail($"error: the worker playing {what} failed ({problem}, exit code {exitCode})"
                     + (err.Length == 0 ? "; it wrote no error output" : "; its error output:\n" + err));
                return;
            }
        }
    }

    /// <summary>Runs one worker to its end; null when it played every life it was given.</summary>
    private string? RunWorker(int from, int count, string? log, Action<LifeOutcome> inOrder, out string stderr, out int exitCode)
    {
        var inv = CultureInfo.InvariantCulture;
        var args = new List<string>
        {
            "play", WorkerOption, from.ToString(inv), count.ToString(inv),
            "--seed", _settings.Seed.ToString(inv), "--speed", _settings.Speed.ToString(inv),
            "--content", Path.GetFullPath(_settings.Content),
        };
        if (_settings.Language is { } lang)
            args.AddRange(["--lang", lang == 2 ? "zh" : "en"]);
        if (log != null)
            args.AddRange(["--log", log]);
        if (_settings.Mortal)
            args.Add("--mortal");
        if (_settings.WriteSaves)
            args.Add("--saves");
        var info = SimExecutable.StartInfo(args);
        info.UseShellExecute = false;
        info.RedirectStandardInput = true;
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        info.StandardOutputEncoding = Encoding.UTF8;
        info.StandardErrorEncoding = Encoding.UTF8;

        var err = new StringBuilder();
        using var p = new Process { StartInfo = info };
        p.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null)
                return;
            lock (err)
                err.AppendLine(e.Data);
        };
        lock (_gate)
        {
            stderr = "";
            exitCode = -1;
            if (_failure != null)
                return null;
            try
            {
                p.Start();
            }
            catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
            {
                return "could not start " + info.FileName + ": " + e.Message;
            }
            _running.Add(p);
        }

        string? problem = null;
        var got = 0;
        try
        {
            p.BeginErrorReadLine();
            while (p.StandardOutput.ReadLine() is { } line)
            {
                if (problem != null || !line.StartsWith(RecordPrefix, StringComparison.Ordinal))
                    continue;
                LifeOutcome o;
                try
                {
                    o = LifeOutcome.FromJson(line[RecordPrefix.Length..]);
                }
                catch (JsonException e)
                {
                    problem = "unreadable life record: " + e.Message;
                    Stop(p);
                    continue;
                }
                if (o.Index != from + got || got >= count)
                {
                    problem = $"life {o.Index + 1} came where life {from + got + 1} was expected";
                    Stop(p);
                    continue;
                }
                got++;
                Hand(o, inOrder);
            }
            p.WaitForExit();
        }
        finally
        {
            lock (_gate)
                _running.Remove(p);
        }

        exitCode = p.ExitCode;
        lock (err)
            stderr = err.ToString();
        lock (_gate)
        {
            // A worker stopped because another one failed is not a failure of its own.
            if (_failure != null)
                return null;
        }
        if (problem != null)
            return problem;
        if (exitCode != 0)
            return $"{got} of {count} lives played";
        return got == count ? null : $"it ended after {got} of {count} lives";
    }

    private void Hand(LifeOutcome o, Action<LifeOutcome> inOrder)
    {
        lock (_gate)
        {
            _outcomes[o.Index] = o;
            while (_nextToHand < _outcomes.Length && _outcomes[_nextToHand] is { } next)
            {
                _outcomes[_nextToHand++] = null;
                inOrder(next);
            }
        }
    }

    /// <summary>Keeps the first failure and stops every other worker: closing its input tells it to quit.</summary>
    private void Fail(string message)
    {
        lock (_gate)
        {
            if (_failure != null)
                return;
            _failure = message;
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

    private static void JoinLogs(string logPath, string[] parts)
    {
        var full = Path.GetFullPath(logPath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        using var output = File.Create(full);
        foreach (var part in parts)
        {
            using var input = File.OpenRead(part);
            input.CopyTo(output);
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
