namespace Orvanta.Core;

/// <summary>
/// A snapshot of the player: effective values, job experience and buff levels, every value under
/// its name, equal names added up. The difference of two snapshots drives the text log. The day
/// loop takes two snapshots around every step, so they must stay cheap: the loop refills the same
/// two, and the names and their order (the same from one step to the next, nearly always) are
/// worked out once and shared, so a refill only reads the values and a comparison goes slot by slot.
/// </summary>
public class PD_CompareC
{
    [ThreadStatic]
    private static PD_CompareLayout? _lastLayout;

    private PD_CompareLayout _layout = PD_CompareLayout.Empty;
    private double[] _values = [];
    private readonly List<KeyValuePair<string, double>> _buffLevels = new();
    private Dictionary<string, double>? _buffs;
    private List<int>? _changedSlots;
    private List<double>? _changedDiffs;

    private PD_CompareC()
    {
    }

    public static PD_CompareC getCD(MP_Data pd)
    {
        var c = new PD_CompareC();
        c.Fill(pd);
        return c;
    }

    /// <summary>Takes the snapshot again into this instance.</summary>
    internal void Fill(MP_Data pd)
    {
        var layout = _lastLayout;
        if (layout == null || !TryFill(pd, layout))
        {
            layout = PD_CompareLayout.Of(pd);
            _lastLayout = layout;
            if (!TryFill(pd, layout))
                throw new InvalidOperationException("A snapshot does not match the names it was just laid out for");
        }

        _layout = layout;
    }

    // The effective values: stored numbers in the order the player got them, then the composites
    // that have no stored entry (so log lines list changes in that order); then job experience and
    // buff levels, added to an equal name. False when the player's names differ from the layout's.
    // A number is read as MP_Data.getDicNum reads it, with its stored entry and its parts at hand.
    private bool TryFill(MP_Data pd, PD_CompareLayout layout)
    {
        var props = Tbl.Property;
        var stored = pd.StoredNumbers;
        if (!ReferenceEquals(layout.Props, props) || !ReferenceEquals(layout.CompositeNames, props.Composites)
            || layout.StoredCount != stored.Count)
        {
            return false;
        }

        if (_values.Length != layout.Names.Count)
            _values = new double[layout.Names.Count];
        _buffLevels.Clear();
        _buffs = null;
        var entries = layout.Entries;
        var year = SaveData.CurrentDate.uYear;
        var i = 0;
        foreach (var (name, one) in stored)
        {
            if (!layout.Matches(i, name))
                return false;
            var e = entries[i++];
            double v;
            if (e.Kind == PD_CompareLayout.ValueKind.ByName)
            {
                v = pd.getDicNum(name, false, false);
            }
            else
            {
                v = e.Kind == PD_CompareLayout.ValueKind.Lifespan ? one.m_dNum - (year - 1) : one.m_dNum;
                if (e.Parts != null)
                    v += e.Parts.Value(pd);
            }

            _values[e.Slot] = v;
        }

        // The same stored names as the layout's: its composites are the ones without a stored number.
        for (var c = 0; c < layout.CompositeCount; c++)
        {
            var e = entries[i++];
            _values[e.Slot] = e.Kind == PD_CompareLayout.ValueKind.ByName ? pd.getDicNum(e.Name, false, false) : 0.0 + e.Parts!.Value(pd);
        }

        foreach (var (name, job) in pd.getJobD().dic_job)
        {
            if (!layout.Matches(i, name))
                return false;
            Add(entries[i++], job.exp);
        }

        foreach (var (name, buff) in pd.BuffView)
        {
            if (!layout.Matches(i, name))
                return false;
            Add(entries[i++], buff.m_uLv);
            _buffLevels.Add(new(name, buff.m_uLv));
        }

        return i == entries.Length;
    }

    private void Add(PD_CompareLayout.Entry e, double v)
    {
        if (e.Opens)
            _values[e.Slot] = 0.0 + v;
        else
            _values[e.Slot] += v;
    }

    /// <summary>The buff levels of this snapshot.</summary>
    public IReadOnlyDictionary<string, double> Buffs
    {
        get
        {
            if (_buffs == null)
            {
                _buffs = new Dictionary<string, double>(_buffLevels.Count);
                foreach (var (k, v) in _buffLevels)
                    _buffs[k] = v;
            }

            return _buffs;
        }
    }

    /// <summary>Every effective value, job experience and buff level in one map; equal names add up.</summary>
    public Dictionary<string, double> toDicNum()
    {
        var d = new Dictionary<string, double>(_values.Length);
        for (var s = 0; s < _values.Length; s++)
            d.Add(_layout.Names[s], _values[s]);
        return d;
    }

    public static void AddToList<T>(Dictionary<string, T> dic, List<string> list)
    {
        foreach (var k in dic.Keys)
        {
            if (!list.Contains(k))
                list.Add(k);
        }
    }

    /// <summary>
    /// The changes since <paramref name="before"/> as the text log shows them: a composite keeps only
    /// the part of its change that did not come from its listed parts (<see cref="ClientFun.GetCompare4Show"/>),
    /// worked out slot by slot when both snapshots have the same names.
    /// </summary>
    internal void ChangesToShow(PD_CompareC before, double epsilon, Dictionary<string, double> ret)
    {
        if (!ReferenceEquals(_layout, before._layout))
        {
            foreach (var (k, v) in Tbl.Client.GetCompare4Show(getCompareResult(before)))
                ret.Add(k, v);
            return;
        }

        var slots = _changedSlots ??= new List<int>();
        var diffs = _changedDiffs ??= new List<double>();
        slots.Clear();
        diffs.Clear();
        for (var s = 0; s < _values.Length; s++)
        {
            var diff = _values[s] - before._values[s];
            if (diff != 0)
            {
                slots.Add(s);
                diffs.Add(diff);
            }
        }

        if (slots.Count > 1)
        {
            for (var f = 0; f < slots.Count; f++)
            {
                for (var t = 0; t < slots.Count; t++)
                {
                    if (t != f && _layout.Contains(slots[f], slots[t]))
                        diffs[f] -= diffs[t];
                }
            }
        }

        for (var k = 0; k < slots.Count; k++)
        {
            if (Math.Abs(diffs[k]) > epsilon)
                ret[_layout.Names[slots[k]]] = diffs[k];
        }
    }

    /// <summary>This snapshot minus <paramref name="c"/>, only the names that changed.</summary>
    public Dictionary<string, double> getCompareResult(PD_CompareC c)
    {
        var ret = new Dictionary<string, double>();
        if (ReferenceEquals(_layout, c._layout))
        {
            for (var s = 0; s < _values.Length; s++)
            {
                var diff = _values[s] - c._values[s];
                if (diff != 0)
                    ret[_layout.Names[s]] = diff;
            }

            return ret;
        }

        var mine = toDicNum();
        var other = c.toDicNum();
        foreach (var (k, v) in mine)
        {
            var diff = v - other.GetValueOrDefault(k);
            if (diff != 0)
                ret[k] = diff;
        }
        foreach (var (k, v) in other)
        {
            if (!mine.ContainsKey(k) && v != 0)
                ret[k] = -v;
        }
        return ret;
    }
}
