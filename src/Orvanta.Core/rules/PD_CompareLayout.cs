namespace Orvanta.Core;

/// <summary>
/// The names a player snapshot holds, in order, and where each source entry goes: a stored number,
/// a composite, a job's experience or a buff level opens the slot of its name or adds to it. It also
/// keeps, per name, how its effective value is read and which names it contains as parts, worked
/// out once from the tables instead of by name at every step.
/// </summary>
internal sealed class PD_CompareLayout
{
    public static readonly PD_CompareLayout Empty = new([], [], null, null, 0, 0);

    // Per pair of slots: 0 not worked out yet, 1 the first contains the second, 2 it does not.
    private readonly byte[] _contains;

    private PD_CompareLayout(Entry[] entries, List<string> names, PropertyData? props, string[]? composites, int storedCount, int compositeCount)
    {
        Entries = entries;
        Names = names;
        Props = props;
        CompositeNames = composites;
        StoredCount = storedCount;
        CompositeCount = compositeCount;
        _contains = new byte[names.Count * names.Count];
    }

    /// <summary>The source entries in the order a snapshot reads them.</summary>
    public Entry[] Entries { get; }

    /// <summary>The names of the slots, in the order of the merged map.</summary>
    public IReadOnlyList<string> Names { get; }

    /// <summary>The property table the reading rules were taken from.</summary>
    public PropertyData? Props { get; }

    /// <summary>That table's list of composites when the layout was made.</summary>
    public string[]? CompositeNames { get; }

    public int StoredCount { get; }

    /// <summary>The composites without a stored number, read after the stored ones.</summary>
    public int CompositeCount { get; }

    public bool Matches(int i, string name) => i < Entries.Length && string.Equals(Entries[i].Name, name, StringComparison.Ordinal);

    /// <summary>Whether the property of slot <paramref name="f"/> is a sum that contains the one of slot <paramref name="t"/>.</summary>
    public bool Contains(int f, int t)
    {
        var at = f * Names.Count + t;
        if (_contains[at] == 0)
            _contains[at] = Props!.isContainAdd(Names[f], Names[t]) ? (byte)1 : (byte)2;
        return _contains[at] == 1;
    }

    /// <summary>The layout of this player's names now.</summary>
    public static PD_CompareLayout Of(MP_Data pd)
    {
        var props = Tbl.Property;
        var entries = new List<Entry>();
        var names = new List<string>();
        var slots = new Dictionary<string, int>();

        void Put(string name, bool number)
        {
            var kind = !number ? ValueKind.Plain
                : name is MP_Data.KeyAge or MP_Data.KeyDate or MP_Data.KeyInvasion ? ValueKind.ByName
                : name == MP_Data.KeyLifespan ? ValueKind.Lifespan
                : ValueKind.Plain;
            var parts = number && kind != ValueKind.ByName && props.getD4Name(name)?.add is not null ? props.PartsOf(name) : null;
            if (slots.TryGetValue(name, out var slot))
            {
                entries.Add(new Entry(name, slot, false, kind, parts));
                return;
            }

            slots.Add(name, names.Count);
            entries.Add(new Entry(name, names.Count, true, kind, parts));
            names.Add(name);
        }

        foreach (var name in pd.StoredKeys)
            Put(name, true);
        var composites = props.Composites;
        var compositeCount = 0;
        foreach (var name in composites)
        {
            if (!pd.HasStored(name))
            {
                Put(name, true);
                compositeCount++;
            }
        }

        foreach (var name in pd.getJobD().dic_job.Keys)
            Put(name, false);
        foreach (var name in pd.BuffView.Keys)
            Put(name, false);
        return new PD_CompareLayout(entries.ToArray(), names, props, composites, pd.StoredNumbers.Count, compositeCount);
    }

    /// <summary>How a number's effective value is read: as the player record reads it by name, or from its stored entry and parts.</summary>
    public enum ValueKind : byte
    {
        Plain,
        Lifespan,
        ByName,
    }

    /// <param name="Opens">The first entry of its name: it sets the slot; a later one adds to it.</param>
    /// <param name="Parts">A composite's parts, added to its stored value.</param>
    public readonly record struct Entry(string Name, int Slot, bool Opens, ValueKind Kind, PropertyData.PartNode? Parts);
}
