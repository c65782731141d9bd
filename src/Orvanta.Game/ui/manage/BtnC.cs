using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>
/// Click handler of buttons and clickable labels: leaves a trail entry, runs the class-wide
/// <see cref="AllCB"/> (the click sound), then <see cref="cb"/>, or else <see cref="g_cb"/> with the object.
/// </summary>
public sealed class BtnC : Component, IClickHandler
{
    /// <summary>Run before every click of every button.</summary>
    public static Action? AllCB;

    public Action? cb;
    public Action<Node>? g_cb;

    /// <summary>The label naming the button, for the trail only.</summary>
    public Label? m_oNameL;

    static BtnC() => CoreServices.RegisterReset(() => AllCB = null);

    protected override void OnEnable()
    {
        if (Node.GetComponent<Widget>() is { } w) w.RaycastTarget = true;
    }

    protected override void OnDisable()
    {
        if (Node.GetComponent<Widget>() is { } w) w.RaycastTarget = false;
    }

    public void OnClick()
    {
        ReportTrail.DoEvent("BtnC_OnClick", this, ReportTrail.Entry("BtnC_OnClick", TrailText()));
        AllCB?.Invoke();
        if (cb is not null) cb();
        else g_cb?.Invoke(Node);
    }

    /// <summary>Clicks from code (keyboard, scripts).</summary>
    public void Click() => OnClick();

    private string? TrailText()
    {
        if (m_oNameL is not null) return m_oNameL.Text;
        if (Node.Children.Count == 1) return Node.Children[0].GetComponent<Label>()?.Text;
        return null;
    }
}
