/*
 * Keeps the outcome of the latest write, reported through Landed or Failed, for readers on other
 * threads. One lock per instance guards the fields, but each getter takes it separately, so
 * Problem and Folder read in turn can come from different outcomes.
 */
namespace Orvanta.Core;

/// <summary>Whether one context's latest save reached the disk (read through <see cref="SaveHealth"/>).</summary>
internal sealed class SaveHealthState
{
    // Process-wide, so a screen that saw an older count looks again even after a reset.
    private static int _changes;

    private readonly object _gate = new();
    private SaveProblem _problem;
    private string _folder = "";
    private string _detail = "";
    private int _failures;

    public SaveProblem Problem
    {
        get
        {
            lock (_gate)
            {
                return _problem;
            }
        }
    }

    public string Folder
    {
        get
        {
            lock (_gate)
            {
                return _folder;
            }
        }
    }

    public string Detail
    {
        get
        {
            lock (_gate)
            {
                return _detail;
            }
        }
    }

    public static int Changes => Volatile.Read(ref _changes);

    public int Failures
    {
        get
        {
            lock (_gate)
            {
                return _failures;
            }
        }
    }

    /// <summary>
    /// The folder keeps its old value; a later failure there still counts as a change, since
    /// Classify never returns None.
    /// </summary>
    public void Landed()
    {
        lock (_gate)
        {
            if (_problem != SaveProblem.None)
            {
                // Interlocked because the lock is per instance while the counter is shared between
                // instances.
                Interlocked.Increment(ref _changes);
            }

            _problem = SaveProblem.None;
            _failures = 0;
            _detail = "";
        }
    }

    public void Failed(string path, Exception e)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? "";
        // Classify queries the disk, so it runs before the lock is taken.
        var problem = SaveHealth.Classify(path, e);
        lock (_gate)
        {
            // After a landed save, two disk-full failures in one folder add 1 to Changes but 2 to
            // Failures.
            if (_problem != problem || _folder != folder)
            {
                Interlocked.Increment(ref _changes);
            }

            _problem = problem;
            _folder = folder;
            _detail = e.Message;
            _failures++;
        }
    }
}
