using FontStashSharp;

namespace Orvanta.Engine.UI;

/// <summary>
/// Where labels get their measurements. Drawing installs the real font of the screen, so sizes
/// asked for between frames agree with what is drawn; before the first frame (and in headless
/// tests) an approximation answers.
/// </summary>
public static class UiFonts
{
    private static readonly Dictionary<float, ITextMeasurer> Approximate = new();
    private static readonly Dictionary<int, FontStashMeasurer> Real = new();
    private static FontSystem? _fonts;
    private static float _pixelsPerUnit;

    static UiFonts() => EngineState.RegisterReset(Reset);

    /// <summary>Set by tests to measure with a fake; wins over everything else.</summary>
    public static Func<float, ITextMeasurer>? Override { get; set; }

    /// <summary>Changes whenever the real font, the screen scale or the smallest size changes, so cached layouts know to go.</summary>
    public static int Generation { get; private set; }

    private static float _minPixels;

    /// <summary>
    /// The smallest text on screen, in pixels (0: none). A size in units alone shrinks with a small
    /// window; the game chooses this for the window so no text gets too small to read.
    /// </summary>
    public static float MinPixels
    {
        get => _minPixels;
        set
        {
            var v = Math.Max(0f, value);
            if (v == _minPixels) return;
            _minPixels = v;
            Generation++;
        }
    }

    /// <summary>The size in units a text of <paramref name="fontSize"/> units is laid out and drawn at: never below <see cref="MinPixels"/> on the screen.</summary>
    public static float Shown(float fontSize) =>
        _minPixels > 0 && _pixelsPerUnit > 0 ? Math.Max(fontSize, _minPixels / _pixelsPerUnit) : fontSize;

    public static ITextMeasurer Get(float fontSize)
    {
        if (Override is { } o) return o(fontSize);
        if (_fonts is not null && _pixelsPerUnit > 0)
        {
            var px = Math.Max(1, (int)MathF.Round(fontSize * _pixelsPerUnit));
            if (!Real.TryGetValue(px, out var m))
            {
                m = new FontStashMeasurer(_fonts.GetFont(px), _pixelsPerUnit);
                Real[px] = m;
            }

            return m;
        }

        if (!Approximate.TryGetValue(fontSize, out var a))
        {
            a = new ApproximateMeasurer(fontSize);
            Approximate[fontSize] = a;
        }

        return a;
    }

    /// <summary>Called by widgets while drawing.</summary>
    public static void Use(DrawContext ctx)
    {
        if (ctx.Fonts is not null) Install(ctx.Fonts, ctx.Units.PixelsPerUnit);
    }

    /// <summary>
    /// Measure with the screen's font from now on. The host calls this once the font is loaded,
    /// before building a scene, so sizes taken while building match what is drawn.
    /// </summary>
    public static void Install(FontSystem fonts, float pixelsPerUnit)
    {
        if (ReferenceEquals(fonts, _fonts) && pixelsPerUnit == _pixelsPerUnit) return;
        _fonts = fonts;
        _pixelsPerUnit = pixelsPerUnit;
        Real.Clear();
        Generation++;
    }

    public static void Reset()
    {
        Override = null;
        _minPixels = 0;
        _fonts = null;
        _pixelsPerUnit = 0;
        Real.Clear();
        Generation++;
    }
}
