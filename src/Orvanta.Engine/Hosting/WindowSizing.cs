namespace Orvanta.Engine;

public static class WindowSizing
{
    /// <summary>A 9:16 window as tall as the display allows, leaving room for panels and the title bar.</summary>
    public static (int Width, int Height) PortraitFor(int displayWidth, int displayHeight)
    {
        var height = (int)(displayHeight * 0.88f);
        height = Math.Max(320, height);
        var width = (int)MathF.Round(height * 9f / 16f);
        if (width > displayWidth * 0.95f)
        {
            width = (int)(displayWidth * 0.95f);
            height = (int)MathF.Round(width * 16f / 9f);
        }
        return (width, height);
    }
}
