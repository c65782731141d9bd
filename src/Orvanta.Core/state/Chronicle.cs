using System.Text.Json;

namespace Orvanta.Core;

/// <summary>
/// The life's milestones, kept beside the save so they outlive a restart: breakthroughs, action levels,
/// events answered with the option chosen, buffs gained and lost, and the turn of each year. The day
/// loop adds to the installed chronicle (the game installs one; the Sim plays without) and the game
/// writes it atomically after each batch of days. Readers (the screen, the epitaph) take <see cref="Entries"/>.
/// </summary>
public sealed class Chronicle
{
    public const string FileName = "chronicle.json";

    private readonly List<ChronicleEntry> _entries;
    private bool _dirty;

    private Chronicle(string path, string lifeId, List<ChronicleEntry> entries)
    {
        FilePath = path;
        LifeId = lifeId;
        _entries = entries;
    }

    /// <summary>The chronicle the day loop writes to, or null (headless runs keep none).</summary>
    public static Chronicle? Current
    {
        get => CoreContext.Current.Chronicle;
        private set => CoreContext.Current.Chronicle = value;
    }

    public string FilePath { get; }

    /// <summary>The id of the life (<see cref="SD_Life.id"/>) the entries belong to.</summary>
    public string LifeId { get; }

    /// <summary>The entries, oldest first.</summary>
    public IReadOnlyList<ChronicleEntry> Entries => _entries;

    /// <summary>Grows with every entry (views redraw when it moves).</summary>
    public int Version { get; private set; }

    /// <summary>The damaged file moved aside when the chronicle was opened, if it was.</summary>
    public string? KeptAside { get; private set; }

    internal ChronicleWatch Watch { get; } = new();

    public static void Install(Chronicle? chronicle) => Current = chronicle;

    /// <summary>
    /// The chronicle of <paramref name="lifeId"/> from the file at <paramref name="path"/>: its entries when
    /// the file belongs to that life, none when it belongs to another life or is missing. A file that cannot
    /// be read is moved aside, never overwritten.
    /// </summary>
    public static Chronicle Open(string path, string lifeId)
    {
        var entries = new List<ChronicleEntry>();
        string? aside = null;
        if (File.Exists(path))
        {
            try
            {
                var file = JsonSerializer.Deserialize<ChronicleFile>(File.ReadAllText(path));
                if (file is null || file.Entries is null || file.Format > ChronicleFile.CurrentFormat) throw new JsonException("not a chronicle");
                if (file.LifeId == lifeId) entries.AddRange(file.Entries.Where(e => e is not null));
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or IOException)
            {
                aside = AtomicFile.MoveAside(path);
                G_Fun.PrintError($"The chronicle {path} could not be read ({e.Message}); it was kept as {aside} and a new one begins.");
            }
        }

        return new Chronicle(path, lifeId, entries) { KeptAside = aside };
    }

    /// <summary>The file beside the save of the data folder.</summary>
    public static string PathBesideSave() =>
        Path.Combine(Path.GetDirectoryName(SaveData.getSavePath(null)) ?? "", FileName);

    public void Add(ChronicleEntry entry)
    {
        _entries.Add(entry);
        Version++;
        _dirty = true;
    }

    /// <summary>Writes the file (temporary file, flush, rename) when entries were added since the last write.</summary>
    public void SaveIfChanged()
    {
        if (!_dirty) return;
        var dir = Path.GetDirectoryName(FilePath);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        AtomicFile.WriteAllText(FilePath, JsonSerializer.Serialize(new ChronicleFile(ChronicleFile.CurrentFormat, LifeId, _entries)));
        _dirty = false;
    }

    /// <summary>Called by the day loop after each day: what changed since the day before becomes entries.</summary>
    public void DayPassed(MP_Data player, TimeBase date) => Watch.Day(this, player, date);
}
