namespace Orvanta.Sim;

/// <summary>
/// One parallel play of lives 0..lives-1: the runs of consecutive indexes its players take one after
/// another, the lives handed on in life order as they come back, the runs' log parts, and the first
/// failure, after which no run is handed out.
/// </summary>
internal sealed class LifeRuns
{
    private readonly LifeOutcome?[] _outcomes;
    private readonly Action<LifeOutcome> _inOrder;
    private readonly Action? _lifeBack;
    private int _nextToHand;
    private int _nextRun;

    public LifeRuns(int lives, int players, bool withLog, Action<LifeOutcome> inOrder, Action? lifeBack)
    {
        Runs = WorkerPool.Split(lives, players);
        Logs = withLog ? Runs.Select(_ => LogParts.NewPart()).ToArray() : null;
        _outcomes = new LifeOutcome?[lives];
        _inOrder = inOrder;
        _lifeBack = lifeBack;
    }

    public List<(int From, int Count)> Runs { get; }

    /// <summary>Each run's log part, when a log is asked for.</summary>
    public string[]? Logs { get; }

    /// <summary>Held for every change of the play's state; a player may take it for its own state too.</summary>
    public object Gate { get; } = new();

    public string? Failure { get; private set; }

    /// <summary>
    /// Runs <paramref name="player"/> on as many threads as there are players and runs, then joins the
    /// log parts into <paramref name="logPath"/>. Null when every life came back, else why not.
    /// </summary>
    public string? Play(int players, Action player, string? logPath, string cameBack)
    {
        try
        {
            var threads = Enumerable.Range(0, Math.Min(players, Runs.Count))
                .Select(_ => new Thread(() => player()) { IsBackground = true }).ToList();
            foreach (var t in threads)
                t.Start();
            foreach (var t in threads)
                t.Join();
            if (Failure != null)
                return Failure;
            if (_nextToHand != _outcomes.Length)
                return $"{Program.Name}: only {_nextToHand} of {_outcomes.Length} lives {cameBack}";
            if (logPath != null && Logs != null)
                LogParts.Join(logPath, Logs);
            return null;
        }
        finally
        {
            foreach (var f in Logs ?? [])
                LogParts.TryDelete(f);
        }
    }

    /// <summary>The next run's number, or null when none is left or the play has failed.</summary>
    public int? TakeRun()
    {
        lock (Gate)
            return Failure == null && _nextRun < Runs.Count ? _nextRun++ : null;
    }

    /// <summary>Takes a life as it comes back and hands on every life that is now next in order.</summary>
    public void Hand(LifeOutcome o)
    {
        lock (Gate)
        {
            _lifeBack?.Invoke();
            _outcomes[o.Index] = o;
            while (_nextToHand < _outcomes.Length && _outcomes[_nextToHand] is { } next)
            {
                _outcomes[_nextToHand++] = null;
                _inOrder(next);
            }
        }
    }

    /// <summary>Keeps the first failure; false when one was kept already.</summary>
    public bool Fail(string message)
    {
        lock (Gate)
        {
            if (Failure != null)
                return false;
            Failure = message;
            return true;
        }
    }

    /// <summary>"life 3" or "lives 3-5", for messages.</summary>
    public string Describe(int run)
    {
        var (first, lives) = Runs[run];
        return lives == 1 ? $"life {first + 1}" : $"lives {first + 1}-{first + lives}";
    }
}
