using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>The character window's text area: a click (not a drag) reaches the window's text callback.</summary>
public class TextAreaClick : Component, IClickHandler
{
    public Action? Clicked;

    public void OnClick() => Clicked?.Invoke();
}
