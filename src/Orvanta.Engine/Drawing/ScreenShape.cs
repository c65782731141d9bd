namespace Orvanta.Engine;

/// <summary>Which of the two layouts a window gets: the tall one, or the wide one for desktops.</summary>
public enum ScreenShape
{
    Portrait,
    Landscape,
}
