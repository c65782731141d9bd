/*
 * Routes clicks by two states: the typewriter's IsDone decides between finishing the text and
 * closing, and click latches once closing starts, so later clicks are ignored.
 */
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>The opening story panel: a click finishes the typing, the next fades the panel out.</summary>
public sealed class StartPlotClick : Component, IClickHandler
{
    public const float FadeSeconds = 1.5f;

    public Node? m_oP;
    public Typewriter? m_oTE;
    public bool click;

    protected override void OnEnable()
    {
        if (Node.GetComponent<Widget>() is { } w) w.RaycastTarget = true;
    }

    public void OnClick()
    {
        if (click) return;
        if (m_oTE is { IsDone: false })
        {
            m_oTE.Finish();
            return;
        }

        click = true;
        var panel = m_oP;
        var fading = panel?.Parent;
        if (panel is null || fading is null)
        {
            panel?.Destroy();
            return;
        }

        // The parent is what fades, yet only the panel is destroyed, once the tween ends.
        TweenAlpha.Begin(fading, FadeSeconds, 0f).OnFinished = () => panel.Destroy();
    }
}
