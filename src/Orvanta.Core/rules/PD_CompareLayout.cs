namespace Orvanta.Core;

/// <summary>
/// The names a player snapshot holds, in order, and where each source entry goes: a stored number,
/// a composite, a job's experience or a buff level opens the slot of its name or adds to it.
/// </summary>
internal sealed class PD_CompareLayout
{
    public static readonly PD_CompareLayout Empty = new([], []);

    private PD_CompareLayout(Entry[] entries, List<string> names)
    {
        Entries = entries;
        Names = names;
    }

    /// <summary>The source entries in the order a snapshot reads them.</summary>
    public Entry[] Entries { get; }

    /// <summary>The names of the slots, in the order of the merged map.</summary>
    public IReadOnlyList<string> Names { get; }

    public bool Matches(int i, string name) => i < Entries.Length && string.Equals(Entries[i].Name, name, StringComparison.Ordinal);

    /// <summary>The layout of this player's names now.</summary>
    public static PD_CompareLayout Of(MP_Data pd)
    {
        var entries = new List<Entry>();
        var names = new List<string>();
        var slots = new Dictionary<string, int>();

        void Put(string name)
        {
            if (slots.TryGetValue(name, out var slot))
            {
                entries.Add(new Entry(name, slot, false));
                return;
            }

            slots.Add(name, names.Count);
            entries.Add(new Entry(name, names.Count, true));
            names.Add(name);
        }

        foreach (var name in pd.StoredKeys)
            Put(name);
        foreach (var name in Tbl.Property.Composites)
        {
            if (!pd.HasStored(name))
                Put(name);
        }

        foreach (var name in pd.getJobD().dic_job.Keys)
            Put(name);
        foreach (var name in pd.BuffView.Keys)
            Put(name);
        return new PD_CompareLayout(entries.ToArray(), names);
    }

    /// <param name="Opens">The first entry of its name: it sets the slot; a later one adds to it.</param>
    public readonly record struct Entry(string Name, int Slot, bool Opens);
}
