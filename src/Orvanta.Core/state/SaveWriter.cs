namespace Orvanta.Core;

/// <summary>
/// Writes save files, either at once on the caller's thread or on one background worker.
/// <para>
/// How to use it: the caller serialises the state it wants kept (cheap, on the main thread) and
/// hands the bytes to <see cref="Enqueue"/>. In background mode the call returns at once; a later
/// snapshot of the same file replaces one that has not been written yet, so a burst of a hundred
/// day-start saves costs one or two disk writes. Anything that reads the file must call
/// <see cref="Flush"/> first (the save's own loaders do); so must whoever is about to show an
/// event window or quit. Each write is atomic (see <see cref="SaveFile.Write"/>). A write error in
/// the background is reported on the next call of <see cref="Enqueue"/> or <see cref="Flush"/>, on
/// the caller's thread, never from the worker.
/// </para>
/// </summary>
public sealed class SaveWriter : IDisposable
{
    private readonly object _gate = new();
    private readonly Action<string, byte[]> _write;
    private readonly SaveHealthState _health;
    private readonly Dictionary<string, Snapshot> _pending = new();
    private readonly List<Exception> _errors = [];
    private Thread? _worker;
    private string? _inFlight;
    private bool _stopping;
    private int _flushWaiters;
    private long _lastEnqueue;
    private long _firstPending;

    /// <summary>
    /// How long the worker lets a burst of snapshots settle before it serialises the newest: a batch
    /// of days then costs one write instead of one per day. A flush never waits for it.
    /// </summary>
    public static TimeSpan Settle { get; set; } = TimeSpan.FromMilliseconds(30);

    /// <summary>The longest a snapshot waits for a burst to settle before it is written anyway.</summary>
    public static TimeSpan MaxDelay { get; set; } = TimeSpan.FromMilliseconds(500);

    public SaveWriter(bool background, Action<string, byte[]>? write = null)
        : this(background, CoreContext.Current.Health, write)
    {
    }

    // The health it reports to is its context's, whichever thread the worker runs on.
    internal SaveWriter(bool background, SaveHealthState health, Action<string, byte[]>? write = null)
    {
        IsBackground = background;
        _health = health;
        _write = write ?? SaveFile.Write;
    }

    public bool IsBackground { get; }

    /// <summary>Snapshots written to disk so far.</summary>
    public int Written { get; private set; }

    /// <summary>Snapshots dropped because a newer one of the same file arrived before they were written.</summary>
    public int Superseded { get; private set; }

    /// <summary>Queues (background) or writes (synchronous) the newest content of a file.</summary>
    public void Enqueue(string path, byte[] bytes) => Enqueue(path, () => bytes);

    /// <summary>
    /// Like <see cref="Enqueue(string, byte[])"/>, but the content is made by <paramref name="produce"/>
    /// — on the worker in background mode, and only for the newest snapshot of a file — so the
    /// caller hands over an unshared copy of its state instead of serialising it on its own thread.
    /// </summary>
    public void Enqueue(string path, Func<byte[]> produce) => Enqueue(path, produce, null);

    /// <summary>
    /// Like <see cref="Enqueue(string, Func{byte[]})"/>; <paramref name="release"/> runs once the
    /// content is no longer wanted — after it was made, or when a newer snapshot replaced it unmade —
    /// so the caller can reuse the copy behind it.
    /// </summary>
    public void Enqueue(string path, Func<byte[]> produce, Action? release)
    {
        ReportErrors();
        if (!IsBackground)
        {
            lock (_gate)
            {
                try
                {
                    _write(path, produce());
                    Written++;
                    _health.Landed();
                }
                catch (Exception e)
                {
                    // The same as on the worker: a save that cannot be made is logged and shown, the game goes on.
                    _errors.Add(e);
                    _health.Failed(path, e);
                }
                finally
                {
                    release?.Invoke();
                }
            }

            ReportErrors();
            return;
        }

        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_stopping, this);
            _lastEnqueue = SystemClock.MonotonicMs;
            var wasEmpty = _pending.Count == 0;
            if (wasEmpty)
            {
                _firstPending = _lastEnqueue;
            }

            if (_pending.Remove(path, out var old))
            {
                Superseded++;
                old.Release?.Invoke();
            }

            _pending.Add(path, new Snapshot(produce, release));
            _worker ??= StartWorker();

            // A worker settling a burst wakes by itself; waking it for every snapshot would cost a thread switch a day.
            if (wasEmpty)
            {
                Monitor.PulseAll(_gate);
            }
        }
    }

    /// <summary>Blocks until every queued snapshot has landed on disk.</summary>
    public void Flush()
    {
        lock (_gate)
        {
            _flushWaiters++;
            Monitor.PulseAll(_gate);
            try
            {
                while (_pending.Count > 0 || _inFlight is not null)
                {
                    Monitor.Wait(_gate);
                }
            }
            finally
            {
                _flushWaiters--;
            }
        }

        ReportErrors();
    }

    /// <summary>Writes what is pending and stops the worker.</summary>
    public void Dispose()
    {
        Thread? worker;
        lock (_gate)
        {
            _stopping = true;
            worker = _worker;
            Monitor.PulseAll(_gate);
        }

        worker?.Join();
        ReportErrors();
    }

    private Thread StartWorker()
    {
        var thread = new Thread(Run) { IsBackground = true, Name = "Orvanta save writer" };
        thread.Start();
        return thread;
    }

    private void Run()
    {
        while (true)
        {
            string path;
            Snapshot snapshot;
            lock (_gate)
            {
                while (_pending.Count == 0 && !_stopping)
                {
                    Monitor.Wait(_gate);
                }

                while (_pending.Count > 0 && !_stopping && _flushWaiters == 0)
                {
                    var due = Math.Min(_lastEnqueue + (long)Settle.TotalMilliseconds, _firstPending + (long)MaxDelay.TotalMilliseconds);
                    var wait = due - SystemClock.MonotonicMs;
                    if (wait <= 0)
                    {
                        break;
                    }

                    Monitor.Wait(_gate, (int)wait);
                }

                if (_pending.Count == 0)
                {
                    return;
                }

                (path, snapshot) = _pending.First();
                _pending.Remove(path);
                _inFlight = path;
            }

            Exception? error = null;
            try
            {
                _write(path, snapshot.Produce());
            }
            catch (Exception e)
            {
                // Whatever went wrong, the worker must live on, or every later flush would wait for ever.
                error = e;
            }
            finally
            {
                snapshot.Release?.Invoke();
            }

            lock (_gate)
            {
                _inFlight = null;
                if (error is null)
                {
                    Written++;
                    _health.Landed();
                }
                else
                {
                    _errors.Add(error);
                    _health.Failed(path, error);
                }

                Monitor.PulseAll(_gate);
            }
        }
    }

    private void ReportErrors()
    {
        Exception[] errors;
        lock (_gate)
        {
            if (_errors.Count == 0)
            {
                return;
            }

            errors = [.. _errors];
            _errors.Clear();
        }

        foreach (var e in errors)
        {
            G_Fun.PrintError("Save write failed: " + e.Message);
        }
    }

    private readonly record struct Snapshot(Func<byte[]> Produce, Action? Release);
}
