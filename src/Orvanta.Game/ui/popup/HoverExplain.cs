using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>
/// Explanations on hover: when the pointer rests on a name in the log, the chronicle or the player
/// panel for <see cref="DelayFrames"/>, its explanation opens as a click would open it, and closes
/// again when the pointer has left both the name and the pop-up. A click still opens one that stays.
/// Quiet while the first-run guide runs, whose steps wait for clicks.
/// </summary>
public sealed class HoverExplain : Component
{
    /// <summary>Half a second at 60 frames a second.</summary>
    public const int DelayFrames = 30;

    private Node? _node;
    private string? _link;
    private Node? _popup;

    /// <summary>The pop-up a hover opened and that is still open.</summary>
    public Node? Open => _popup is { IsDestroyed: false } p ? p : null;

    protected override void LateUpdate()
    {
        if (Scene?.Input is not { } input) return;
        var node = input.HoveredNode;
        var link = input.HoveredLink;
        if (input.Pointer.IsDown || input.Pointer.Released)
        {
            // What was just pressed has had its answer; resting on it afterwards opens nothing more.
            _node = node;
            _link = link;
        }

        var onSame = node is not null && node == _node && link == _link;
        if (Open is { } popup && !onSame && !Within(node, popup))
        {
            popup.Find("弹窗")?.GetComponent<WinClickShow>()?.Close();
            _popup = null;
        }

        if (!onSame && Open is null)
        {
            _node = null;
            _link = null;
        }

        if (onSame || node is null || input.Pointer.IsDown || input.HoverRestFrames < DelayFrames) return;
        if (FlowScreens.Current.IsTutorialRunning) return;
        if (Within(node, Open)) return;
        for (var n = node; n is not null; n = n.Parent)
        {
            foreach (var c in n.Components)
            {
                if (c is not IHoverExplain h || !c.IsActiveAndEnabled) continue;
                var opened = h.ExplainHovered(node, input.Pointer.Position, link);
                if (opened is null) continue;
                Open?.Find("弹窗")?.GetComponent<WinClickShow>()?.Close();
                _popup = opened;
                _node = node;
                _link = link;
                return;
            }
        }
    }

    private static bool Within(Node? node, Node? ancestor)
    {
        if (ancestor is null) return false;
        for (var n = node; n is not null; n = n.Parent)
            if (n == ancestor) return true;
        return false;
    }
}
