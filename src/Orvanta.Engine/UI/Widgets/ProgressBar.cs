using Microsoft.Xna.Framework;

namespace Orvanta.Engine.UI;

/// <summary>
/// A bar on a node whose widget is the track: the child sprite "Foreground" grows from the
/// left edge to <see cref="Value"/> of the track's width; an optional child "Thumb" sits at the value.
/// </summary>
public class ProgressBar : Component
{
    private float _value;

    public float Value
    {
        get => _value;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            if (Steps > 1) v = MathF.Round(v * (Steps - 1)) / (Steps - 1);
            if (v == _value) return;
            _value = v;
            Apply();
            ValueChanged?.Invoke(v);
        }
    }

    /// <summary>Resize: the foreground grows from the left. Slide: it keeps the track's size and slides in from the left (clip it with a panel).</summary>
    public ProgressFill Fill { get; set; } = ProgressFill.Resize;

    /// <summary>When above 1, the value snaps to this many evenly spaced stops.</summary>
    public int Steps { get; set; }

    public event Action<float>? ValueChanged;

    public Widget? Track => Node.GetComponent<Widget>();

    public Widget? Foreground => Node.Find("Foreground")?.GetComponent<Widget>();

    public Widget? Thumb => Node.Find("Thumb")?.GetComponent<Widget>();

    protected override void Start() => Apply();

    /// <summary>Lays the foreground and thumb out for the current value.</summary>
    public virtual void Apply()
    {
        if (Track is not { } track) return;
        var rect = track.LocalRect;
        if (Foreground is { } fg)
        {
            fg.Pivot = Pivot.Left;
            if (Fill == ProgressFill.Slide)
            {
                fg.Node.LocalPosition = new Vector2(rect.Left + (_value - 1f) * rect.Width, rect.Center.Y);
                fg.Size = rect.Size;
            }
            else
            {
                fg.Node.LocalPosition = new Vector2(rect.Left, rect.Center.Y);
                fg.Size = new Vector2(rect.Width * _value, rect.Height);
            }
        }

        if (Thumb is { } thumb) thumb.Node.LocalPosition = new Vector2(rect.Left + rect.Width * _value, rect.Center.Y);
    }
}
