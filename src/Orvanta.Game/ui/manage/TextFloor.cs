namespace Orvanta.Game;

/// <summary>
/// The smallest text a window shows, in pixels. Sizes are set in layout units, which scale with the
/// window's height; on a small window that makes hints and panel lines too small to read, so the
/// game sets a floor chosen for the window instead.
/// </summary>
public static class TextFloor
{
    /// <summary>From this window height on, the smallest text is <see cref="Large"/> pixels.</summary>
    public const int LargeFrom = 1080;

    public const float Large = 14f;
    public const float Small = 13f;

    /// <summary>The floor for a window, so a card shrunk by <see cref="UIManage.CardScale"/> still shows it.</summary>
    public static float Pixels(float pixelHeight) => (pixelHeight >= LargeFrom ? Large : Small) / UIManage.CardScale;
}
