namespace Orvanta.Engine.UI;

/// <summary>
/// Marks a clickable widget as a stop of the keyboard's focus ring: Tab and the arrows reach it,
/// Enter or Space click it. Only widgets the player can see and hit take the focus.
/// </summary>
public sealed class Focusable : Component
{
    /// <summary>Takes the focus when its window opens (a confirmation's OK), before the first stop.</summary>
    public bool Preferred { get; set; }

    /// <summary>The widget the ring is drawn around, or null when the node has none.</summary>
    public Widget? Widget => Node.GetComponent<Widget>();

    /// <summary>Seen and hittable now: active, raycast on, not faded out, with a click handler that runs.</summary>
    public bool CanTakeFocus
    {
        get
        {
            if (!IsActiveAndEnabled || Widget is not { RaycastTarget: true } w || w.FinalAlpha < 0.05f) return false;
            foreach (var c in Node.Components)
            {
                if (c is IClickHandler && c.IsActiveAndEnabled) return true;
            }

            return false;
        }
    }
}
