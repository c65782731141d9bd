using Microsoft.Xna.Framework;

namespace Orvanta.Engine.UI;

/// <summary>
/// An ordered list of paragraphs shown in one view with a scroll value 0 (oldest at the top)
/// … 1 (newest at the bottom). Each paragraph is laid out once and kept, so adding a line
/// never lays the others out again; the layout is rebuilt only when the width or font changes.
/// </summary>
public sealed class TextListModel
{
    private readonly List<Entry> _entries = [];

    // Layouts of paragraphs removed since the last Prepare: a list rewritten with mostly the same
    // lines (clear, then add them back) lays out only the lines that really changed.
    private readonly Dictionary<string, TextLayout> _recycled = new(StringComparer.Ordinal);
    private ITextMeasurer? _measurer;
    private TextLayoutSettings _settings;
    private float _scrollValue;
    private float _paragraphSpacing = 4f;
    // Drawing asks for both every frame: kept until a paragraph or a layout changes.
    private bool _laidOut;
    private float? _height;

    public int MaxParagraphs { get; set; } = 200;

    /// <summary>Space between two paragraphs.</summary>
    public float ParagraphSpacing
    {
        get => _paragraphSpacing;
        set
        {
            _paragraphSpacing = value;
            _height = null;
        }
    }

    public int Count => _entries.Count;

    public IEnumerable<string> Paragraphs => _entries.Select(e => e.Text);

    public string this[int index] => _entries[index].Text;

    public float ScrollValue
    {
        get => _scrollValue;
        set => _scrollValue = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Bumped on every change of the paragraphs, so a label knows to redraw.</summary>
    public int Version { get; private set; }

    public void Add(string paragraph)
    {
        _entries.Add(new Entry(paragraph));
        if (MaxParagraphs > 0 && _entries.Count > MaxParagraphs)
        {
            Recycle(_entries.Take(_entries.Count - MaxParagraphs));
            _entries.RemoveRange(0, _entries.Count - MaxParagraphs);
        }

        Changed();
    }

    public void Clear()
    {
        Recycle(_entries);
        _entries.Clear();
        Changed();
    }

    /// <summary>Replace the whole list at once (one change for many lines).</summary>
    public void SetAll(IEnumerable<string> paragraphs)
    {
        Recycle(_entries);
        _entries.Clear();
        foreach (var p in paragraphs)
        {
            _entries.Add(new Entry(p));
        }

        if (MaxParagraphs > 0 && _entries.Count > MaxParagraphs)
        {
            _entries.RemoveRange(0, _entries.Count - MaxParagraphs);
        }

        Changed();
    }

    private void Changed()
    {
        _laidOut = false;
        _height = null;
        Version++;
    }

    /// <summary>Lay out the paragraphs that need it. Cheap when nothing changed.</summary>
    public void Prepare(ITextMeasurer measurer, TextLayoutSettings settings)
    {
        if (!ReferenceEquals(measurer, _measurer) || settings != _settings)
        {
            _measurer = measurer;
            _settings = settings;
            foreach (var e in _entries)
            {
                e.Layout = null;
            }

            _recycled.Clear();
            _laidOut = false;
        }

        if (_laidOut) return;
        foreach (var e in _entries)
        {
            if (e.Layout is null && _recycled.Remove(e.Text, out var old)) e.Layout = old;
            e.Layout ??= TextLayoutEngine.Layout(e.Text, measurer, settings);
        }

        _recycled.Clear();
        _laidOut = true;
        _height = null;
    }

    private void Recycle(IEnumerable<Entry> entries)
    {
        foreach (var e in entries)
        {
            if (e.Layout is not null) _recycled.TryAdd(e.Text, e.Layout);
        }
    }

    /// <summary>Height of all paragraphs; call <see cref="Prepare"/> first.</summary>
    public float ContentHeight
    {
        get
        {
            if (_height is { } known) return known;
            var h = 0f;
            for (var i = 0; i < _entries.Count; i++)
            {
                h += (_entries[i].Layout?.Size.Y ?? 0) + (i > 0 ? ParagraphSpacing : 0);
            }

            _height = h;
            return h;
        }
    }

    /// <summary>How far the content is scrolled up for a view of <paramref name="viewHeight"/>.</summary>
    public float TopOffset(float viewHeight) => MathF.Max(0, ContentHeight - viewHeight) * _scrollValue;

    /// <summary>Move the view by <paramref name="units"/> (positive towards the newest lines).</summary>
    public void ScrollBy(float units, float viewHeight)
    {
        var range = ContentHeight - viewHeight;
        if (range > 0)
        {
            ScrollValue = _scrollValue + units / range;
        }
    }

    /// <summary>The laid-out paragraphs that touch the view, with their top relative to the view's top (y down).</summary>
    public VisibleParagraphs Visible(float viewHeight) => new(this, -TopOffset(viewHeight), viewHeight);

    /// <summary>The paragraphs in view, walked without making anything (the list draws every frame).</summary>
    public readonly struct VisibleParagraphs(TextListModel model, float firstTop, float viewHeight) : IEnumerable<(TextLayout Layout, float Top)>
    {
        public Enumerator GetEnumerator() => new(model, firstTop, viewHeight);

        IEnumerator<(TextLayout Layout, float Top)> IEnumerable<(TextLayout Layout, float Top)>.GetEnumerator() => GetEnumerator();

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }

    public struct Enumerator(TextListModel model, float firstTop, float viewHeight) : IEnumerator<(TextLayout Layout, float Top)>
    {
        private int _next;
        private float _y = firstTop;

        public (TextLayout Layout, float Top) Current { get; private set; }

        readonly object System.Collections.IEnumerator.Current => Current;

        public bool MoveNext()
        {
            var entries = model._entries;
            while (_next < entries.Count && _y < viewHeight)
            {
                var layout = entries[_next++].Layout ?? TextLayout.Empty;
                var top = _y;
                _y += layout.Size.Y + model.ParagraphSpacing;
                if (top + layout.Size.Y > 0)
                {
                    Current = (layout, top);
                    return true;
                }
            }

            return false;
        }

        public void Reset() => throw new NotSupportedException();

        public readonly void Dispose()
        {
        }
    }

    /// <summary>Link payload at a point of the view (top-left origin, y down), or null.</summary>
    public string? LinkAt(Vector2 point, float viewHeight)
    {
        foreach (var (layout, top) in Visible(viewHeight))
        {
            if (point.Y >= top && point.Y < top + layout.Size.Y)
            {
                return layout.LinkAt(new Vector2(point.X, point.Y - top));
            }
        }

        return null;
    }

    private sealed class Entry(string text)
    {
        public string Text { get; } = text;

        public TextLayout? Layout { get; set; }
    }
}
