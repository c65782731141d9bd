namespace Orvanta.Engine.UI;

/// <summary>
/// Base of the tween components: a <see cref="TweenTimer"/> driven by the scene's game time
/// (so tests step it with the clock) that samples a value between <c>From</c> and <c>To</c>.
/// </summary>
public abstract class Tween : Component
{
    protected Tween()
    {
        Timer.Sample = Apply;
    }

    public TweenTimer Timer { get; } = new();

    public float Duration
    {
        get => Timer.Duration;
        set => Timer.Duration = value;
    }

    public float Delay
    {
        get => Timer.Delay;
        set => Timer.Delay = value;
    }

    public TweenStyle Style
    {
        get => Timer.Style;
        set => Timer.Style = value;
    }

    public TweenEase Ease
    {
        get => Timer.Ease;
        set => Timer.Ease = value;
    }

    /// <summary>Run when a one-shot play ends; replaced by assignment, added to with +=.</summary>
    public Action? OnFinished
    {
        get => Timer.OnFinished;
        set => Timer.OnFinished = value;
    }

    /// <summary>Read real time instead of game time (menus that run while the game is paused).</summary>
    public bool IgnoreTimeScale { get; set; }

    public bool IsPlaying => Timer.IsPlaying;

    public void PlayForward() => Timer.PlayForward();

    public void PlayReverse() => Timer.PlayReverse();

    public void ResetToBeginning() => Timer.ResetToBeginning();

    public void Stop() => Timer.Stop();

    /// <summary>Jump to the end of the current direction (applies the value, runs no callback).</summary>
    public void Sample(float factor) => Timer.SetFactor(factor);

    protected override void Update()
    {
        Timer.Still = Scene is { ReducedMotion: true };
        Timer.Update(IgnoreTimeScale ? Clock.UnscaledDeltaTime : Clock.DeltaTime);
    }

    /// <summary>Applies the eased progress (0 = From, 1 = To).</summary>
    protected abstract void Apply(float t);

    /// <summary>Gets the tween of type T on the node (adding it when missing) and plays it from its start.</summary>
    protected static T Begin<T>(Node node, float duration) where T : Tween, new()
    {
        var tween = node.GetComponent<T>() ?? node.AddComponent<T>();
        tween.Duration = duration;
        tween.Delay = 0;
        tween.Style = TweenStyle.Once;
        tween.OnFinished = null;
        tween.Timer.Play(true);
        return tween;
    }
}
