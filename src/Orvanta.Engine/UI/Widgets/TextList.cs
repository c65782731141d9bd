/*
 * Keeps paragraphs and the scroll position in a TextListModel and connects that model to the
 * widget's rectangle, fonts and pointer input. Drawing, link lookup, dragging, the wheel and
 * ContentHeight call Prepare first, so the model has its layouts for the current font and width
 * before it is asked about positions. The model works in unscaled units measured down from the top
 * of the padded view, so the methods here convert to and from world points, where y runs up.
 */
using Microsoft.Xna.Framework;

namespace Orvanta.Engine.UI;

/// <summary>
/// A scrolling list of paragraphs in one rectangle: add lines, clear, scroll value 0 (oldest)
/// … 1 (newest), dragging and the wheel, and the link under a point. Draws only the paragraphs
/// in view, each laid out once.
/// </summary>
public class TextList : Widget, IDragHandler, IScrollHandler, ILinkSource
{
    public TextList()
    {
        Color = Color.Black;
        // Widget.HitTest fails without this, whatever the point.
        RaycastTarget = true;
    }

    public TextListModel Model { get; } = new();

    public float FontSize { get; set; } = 24f;

    public float LineSpacing { get; set; } = 4f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Left;

    /// <summary>Space between the rectangle's edge and the text.</summary>
    public float Padding { get; set; } = 8f;

    /// <summary>Lines moved per wheel notch.</summary>
    public float WheelLines { get; set; } = 3f;

    public float ScrollValue
    {
        get => Model.ScrollValue;
        set => Model.ScrollValue = value;
    }

    public int Count => Model.Count;

    public IEnumerable<string> Paragraphs => Model.Paragraphs;

    public void Add(string paragraph) => Model.Add(paragraph);

    public void Clear() => Model.Clear();

    /// <summary>
    /// Height inside the padding: 100 units with padding 8 leave 84, and a rectangle shorter than
    /// its padding gives 0.
    /// </summary>
    private float ViewHeight => MathF.Max(0, Size.Y - 2 * Padding);

    /// <summary>
    /// The wrap width stays at 1 or more, because Label passes 0 to mean no wrapping.
    /// </summary>
    private TextLayoutSettings Settings => new(MathF.Max(1, Size.X - 2 * Padding), Alignment, LineSpacing);

    /// <summary>Lays out what is new; drawing does this on its own.</summary>
    public void Prepare() => Model.Prepare(UiFonts.Get(UiFonts.Shown(FontSize)), Settings);

    public float ContentHeight
    {
        get
        {
            Prepare();
            return Model.ContentHeight;
        }
    }

    public bool HasLinks => true;

    public string? LinkAt(Vector2 worldPoint)
    {
        Prepare();
        var local = Node.WorldToLocal(worldPoint);
        var rect = LocalRect;
        // Flips y to count down from the text's top: with rect.Top 50, padding 8 and local y 30,
        // the result is 12.
        return Model.LinkAt(new Vector2(local.X - rect.Left - Padding, rect.Top - Padding - local.Y), ViewHeight);
    }

    public string? LinkAtLastTouch() =>
        Scene?.Input is { } input ? LinkAt(input.Pointer.LastTouchPosition) : null;

    protected override void OnDraw(DrawContext ctx)
    {
        UiFonts.Use(ctx);
        Prepare();
        var b = WorldBounds;
        var inset = Padding * MathF.Abs(Node.WorldScale.Y);
        // Only top and bottom are inset, by the padding in world units, so partly scrolled lines
        // are cut there.
        ctx.PushClip(new UnitRect(b.Left, b.Bottom + inset, b.Width, MathF.Max(0, b.Height - 2 * inset)));
        try
        {
            var rect = LocalRect;
            var scale = Node.WorldScale;
            foreach (var (layout, top) in Model.Visible(ViewHeight))
            {
                var origin = Node.LocalToWorld(new Vector2(rect.Left + Padding, rect.Top - Padding - top));
                TextDrawer.Draw(ctx, layout, origin, scale, Color, UiFonts.Shown(FontSize));
            }
        }
        finally
        {
            // Runs even when drawing throws, keeping pushes and pops paired.
            ctx.PopClip();
        }
    }

    public void OnDragStart()
    {
    }

    public void OnDrag(Vector2 delta)
    {
        Prepare();
        var s = Node.WorldScale.Y;
        // World movement becomes local units; a zero scale scrolls nothing instead of dividing by
        // zero.
        Model.ScrollBy(s == 0 ? 0 : delta.Y / s, ViewHeight);
    }

    public void OnDragEnd()
    {
    }

    public void OnScroll(float notches)
    {
        Prepare();
        // With WheelLines 3 and a line height of 30, one notch passes -90; LineSpacing is not
        // counted.
        Model.ScrollBy(-notches * WheelLines * UiFonts.Get(UiFonts.Shown(FontSize)).LineHeight, ViewHeight);
    }
}
