using Microsoft.Xna.Framework;

namespace Orvanta.Engine.UI;

/// <summary>
/// Text with colour and link mark-up. The layout is cached and made again only when the text,
/// the wrap width, the font size or the screen's font change.
/// </summary>
public class Label : Widget, IHasText, ILinkSource
{
    private string _text = "";
    private TextLayout? _layout;
    private LayoutKey _key;

    public Label()
    {
        Color = Color.Black;
    }

    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>Font size in layout units (drawn at least at <see cref="UiFonts.MinPixels"/>).</summary>
    public float FontSize { get; set; } = 24f;

    /// <summary>Horizontal alignment; when null it follows the pivot (left, centre or right).</summary>
    public TextAlignment? Alignment { get; set; }

    public LabelOverflow Overflow { get; set; } = LabelOverflow.ResizeFreely;

    public float LineSpacing { get; set; } = 4f;

    public int MaxLines { get; set; }

    /// <summary>How many characters of the plain text are shown; -1 shows all (used by the typewriter).</summary>
    public int VisibleCharacters { get; set; } = -1;

    /// <summary>Times the layout was built; lets tests and benchmarks see the cache work.</summary>
    public int LayoutBuilds { get; private set; }

    /// <summary>The laid-out text; for the auto-sizing modes this also updates <see cref="Widget.Size"/>.</summary>
    public TextLayout Layout
    {
        get
        {
            var size = UiFonts.Shown(FontSize);
            var measurer = UiFonts.Get(size);
            var wrap = Overflow == LabelOverflow.ResizeFreely ? 0f : RawSize.X;
            var align = Alignment ?? AlignmentOf(Pivot);
            var maxLines = MaxLines;
            if (Overflow == LabelOverflow.ClampContent)
            {
                var fit = Math.Max(1, (int)((RawSize.Y + LineSpacing) / (measurer.LineHeight + LineSpacing)));
                maxLines = maxLines > 0 ? Math.Min(maxLines, fit) : fit;
            }

            var key = new LayoutKey(_text, wrap, size, measurer, UiFonts.Generation, align, LineSpacing, maxLines);
            if (_layout is null || !key.Equals(_key))
            {
                _layout = TextLayoutEngine.Layout(_text, measurer, new TextLayoutSettings(wrap, align, LineSpacing, maxLines));
                _key = key;
                LayoutBuilds++;
            }

            if (Overflow == LabelOverflow.ResizeFreely) RawSize = _layout.Size;
            else if (Overflow == LabelOverflow.ResizeHeight) RawSize = new Vector2(RawSize.X, _layout.Size.Y);
            return _layout;
        }
    }

    protected override void EnsureSize()
    {
        if (Overflow != LabelOverflow.ClampContent) _ = Layout;
    }

    /// <summary>Number of lines the text takes.</summary>
    public int LineCount => Layout.Lines.Count;

    /// <summary>Size of the text itself (widest line, all lines).</summary>
    public Vector2 PrintedSize => Layout.Size;

    public string PlainText => Layout.PlainText;

    /// <summary>Where the text's top-left corner sits in local units (y up).</summary>
    public Vector2 TextOrigin
    {
        get
        {
            var layout = Layout;
            var rect = LocalRect;
            var f = PivotMath.Fraction(Pivot);
            var spare = MathF.Max(0, rect.Height - layout.Size.Y);
            // Text sits at the top for top pivots, in the middle for middle ones, at the bottom for bottom ones.
            var top = rect.Top - spare * (1f - f.Y);
            return new Vector2(rect.Left, top);
        }
    }

    /// <summary>The payload of the link at a world point, or null.</summary>
    public bool HasLinks => Text.Contains("[url=", StringComparison.Ordinal);

    public string? LinkAt(Vector2 worldPoint)
    {
        var local = Node.WorldToLocal(worldPoint);
        var origin = TextOrigin;
        return Layout.LinkAt(new Vector2(local.X - origin.X, origin.Y - local.Y));
    }

    /// <summary>The payload of the link where the pointer last went down, or null.</summary>
    public string? LinkAtLastTouch() =>
        Scene?.Input is { } input ? LinkAt(input.Pointer.LastTouchPosition) : null;

    protected override void OnDraw(DrawContext ctx)
    {
        UiFonts.Use(ctx);
        var layout = Layout;
        if (layout.Segments.Count == 0) return;
        var origin = Node.LocalToWorld(TextOrigin);
        TextDrawer.Draw(ctx, layout, origin, Node.WorldScale, Color, UiFonts.Shown(FontSize), VisibleCharacters);
    }

    public static TextAlignment AlignmentOf(Pivot pivot) => pivot switch
    {
        Pivot.TopLeft or Pivot.Left or Pivot.BottomLeft => TextAlignment.Left,
        Pivot.TopRight or Pivot.Right or Pivot.BottomRight => TextAlignment.Right,
        _ => TextAlignment.Center,
    };

    private readonly record struct LayoutKey(
        string Text,
        float Wrap,
        float FontSize,
        ITextMeasurer Measurer,
        int Generation,
        TextAlignment Alignment,
        float LineSpacing,
        int MaxLines);
}
