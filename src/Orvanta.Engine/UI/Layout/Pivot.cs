namespace Orvanta.Engine.UI;

/// <summary>The point of a widget that sits on its position.</summary>
public enum Pivot
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
