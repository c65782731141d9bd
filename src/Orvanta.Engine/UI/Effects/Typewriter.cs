namespace Orvanta.Engine.UI;

/// <summary>
/// Types the text of the label on the same node out character by character in game time;
/// <see cref="Finish"/> shows it all at once, <see cref="OnFinished"/> runs once at the end.
/// </summary>
public class Typewriter : Component
{
    public TypewriterModel Model { get; } = new();

    public float CharsPerSecond
    {
        get => Model.CharsPerSecond;
        set => Model.CharsPerSecond = value;
    }

    public Action? OnFinished
    {
        get => Model.OnFinished;
        set => Model.OnFinished = value;
    }

    public bool IsDone => Model.IsDone;

    public Label? Label => Node.GetComponent<Label>();

    /// <summary>Start typing the label's current text from the first character.</summary>
    public void Restart()
    {
        if (Label is not { } label) return;
        Model.Restart(label.PlainText);
        if (Scene is { ReducedMotion: true }) Model.Finish();
        label.VisibleCharacters = Model.IsDone ? -1 : Model.Visible;
    }

    /// <summary>Type <paramref name="text"/> (mark-up allowed) from the start.</summary>
    public void Play(string text)
    {
        if (Label is not { } label) return;
        label.Text = text;
        Restart();
    }

    public void Finish()
    {
        Model.Finish();
        if (Label is { } label) label.VisibleCharacters = -1;
    }

    protected override void Update()
    {
        if (Model.IsDone || Label is not { } label) return;
        if (Scene is { ReducedMotion: true })
        {
            Finish();
            return;
        }

        Model.Update(Clock.DeltaTime);
        label.VisibleCharacters = Model.IsDone ? -1 : Model.Visible;
    }
}
