/*
 * Lets lifecycle tests compare the exact order of engine callbacks as plain strings. Recorders
 * given the same list build one sequence across components and scenes, and OnUpdate lets a test
 * act from inside a running frame.
 */
namespace Orvanta.Engine.Tests;

/// <summary>A component that writes each lifecycle step it receives as "name:Step" into a shared list.</summary>
public sealed class Recorder : Component
{
    public Recorder(List<string> log, string name)
    {
        Log = log;
        Name = name;
    }

    public List<string> Log { get; }

    public string Name { get; }

    public Action<Recorder>? OnUpdate { get; set; }

    protected override void Awake() => Log.Add($"{Name}:Awake");

    protected override void OnEnable() => Log.Add($"{Name}:OnEnable");

    protected override void Start() => Log.Add($"{Name}:Start");

    protected override void Update()
    {
        // Logged before the hook runs, so the entry exists even when the hook throws or destroys
        // this component.
        Log.Add($"{Name}:Update");
        OnUpdate?.Invoke(this);
    }

    protected override void LateUpdate() => Log.Add($"{Name}:LateUpdate");

    protected override void OnDisable() => Log.Add($"{Name}:OnDisable");

    protected override void OnDestroy() => Log.Add($"{Name}:OnDestroy");
}
