using System.Text;

namespace Orvanta.Sim;

/// <summary>
/// The worker's side of a play run: it takes the runs the parent writes to its standard input,
/// one line each, and stops when the parent goes away.
/// </summary>
public sealed class ParentWatch
{
    /// <summary>Exit code of a worker that stopped because its parent went away or it was interrupted.</summary>
    public const int StoppedExitCode = 3;

    // A stopped worker that does not reach the end of a tick in this time exits anyway.
    private const int StopDeadlineMs = 5000;

    private readonly CancellationTokenSource _stop;
    private readonly object _gate = new();
    private readonly Queue<string> _runs = new();
    private bool _busy;
    private bool _closed;

    private ParentWatch(CancellationTokenSource stop) => _stop = stop;

    /// <summary>
    /// Reads runs from our standard input. Its close while idle means there is no more work; in
    /// the middle of a run (the parent went away or stops the pool) and on Ctrl+C the worker
    /// stops: the current life ends between two ticks, so its data folder is cleaned up.
    /// </summary>
    public static ParentWatch Start(CancellationTokenSource stop)
    {
        var watch = new ParentWatch(stop);
#pragma warning disable RS0030 // a worker is driven through its own standard input and Ctrl-C
        Console.CancelKeyPress += (_, e) =>
#pragma warning restore RS0030
        {
            e.Cancel = true;
            watch.Stop();
        };
        stop.Token.Register(() =>
        {
            lock (watch._gate)
                Monitor.PulseAll(watch._gate);
        });
        new Thread(watch.Read) { IsBackground = true, Name = "parent watch" }.Start();
        return watch;
    }

    /// <summary>
    /// The next run's line, from then on the worker is busy; null once the parent closed our input
    /// with nothing left to play. A stop throws OperationCanceledException.
    /// </summary>
    public string? NextRun()
    {
        lock (_gate)
        {
            while (true)
            {
                _stop.Token.ThrowIfCancellationRequested();
                if (_runs.Count > 0)
                {
                    _busy = true;
                    return _runs.Dequeue();
                }
                if (_closed)
                    return null;
                Monitor.Wait(_gate);
            }
        }
    }

    /// <summary>The worker is idle again: called before the run's last record goes out, since the parent may close our input once it has it.</summary>
    public void RunDone()
    {
        lock (_gate)
            _busy = false;
    }

    private void Read()
    {
        try
        {
#pragma warning disable RS0030 // a worker is driven through its own standard input and Ctrl-C
            using var input = new StreamReader(Console.OpenStandardInput(), new UTF8Encoding(false));
#pragma warning restore RS0030
            while (input.ReadLine() is { } line)
            {
                lock (_gate)
                {
                    _runs.Enqueue(line);
                    Monitor.PulseAll(_gate);
                }
            }
        }
        catch (IOException)
        {
        }
        bool midRun;
        lock (_gate)
        {
            _closed = true;
            // A run handed over and not yet begun counts as begun: the parent closed on it.
            midRun = _busy || _runs.Count > 0;
            Monitor.PulseAll(_gate);
        }
        if (midRun)
            Stop();
    }

    private void Stop()
    {
        try
        {
            _stop.Cancel();
        }
        catch (ObjectDisposedException)
        {
            return;
        }
        Thread.Sleep(StopDeadlineMs);
        Environment.Exit(StoppedExitCode);
    }
}
