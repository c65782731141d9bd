namespace Orvanta.Engine;

/// <summary>A tree of nodes with its own timers; one scene runs at a time in a <see cref="SceneManager"/>.</summary>
public sealed class Scene
{
    private readonly List<Component> _frame = new();

    public Scene(string name, FrameClock clock)
    {
        Name = name;
        Clock = clock;
        Timers = new Scheduler(clock, this);
        Root = new Node(name);
        Root.AttachAsRoot(this);
    }

    /// <summary>A scene with its own clock, running at once; for tests and tools.</summary>
    public static Scene CreateRunning(string name = "Test")
    {
        var scene = new Scene(name, new FrameClock());
        scene.Activate();
        return scene;
    }

    public string Name { get; }

    public Node Root { get; }

    public FrameClock Clock { get; }

    public Scheduler Timers { get; }

    public SceneManager? Manager { get; internal set; }

    /// <summary>The screen's unit mapping (the manager's; the design size for a scene without one).</summary>
    public UnitSpace Units => Manager?.Units ?? new UnitSpace((int)UnitSpace.DesignWidth, (int)UnitSpace.DesignHeight);

    /// <summary>The manager's input; null for a scene made without a manager.</summary>
    public InputSystem? Input => Manager?.Input;

    /// <summary>True from activation until unload; only then do its components run.</summary>
    public bool IsRunning { get; private set; }

    public bool IsUnloaded { get; private set; }

    /// <summary>The player asked for less motion: typewriters show their whole text and tweens jump to their ends.</summary>
    public bool ReducedMotion { get; set; }

    /// <summary>Raised for every exception a component or timer throws; the frame goes on.</summary>
    public event Action<Exception, string>? Error;

    public Node? Find(string path) => Root.Find(path);

    public Node? FindDeep(string name)
    {
        foreach (var child in Root.Children)
        {
            var found = child.FindDeep(name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Makes a node under the root.</summary>
    public Node CreateNode(string name) => new(name, Root);

    internal void Activate()
    {
        if (IsRunning || IsUnloaded) return;
        IsRunning = true;
        Root.PropagateActivation(true);
    }

    internal void Unload()
    {
        if (IsUnloaded) return;
        var was = IsRunning;
        IsRunning = false;
        if (was) Root.PropagateActivation(false);
        IsUnloaded = true;
        Root.DestroyRecursive();
        Timers.Clear();
    }

    /// <summary>One frame: Start for new components, Update, timers and coroutines, LateUpdate.</summary>
    public void Tick()
    {
        if (!IsRunning) return;
        _frame.Clear();
        CollectLive(Root, _frame);
        foreach (var c in _frame)
        {
            if (c.Started || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            Guard(c, "Start", CallStart);
        }
        foreach (var c in _frame)
            if (c.Started && c.IsActiveAndEnabled) Guard(c, "Update", CallUpdate);
        Timers.Tick();
        foreach (var c in _frame)
            if (c.Started && c.IsActiveAndEnabled) Guard(c, "LateUpdate", CallLateUpdate);
        _frame.Clear();
    }

    // Made once: a delegate per component and frame would be most of what a frame allocates.
    private static readonly Action<Component> CallStart = static c => c.CallStart();
    private static readonly Action<Component> CallUpdate = static c => c.CallUpdate();
    private static readonly Action<Component> CallLateUpdate = static c => c.CallLateUpdate();

    private static void CollectLive(Node node, List<Component> into)
    {
        if (!node.ActiveSelf) return;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.Enabled && !c.IsDestroyed) into.Add(c);
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) CollectLive(children[i], into);
    }

    private void Guard(Component c, string step, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception ex)
        {
            ReportError(ex, c, step);
        }
    }

    internal void ReportError(Exception ex, Component? component, string step)
    {
        var where = component is null ? step : $"{step} of {component.GetType().Name} on '{component.Node?.Path}'";
        if (Error is null && (Manager is null || !Manager.HasErrorHandler))
            EngineLog.Shared.Error($"{where} failed: {ex}");
        Error?.Invoke(ex, where);
        Manager?.RaiseError(ex, where);
    }

    public override string ToString() => $"Scene {Name}";
}
