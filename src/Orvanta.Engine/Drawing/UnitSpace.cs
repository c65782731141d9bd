using Microsoft.Xna.Framework;

namespace Orvanta.Engine;

/// <summary>
/// The one mapping between layout units and window pixels. The layout is 720 by 1280 units with
/// the origin at the screen centre and y up; the whole layout always fits, and a window taller than
/// 9:16 shows extra height above and below (the height fix), a wider one extra width at the sides.
/// </summary>
public readonly struct UnitSpace
{
    public const float DesignWidth = 720f;
    public const float DesignHeight = 1280f;

    public UnitSpace(int pixelWidth, int pixelHeight)
    {
        PixelWidth = Math.Max(1, pixelWidth);
        PixelHeight = Math.Max(1, pixelHeight);
        PixelsPerUnit = Math.Min(PixelWidth / DesignWidth, PixelHeight / DesignHeight);
    }

    public int PixelWidth { get; }

    public int PixelHeight { get; }

    /// <summary>Window pixels per layout unit.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>Visible width in units (720, or more on a wide window).</summary>
    public float Width => PixelWidth / PixelsPerUnit;

    /// <summary>Visible height in units (1280 plus twice the height fix).</summary>
    public float Height => PixelHeight / PixelsPerUnit;

    /// <summary>Half of the layout height beyond 1280 that a window taller than 9:16 shows.</summary>
    public float HeightFix => Math.Max(0f, (Height - DesignHeight) * 0.5f);

    /// <summary>A window wider than it is tall gets the wide layout; a square or tall one the portrait layout.</summary>
    public ScreenShape Shape => ShapeOf(PixelWidth, PixelHeight);

    public bool IsLandscape => Shape == ScreenShape.Landscape;

    public static ScreenShape ShapeOf(int pixelWidth, int pixelHeight) =>
        pixelWidth > pixelHeight ? ScreenShape.Landscape : ScreenShape.Portrait;

    /// <summary>The visible area in units.</summary>
    public UnitRect Visible => UnitRect.FromCenter(Vector2.Zero, new Vector2(Width, Height));

    public Vector2 ToPixels(Vector2 units) =>
        new(PixelWidth * 0.5f + units.X * PixelsPerUnit, PixelHeight * 0.5f - units.Y * PixelsPerUnit);

    public Vector2 ToUnits(Vector2 pixels) =>
        new((pixels.X - PixelWidth * 0.5f) / PixelsPerUnit, (PixelHeight * 0.5f - pixels.Y) / PixelsPerUnit);

    /// <summary>A length (or size) in units as pixels.</summary>
    public float ToPixels(float units) => units * PixelsPerUnit;

    public float ToUnits(float pixels) => pixels / PixelsPerUnit;

    /// <summary>A movement on screen in pixels (y down) as a movement in units (y up).</summary>
    public Vector2 DeltaToUnits(Vector2 pixelDelta) => new(pixelDelta.X / PixelsPerUnit, -pixelDelta.Y / PixelsPerUnit);

    /// <summary>The pixel rectangle (y down, whole pixels covering the area) of a rectangle in units.</summary>
    public Rectangle ToPixelRect(UnitRect rect)
    {
        var topLeft = ToPixels(new Vector2(rect.Left, rect.Top));
        var bottomRight = ToPixels(new Vector2(rect.Right, rect.Bottom));
        var x0 = (int)MathF.Floor(topLeft.X);
        var y0 = (int)MathF.Floor(topLeft.Y);
        var x1 = (int)MathF.Ceiling(bottomRight.X);
        var y1 = (int)MathF.Ceiling(bottomRight.Y);
        return new Rectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
