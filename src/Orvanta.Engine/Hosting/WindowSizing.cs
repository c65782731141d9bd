namespace Orvanta.Engine;

public static class WindowSizing
{
    /// <summary>
    /// The smallest client size: at 720 pixels for the 1280-unit layout the smallest text of the
    /// game (about 20 units) still draws at 11 pixels or more.
    /// </summary>
    public const int MinimumWidth = 405, MinimumHeight = 720;

    /// <summary>Room the window's frame and the desktop's panels take from the display's height.</summary>
    public const int DisplayMargin = 48;

    /// <summary>
    /// A 9:16 window as tall as the display allows, leaving room for panels and the title bar; never
    /// below the minimum size, even on a display too small to show it whole.
    /// </summary>
    public static (int Width, int Height) PortraitFor(int displayWidth, int displayHeight)
    {
        var height = Math.Min((int)(displayHeight * 0.88f), displayHeight - DisplayMargin);
        height = Math.Max(MinimumHeight, height);
        var width = (int)MathF.Round(height * 9f / 16f);
        if (width > displayWidth * 0.95f)
        {
            width = Math.Max(MinimumWidth, (int)(displayWidth * 0.95f));
            height = Math.Max(MinimumHeight, (int)MathF.Round(width * 16f / 9f));
        }
        return (width, height);
    }

    /// <summary>A requested client size raised to the minimum on each side.</summary>
    public static (int Width, int Height) AtLeastMinimum(int width, int height) =>
        (Math.Max(MinimumWidth, width), Math.Max(MinimumHeight, height));
}
