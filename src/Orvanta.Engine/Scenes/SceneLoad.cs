namespace Orvanta.Engine;

/// <summary>A scene being built over frames; <see cref="Progress"/> runs from 0 to 1.</summary>
public sealed class SceneLoad
{
    private readonly IEnumerator<float> _steps;

    internal SceneLoad(Scene scene, IEnumerator<float> steps)
    {
        Scene = scene;
        _steps = steps;
    }

    public Scene Scene { get; }

    public float Progress { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>Raised once when the scene has become the current one.</summary>
    public event Action<Scene>? Completed;

    /// <summary>Runs one step of the builder; true when it has no more steps.</summary>
    internal bool Step()
    {
        if (IsDone) return true;
        if (_steps.MoveNext())
        {
            Progress = Math.Clamp(_steps.Current, Progress, 0.999f);
            return false;
        }
        return true;
    }

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(Scene);
    }
}
