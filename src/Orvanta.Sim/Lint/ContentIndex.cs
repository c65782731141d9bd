using System.Text.Json;
using Orvanta.Core;

namespace Orvanta.Sim.Lint;

/// <summary>
/// The content's tables as written (records in file order) and the names each one defines; the
/// checks read them from here. The game's own loader has already refused what it cannot read.
/// </summary>
public sealed class ContentIndex
{
    public const string Events = "config_event.json";
    public const string Conditions = "config_event_condi.json";
    public const string Practices = "config_practice.json";
    public const string Jobs = "config_game_job_type.json";
    public const string Properties = "config_property.json";
    public const string Buffs = "config_pd_buff.json";
    public const string Talents = "config_pd_init.json";
    public const string Realms = "config_exp.json";
    public const string Texts = "config_multi_language.json";
    public const string Tutorial = "config_begin_yindao.json";
    public const string Portraits = "config_touxiang.json";

    /// <summary>Words the rules know without a table: the end of the game, the advancement check, the date, "none".</summary>
    public static readonly IReadOnlySet<string> RuleWords =
        new HashSet<string>(StringComparer.Ordinal) { "游戏完结", "进阶战力", MP_Data.KeyDate, "无" };

    /// <summary>Buffs the day loop itself gives (the connections bonus follows "人脉").</summary>
    public static readonly IReadOnlySet<string> CodeBuffs = new HashSet<string>(StringComparer.Ordinal) { "人脉加成" };

    private readonly Dictionary<string, List<TableRecord>> _tables = new(StringComparer.Ordinal);

    public ContentIndex(string contentFolder)
    {
        foreach (var file in new[] { Events, Conditions, Practices, Jobs, Properties, Buffs, Talents, Realms, Texts, Tutorial, Portraits })
        {
            _tables[file] = Read(contentFolder, file);
        }

        EventNames = Names(Events, "name");
        ConditionNames = Names(Conditions, "name");
        PracticeNames = Names(Practices, "name");
        JobNames = Names(Jobs, "name");
        PropertyNames = Names(Properties, "name");
        BuffNames = Names(Buffs, "name");
        TalentNames = Names(Talents, "name");
        RealmNames = Names(Realms, "jj_s");
        LastRealm = Records(Realms).Select(r => (int)r.Number("idx")).DefaultIfEmpty(0).Max();
        TextsByKey = Records(Texts).GroupBy(r => r.Text("tag"), StringComparer.Ordinal)
            .ToDictionary(g => g.Key, g => g.First(), StringComparer.Ordinal);
    }

    public IReadOnlySet<string> EventNames { get; }
    public IReadOnlySet<string> ConditionNames { get; }
    public IReadOnlySet<string> PracticeNames { get; }
    public IReadOnlySet<string> JobNames { get; }
    public IReadOnlySet<string> PropertyNames { get; }
    public IReadOnlySet<string> BuffNames { get; }
    public IReadOnlySet<string> TalentNames { get; }
    public IReadOnlySet<string> RealmNames { get; }
    public int LastRealm { get; }
    public IReadOnlyDictionary<string, TableRecord> TextsByKey { get; }

    /// <summary>Actions a slot can hold: practices and jobs (with their upgrades).</summary>
    public bool IsAction(string name) => PracticeNames.Contains(name) || JobNames.Contains(name);

    /// <summary>Whether the rules can do something with a key of an effect list (Requirements, costs and rewards).</summary>
    public bool IsKnownKey(string key) =>
        RuleWords.Contains(key) || PropertyNames.Contains(key) || IsAction(key) || BuffNames.Contains(key)
        || EventNames.Contains(key) || ConditionNames.Contains(key);

    public IReadOnlyList<TableRecord> Records(string file) => _tables.TryGetValue(file, out var r) ? r : [];

    private IReadOnlySet<string> Names(string file, string field) =>
        Records(file).Select(r => r.Text(field)).Where(n => n.Length > 0).ToHashSet(StringComparer.Ordinal);

    private static List<TableRecord> Read(string folder, string file)
    {
        var path = Path.Combine(folder, "General", file);
        if (!File.Exists(path))
        {
            return [];
        }

        using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        if (!doc.RootElement.TryGetProperty("data", out var data) || data.ValueKind != JsonValueKind.Object)
        {
            return [];
        }

        return data.EnumerateObject().Select(p => new TableRecord(file, p.Name, p.Value.Clone())).ToList();
    }
}
