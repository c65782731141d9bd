/*
 * Logs a click with ReportTrail, then passes it to m_oCB, which ContinuePlot.SetD points at its
 * OnClickGo.
 */
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>The click area of the continue window.</summary>
public sealed class ContinueL_Click : Component, IClickHandler
{
    public Action? m_oCB;

    protected override void OnEnable()
    {
        if (Node.GetComponent<Widget>() is { } w) w.RaycastTarget = true;
    }

    public void OnClick()
    {
        // With no child or several, the entry's text is null.
        var text = Node.Children.Count == 1 ? Node.Children[0].GetComponent<Label>()?.Text : null;
        ReportTrail.DoEvent("Mono_OnClick", this, ReportTrail.Entry("Mono_OnClick", text));
        m_oCB?.Invoke();
    }
}
