using System.Collections;

namespace Orvanta.Engine;

/// <summary>
/// Behaviour attached to a <see cref="Node"/>. Lifecycle: Awake (first time the node is live),
/// OnEnable, Start (before the first Update), Update, LateUpdate, OnDisable, OnDestroy.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private List<Coroutine>? _coroutines;

    /// <summary>The node holding this component; set by <see cref="Node.AddComponent{T}()"/>.</summary>
    public Node Node { get; internal set; } = null!;

    public bool IsDestroyed { get; internal set; }

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    /// <summary>True between OnEnable and OnDisable.</summary>
    internal bool Live { get; set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || IsDestroyed) return;
            _enabled = value;
            if (Node is not null && Node.ActiveInHierarchy) Node.RefreshComponent(this);
        }
    }

    public bool IsActiveAndEnabled => !IsDestroyed && _enabled && Node is not null && Node.ActiveInHierarchy;

    /// <summary>The scene the node lives in; null while the node is detached.</summary>
    public Scene? Scene => Node?.Scene;

    /// <summary>Game clock of the scene's manager.</summary>
    protected FrameClock Clock => RequireScene().Clock;

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void Start() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    internal void CallAwake() => Awake();

    internal void CallOnEnable() => OnEnable();

    internal void CallStart() => Start();

    internal void CallUpdate() => Update();

    internal void CallLateUpdate() => LateUpdate();

    internal void CallOnDisable() => OnDisable();

    internal void CallOnDestroy() => OnDestroy();

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();

    /// <summary>Removes this component from its node (OnDisable, then OnDestroy).</summary>
    public void Destroy() => Node?.RemoveComponent(this);

    /// <summary>
    /// Runs a coroutine on the scene's scheduler. It runs at once up to its first yield; it stops when
    /// this component is destroyed or its node becomes inactive. Yield null (next frame),
    /// <see cref="WaitForSeconds"/>, <see cref="WaitForFrames"/>, <see cref="WaitUntil"/>, another
    /// IEnumerator (run nested) or a <see cref="Coroutine"/> (wait for it).
    /// </summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var scene = RequireScene();
        if (!IsActiveAndEnabled)
            throw new InvalidOperationException($"Coroutine started on inactive component {GetType().Name} of '{Node.Path}'.");
        var coroutine = new Coroutine(routine, this);
        (_coroutines ??= new List<Coroutine>()).Add(coroutine);
        scene.Timers.Start(coroutine);
        return coroutine;
    }

    /// <summary>Waits <paramref name="seconds"/> of game time, then calls <paramref name="action"/>, unless this component dies first.</summary>
    public Coroutine After(float seconds, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        return StartCoroutine(AfterRoutine(seconds, action));
    }

    public void StopCoroutine(Coroutine? coroutine)
    {
        if (coroutine is null) return;
        coroutine.Stop();
        _coroutines?.Remove(coroutine);
    }

    public void StopAllCoroutines()
    {
        if (_coroutines is null) return;
        foreach (var c in _coroutines) c.Stop();
        _coroutines.Clear();
    }

    /// <summary>A delayed call in game time that survives deactivation but dies with this component.</summary>
    public TimerHandle Invoke(float seconds, Action action) => RequireScene().Timers.Delay(seconds, action, this);

    /// <summary>A repeating call in game time (first after <paramref name="firstDelay"/>, then every <paramref name="interval"/>) that dies with this component.</summary>
    public TimerHandle InvokeRepeating(float firstDelay, float interval, Action action) =>
        RequireScene().Timers.Repeat(firstDelay, interval, action, this);

    internal void ForgetCoroutine(Coroutine coroutine) => _coroutines?.Remove(coroutine);

    private Scene RequireScene() =>
        Node?.Scene ?? throw new InvalidOperationException($"{GetType().Name} is not in a scene.");

    private static IEnumerator AfterRoutine(float seconds, Action action)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }

    public override string ToString() => $"{GetType().Name} on {Node?.Path ?? "(none)"}";
}
