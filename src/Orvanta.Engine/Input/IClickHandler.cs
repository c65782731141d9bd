namespace Orvanta.Engine;

/// <summary>Told when the pointer is pressed and released on the same node without dragging.</summary>
public interface IClickHandler
{
    void OnClick();
}
