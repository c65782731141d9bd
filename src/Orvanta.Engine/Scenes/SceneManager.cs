namespace Orvanta.Engine;

/// <summary>
/// Holds the named scene builders and the current scene, and drives frames. A builder fills a new
/// scene's tree; one that yields progress values (0..1) can be spread over frames by <see cref="LoadAsync"/>.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Func<Scene, IEnumerable<float>>> _builders = new(StringComparer.Ordinal);
    private readonly List<Func<bool>> _everyFrame = new();
    private readonly List<Func<bool>> _everyFrameAdded = new();
    private SceneLoad? _pending;
    private Scene? _persistent;

    public FrameClock Clock { get; } = new();

    /// <summary>The screen's unit mapping (window size, height fix); the host keeps it current, tests may set it.</summary>
    public UnitSpace Units { get; set; } = new((int)UnitSpace.DesignWidth, (int)UnitSpace.DesignHeight);

    /// <summary>Pointer and keys; the host feeds it each frame, tests may feed it by hand.</summary>
    public InputSystem Input { get; } = new();

    public Scene? Current { get; private set; }

    /// <summary>
    /// A scene that is never unloaded by a scene change: nodes moved here with <see cref="KeepAcrossScenes"/>
    /// (managers, overlays) keep running; it ticks after the current scene and is drawn and hit above it.
    /// </summary>
    public Scene Persistent
    {
        get
        {
            if (_persistent is null)
            {
                _persistent = new Scene("Persistent", Clock) { Manager = this };
                _persistent.Activate();
            }
            return _persistent;
        }
    }

    /// <summary>The persistent scene when something asked for it.</summary>
    public Scene? PersistentIfAny => _persistent;

    /// <summary>
    /// Moves <paramref name="node"/> (with its subtree) into <see cref="Persistent"/>, keeping its screen
    /// position; its components stay live. Timers and coroutines it started before stay with the old scene.
    /// </summary>
    public void KeepAcrossScenes(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        node.SetParent(Persistent.Root, keepWorldPosition: true);
    }

    /// <summary>The load under way, if any.</summary>
    public SceneLoad? PendingLoad => _pending;

    public IReadOnlyCollection<string> Names => _builders.Keys;

    /// <summary>Raised after a scene became current (its components are awake).</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised for every exception thrown by a component or timer of the current scene.</summary>
    public event Action<Exception, string>? Error;

    internal bool HasErrorHandler => Error is not null;

    public void Register(string name, Action<Scene> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        Register(name, scene => BuildAtOnce(scene, build));
    }

    public void Register(string name, Func<Scene, IEnumerable<float>> buildInSteps)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(buildInSteps);
        _builders[name] = buildInSteps;
    }

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Builds the named scene now, unloads the current one and makes the new one current.</summary>
    public Scene Load(string name)
    {
        var load = Begin(name);
        _pending?.Scene.Unload();
        _pending = null;
        while (!load.Step())
        {
        }
        Complete(load);
        return load.Scene;
    }

    /// <summary>
    /// Starts building the named scene one builder step per frame; the old scene keeps running until
    /// the new one is complete. A second call replaces a load still under way.
    /// </summary>
    public SceneLoad LoadAsync(string name)
    {
        var load = Begin(name);
        _pending?.Scene.Unload();
        _pending = load;
        return load;
    }

    /// <summary>One frame: advance the clock, step a pending load, tick the current scene.</summary>
    public void Tick(float deltaSeconds)
    {
        Clock.Advance(deltaSeconds);
        if (_pending is { } load && load.Step())
        {
            _pending = null;
            Complete(load);
        }
        Current?.Tick();
        _persistent?.Tick();
        RunEveryFrame();
    }

    /// <summary>
    /// Calls <paramref name="step"/> at the end of every frame, across scene changes, until it returns
    /// true (for work spread over frames, such as a request that polls its answer).
    /// </summary>
    public void RunEachFrame(Func<bool> step)
    {
        ArgumentNullException.ThrowIfNull(step);
        lock (_everyFrameAdded) _everyFrameAdded.Add(step);
    }

    private void RunEveryFrame()
    {
        lock (_everyFrameAdded)
        {
            _everyFrame.AddRange(_everyFrameAdded);
            _everyFrameAdded.Clear();
        }
        for (var i = 0; i < _everyFrame.Count; i++)
        {
            bool done;
            try
            {
                done = _everyFrame[i]();
            }
            catch (Exception ex)
            {
                done = true;
                if (Current is { } scene) scene.ReportError(ex, null, "Frame step");
                else EngineLog.Shared.Error($"Frame step failed: {ex}");
            }
            if (done) _everyFrame[i] = null!;
        }
        _everyFrame.RemoveAll(s => s is null);
    }

    /// <summary>Unloads the current scene, leaving none.</summary>
    public void UnloadCurrent()
    {
        var old = Current;
        Current = null;
        old?.Unload();
    }

    private SceneLoad Begin(string name)
    {
        if (!_builders.TryGetValue(name, out var builder))
            throw new KeyNotFoundException($"No scene named '{name}' is registered.");
        var scene = new Scene(name, Clock) { Manager = this };
        return new SceneLoad(scene, builder(scene).GetEnumerator());
    }

    private void Complete(SceneLoad load)
    {
        if (_pending == load) _pending = null;
        var old = Current;
        Current = load.Scene;
        old?.Unload();
        load.Scene.Activate();
        load.Finish();
        SceneLoaded?.Invoke(load.Scene);
    }

    internal void RaiseError(Exception ex, string where) => Error?.Invoke(ex, where);

    private static IEnumerable<float> BuildAtOnce(Scene scene, Action<Scene> build)
    {
        build(scene);
        yield break;
    }
}
