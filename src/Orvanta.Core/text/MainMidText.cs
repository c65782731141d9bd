namespace Orvanta.Core;

/// <summary>
/// The main text log without a screen: black message lines, then one summary line per action or
/// event that changed the player this week. A widget draws <see cref="Lines"/> and redraws when
/// <see cref="Version"/> moves; the Sim writes the pages to a file.
/// </summary>
public sealed class MainMidText : ITextLogView
{
    private readonly List<Paragraph> _lines = [];
    // While the page is in order (messages, then the summary lines sorted, then the messages added
    // since the last summary update) a summary line is found by its pair and put in place without
    // re-reading the page. Lines set from outside may stand in any order: the next update sorts them.
    private readonly Dictionary<(string name, string type), Paragraph> _records = new();
    private bool _ordered = true;
    private int _recordStart;
    private bool _pendingLayout;

    /// <summary>How many lines the log keeps; the oldest message lines go first (0 keeps all).</summary>
    public int MaxLines { get; set; } = 300;

    /// <summary>The lines with their mark-up, oldest first; summary lines always stand last.</summary>
    public IReadOnlyList<string> Lines => _lines.Select(p => p.Text).ToList();

    public int Count => _lines.Count;

    /// <summary>Grows with every change a reader should see (not during a batch of summary updates).</summary>
    public int Version { get; private set; }

    /// <summary>0 … 1; 1 shows the newest lines.</summary>
    public float ScrollValue { get; set; } = 1f;

    /// <summary>Raised after every visible change.</summary>
    public event Action? Changed;

    /// <summary>Raised with the lines about to go when the log is cleared (the end of a week's page).</summary>
    public event Action<IReadOnlyList<string>>? Clearing;

    public string getTitleS() => MultiLang.GI().S("内容");

    public string this[int index] => _lines[index].Text;

    /// <summary>
    /// Registers the log and writes the opening line with the player's lifespan: the words of birth on
    /// the life's first day, the years still ahead when a lived life is taken up again, and the words
    /// the paused clock says when the life taken up is already over.
    /// </summary>
    public void Start(MP_Data pd)
    {
        GIM.Register(this);
        var lifespan = pd.getDicNum(MP_Data.KeyLifespan, false, false);
        // The same test as resuming the clock: an ended life has no years ahead to count.
        if (lifespan <= 0 || SaveData.GI()?.game_end == true)
        {
            AddS(MultiLang.GI().S("游戏无法开始文本"));
            return;
        }
        var key = MaTime.getTimeSum(SaveData.CurrentDate) > 1 ? "游戏继续对白" : "游戏开始对白";
        AddS(MultiLang.GI().S(key, (int)lifespan));
    }

    public static string getAddS(string s) => UI_Fun.getAddS(s);

    public void AddS(string s)
    {
        InsertPlain(getAddS(s));
        ScrollValue = 1f;
        Bump();
    }

    public void Clear()
    {
        if (_lines.Count > 0)
            Clearing?.Invoke(Lines);
        _lines.Clear();
        _records.Clear();
        _ordered = true;
        _recordStart = 0;
        _pendingLayout = false;
        Bump();
    }

    /// <summary>Adds a change to the summary line of (n, type); the lines are laid out by <see cref="AddHB_End"/>.</summary>
    public void AddHB(string add_k, double add_v, string n, string type, bool is_full_exp)
    {
        var match = _ordered ? FindOrInsert(n, type) : Rebuild(n, type);
        match.Record!.isFullExp = is_full_exp;
        match.Record.AddOne(add_k, add_v);
        // A step adds its changes one by one, and most pages are never drawn: the line is written when it is read.
        match.Stale = true;
        _pendingLayout = true;
    }

    public void AddHB_End()
    {
        _pendingLayout = false;
        ScrollValue = 1f;
        Bump();
    }
    /// <summary>Whether summary updates wait for <see cref="AddHB_End"/>.</summary>
    public bool IsLayoutPending => _pendingLayout;

    /// <summary>Replaces every line (a reloaded scene keeps its log); summary lines are recognised by their payload.</summary>
    public void SetLines(IEnumerable<string> lines)
    {
        _lines.Clear();
        _records.Clear();
        _ordered = false;
        foreach (var s in lines)
            _lines.Add(new Paragraph(s, null));
        Bump();
    }

    /// <summary>The lines as plain text, mark-up removed.</summary>
    public List<string> getPlainLines() => _lines.Select(p => G_Fun.StripMarkup(p.Text)).ToList();

    /// <summary>The log's click handler: the explanation the touched link names, or nothing.</summary>
    public Expain4Show? TextCB(string? payload, MP_Data pd) => ExplainMa.ClickExplain(payload, pd);

    /// <summary>The summary record a line carries, or null for a message line or a payload that does not parse.</summary>
    public static MidTextHB_C? ReadRecord(string line)
    {
        var payload = G_Fun.getUrlBaseS(line);
        if (payload.Length == 0)
            return null;
        try
        {
            var r = G_Fun.getObFromJosn<MidTextHB_C>(payload);
            return r != null && r.isType<MidTextHB_C>() ? r : null;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
        catch (NotSupportedException)
        {
            return null;
        }
    }

    private void InsertPlain(string text)
    {
        _lines.Add(new Paragraph(text, null));
        if (MaxLines <= 0)
            return;
        while (_lines.Count > MaxLines)
        {
            var oldest = _ordered ? OldestMessage() : _lines.FindIndex(p => p.Record == null);
            if (oldest < 0)
                break;
            _lines.RemoveAt(oldest);
            if (oldest < _recordStart)
                _recordStart--;
        }
    }

    private int OldestMessage()
    {
        if (_recordStart > 0)
            return 0;
        return _lines.Count > _records.Count ? _records.Count : -1;
    }

    // The ordered page: the messages written after the summary lines move in front of them, as a
    // full rewrite would put them, and the pair's line is found or put in its sorted place.
    private Paragraph FindOrInsert(string n, string type)
    {
        var end = _recordStart + _records.Count;
        if (end < _lines.Count)
        {
            var later = _lines.GetRange(end, _lines.Count - end);
            _lines.RemoveRange(end, later.Count);
            _lines.InsertRange(_recordStart, later);
            _recordStart += later.Count;
        }

        if (_records.TryGetValue((n, type), out var found))
            return found;
        var lo = _recordStart;
        var hi = _lines.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (Compare(_lines[mid].Record!, n, type) < 0)
                lo = mid + 1;
            else
                hi = mid;
        }

        var line = new Paragraph("", new MidTextHB_C(n, type));
        _lines.Insert(lo, line);
        _records.Add((n, type), line);
        return line;
    }

    // Lines set from outside: every line is read, the summary lines are sorted below the others.
    private Paragraph Rebuild(string n, string type)
    {
        var records = new List<Paragraph>();
        var kept = new List<Paragraph>(_lines.Count + 1);
        Paragraph? match = null;
        foreach (var p in _lines)
        {
            var r = p.Record ?? ReadRecord(p.Text);
            if (r == null)
            {
                kept.Add(p);
                continue;
            }

            var entry = p.Record == null ? new Paragraph(p.Text, r) : p;
            if (match == null && r.isSame(n, type))
                match = entry;
            records.Add(entry);
        }

        if (match == null)
        {
            match = new Paragraph("", new MidTextHB_C(n, type));
            records.Add(match);
        }

        records.Sort((a, b) => Compare(a.Record!, b.Record!.name, b.Record.type));
        _recordStart = kept.Count;
        kept.AddRange(records);
        _lines.Clear();
        _lines.AddRange(kept);
        _records.Clear();
        foreach (var p in records)
            _records.TryAdd((p.Record!.name, p.Record.type), p);
        // Two lines of one pair (a page written elsewhere) keep the full rewrite.
        _ordered = _records.Count == records.Count;
        return match;
    }

    // By code point: the same order on every machine, with or without the system's culture data.
    private static int Compare(MidTextHB_C a, string name, string type)
    {
        var c = string.Compare(a.name, name, StringComparison.Ordinal);
        return c != 0 ? c : string.Compare(a.type, type, StringComparison.Ordinal);
    }

    private void Bump()
    {
        Version++;
        Changed?.Invoke();
    }

    private sealed class Paragraph(string text, MidTextHB_C? record)
    {
        private string _text = text;

        /// <summary>The line; a summary line whose record changed is written anew on reading.</summary>
        public string Text
        {
            get
            {
                if (Stale)
                {
                    _text = Record!.toURLString();
                    Stale = false;
                }

                return _text;
            }
        }

        public bool Stale { get; set; }

        public MidTextHB_C? Record { get; } = record;
    }
}
