using Microsoft.Xna.Framework;

namespace Orvanta.Engine.UI;

/// <summary>
/// Makes the node's widget clickable: runs <see cref="Clicked"/> on a click and darkens the
/// widget while it is held down.
/// </summary>
public class Button : Component, IClickHandler, IPressHandler
{
    private Color? _restColor;

    public event Action? Clicked;

    /// <summary>Multiplied into the widget's colour while pressed.</summary>
    public Color PressedTint { get; set; } = new(215, 205, 190);

    public bool Interactable { get; set; } = true;

    public Widget? Widget => Node.GetComponent<Widget>();

    protected override void OnEnable()
    {
        if (Widget is { } w) w.RaycastTarget = true;
    }

    protected override void OnDisable() => Restore();

    public void OnClick()
    {
        if (Interactable) Clicked?.Invoke();
    }

    /// <summary>Runs the click as if the player had clicked (scripts, keyboard).</summary>
    public void Click() => OnClick();

    public void OnPress(bool pressed)
    {
        if (Widget is not { } w) return;
        if (pressed && Interactable)
        {
            _restColor ??= w.Color;
            var c = _restColor.Value;
            w.Color = new Color(c.R * PressedTint.R / 255, c.G * PressedTint.G / 255, c.B * PressedTint.B / 255, c.A);
        }
        else
        {
            Restore();
        }
    }

    private void Restore()
    {
        if (_restColor is { } c && Widget is { } w) w.Color = c;
        _restColor = null;
    }
}
