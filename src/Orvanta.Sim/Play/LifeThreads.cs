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
        var runs = new LifeRuns(lives, _threads, logPath != null, inOrder, LifeBack);
        using var stop = new CancellationTokenSource();
        return runs.Play(_threads, () => Work(runs, stop), logPath, "were played");
    }

    private void Work(LifeRuns runs, CancellationTokenSource stop)
    {
        CoreContext.Own();
        var player = new LifePlayer(_settings);
        var run = -1;
        try
        {
            while (runs.TakeRun() is { } next)
            {
                run = next;
                var (from, count) = runs.Runs[run];
                using var lifeLog = runs.Logs == null ? null : new LifeLogWriter(runs.Logs[run], from);
                player.Play(from, count, lifeLog, runs.Hand, stop.Token);
            }
        }
        catch (OperationCanceledException)
        {
            // Another thread failed and stopped this one between two ticks.
        }
        catch (StartupFailedException e)
        {
            Fail(runs, stop, $"{Program.Name}: {e.Message}");
        }
        catch (Exception e)
        {
            var what = run < 0 ? "before its first life" : "playing " + runs.Describe(run);
            Fail(runs, stop, $"{Program.Name}: the thread {what} failed: {e}");
        }
    }

    // The first failure stops every other thread at its next tick.
    private static void Fail(LifeRuns runs, CancellationTokenSource stop, string message)
    {
        if (runs.Fail(message))
            stop.Cancel();
    }
}
