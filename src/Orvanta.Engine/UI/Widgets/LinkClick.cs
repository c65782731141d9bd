namespace Orvanta.Engine.UI;

/// <summary>
/// On a label or text list: a click on a link reports the link's payload. The widget becomes
/// clickable as a whole; clicks beside the links report nothing.
/// </summary>
public class LinkClick : Component, IClickHandler
{
    public event Action<string>? LinkClicked;

    protected override void OnEnable()
    {
        if (Node.GetComponent<Widget>() is { } w) w.RaycastTarget = true;
    }

    public void OnClick()
    {
        var payload = Node.GetComponent<Label>()?.LinkAtLastTouch() ?? Node.GetComponent<TextList>()?.LinkAtLastTouch();
        if (payload is not null) LinkClicked?.Invoke(payload);
    }
}
