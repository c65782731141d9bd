namespace Orvanta.Sim.Author;

/// <summary>One event as a writer gives it in the compact source, with its texts in both languages.</summary>
public sealed record CompactEvent(int Line, string Name, string Type, string Picture)
{
    public string TitleEn { get; set; } = "";
    public string TextZh { get; set; } = "";
    public string TextEn { get; set; } = "";
    public int Cd { get; set; }
    public int Rate { get; set; }
    public int MaxTime { get; set; }
    public bool ShuffleOptions { get; set; }

    /// <summary>Appearance requirements: key, amount, kind (2 ≥, 3 =, 4 <, 5 >, 6 ≤).</summary>
    public List<(string Key, double Amount, int Kind)> When { get; } = new();

    public List<CompactOption> Options { get; } = new();
}

/// <summary>An option: its button texts, an optional random check, its entries, whether its outcome is hidden.</summary>
public sealed record CompactOption(string Zh, string En)
{
    public string? CheckKey { get; set; }
    public double CheckAmount { get; set; }

    /// <summary>Entries: key, amount, kind (0 gain or loss, 1 cost), scaled with the event's level, on failure, own chance (100 = always).</summary>
    public List<(string Key, double Amount, int Kind, bool Scaled, bool OnFailure, double Chance)> Entries { get; } = new();

    public bool Hidden { get; set; }
}
