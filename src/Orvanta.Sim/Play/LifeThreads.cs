using Orvanta.Core;

namespace Orvanta.Sim;

/// <summary>
/// Plays lives on threads of this process, each thread on a Core context of its own, so the code is
/// loaded and compiled once for all of them. The threads take the same runs of consecutive indexes
/// as the worker processes would; the lives are handed on in life order.
/// </summary>
public sealed class LifeThreads
{
    private readonly PlaySettings _settings;
    private readonly int _threads;
    private readonly object _gate = new();
    private readonly CancellationTokenSource _stop = new();
    private LifeOutcome?[] _outcomes = [];
    private int _nextToHand;
    private int _nextRun;
    private string? _failure;

    public LifeThreads(PlaySettings settings, int threads)
    {
        _settings = settings;
        _threads = threads;
    }

    /// <summary>Called as each life ends, in whatever order the threads finish them (the progress line counts them).</summary>
    public Action? LifeBack { get; init; }

    /// <summary>
    /// Plays lives 0..lives-1, handing each to <paramref name="inOrder"/> in life order; with a log
    /// path the runs' logs are joined into it. Null when every life was played, else why not.
    /// </summary>
    public string? Play(int lives, string? logPath, Action<LifeOutcome> inOrder)
    {
        var runs = WorkerPool.Split(lives, _threads);
        var logs = logPath == null ? null : runs.Select(_ => LogParts.NewPart()).ToArray();
        _outcomes = new LifeOutcome?[lives];
        try
        {
            var threads = Enumerable.Range(0, Math.Min(_threads, runs.Count))
                .Select(_ => new Thread(() => Work(runs, logs, inOrder)) { IsBackground = true }).ToList();
            foreach (var t in threads)
                t.Start();
            foreach (var t in threads)
                t.Join();
            if (_failure != null)
                return _failure;
            if (_nextToHand != lives)
                return $"{Program.Name}: only {_nextToHand} of {lives} lives were played";
            if (logPath != null && logs != null)
                LogParts.Join(logPath, logs);
            return null;
        }
        finally
        {
            foreach (var f in logs ?? [])
                LogParts.TryDelete(f);
            _stop.Dispose();
        }
    }

    private void Work(List<(int From, int Count)> runs, string[]? logs, Action<LifeOutcome> inOrder)
    {
        CoreContext.Own();
        var player = new LifePlayer(_settings);
        var run = -1;
        try
        {
            while (TakeRun(runs.Count) is { } next)
            {
                run = next;
                var (from, count) = runs[run];
                using var lifeLog = logs == null ? null : new LifeLogWriter(logs[run], from);
                player.Play(from, count, lifeLog, o => Hand(o, inOrder), _stop.Token);
            }
        }
        catch (OperationCanceledException)
        {
            // Another thread failed and stopped this one between two ticks.
        }
        catch (StartupFailedException e)
        {
            Fail($"{Program.Name}: {e.Message}");
        }
        catch (Exception e)
        {
            var (first, lives) = runs[run];
            var what = lives == 1 ? $"life {first + 1}" : $"lives {first + 1}-{first + lives}";
            Fail($"{Program.Name}: the thread playing {what} failed: {e}");
        }
    }

    private int? TakeRun(int runs)
    {
        lock (_gate)
            return _failure == null && _nextRun < runs ? _nextRun++ : null;
    }

    private void Hand(LifeOutcome o, Action<LifeOutcome> inOrder)
    {
        lock (_gate)
        {
            LifeBack?.Invoke();
            _outcomes[o.Index] = o;
            while (_nextToHand < _outcomes.Length && _outcomes[_nextToHand] is { } next)
            {
                _outcomes[_nextToHand++] = null;
                inOrder(next);
            }
        }
    }

    /// <summary>Keeps the first failure and stops every other thread at its next tick.</summary>
    private void Fail(string message)
    {
        lock (_gate)
        {
            if (_failure != null)
                return;
            _failure = message;
        }
        _stop.Cancel();
    }
}
