using Orvanta.Core;
using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>
/// The legacy a new life may take at creation: one a life, chosen from those the archive's
/// achievements have unlocked (a keepsake, or one talent of the last life at no cost).
/// </summary>
public static class CreationLegacy
{
    public const string Button = "遗泽";

    /// <summary>The chosen legacy, or null.</summary>
    public static LegacyOneD? Picked { get; private set; }

    /// <summary>The talent a carried-talent legacy brings.</summary>
    public static string Talent { get; private set; } = "";

    static CreationLegacy() => CoreServices.RegisterReset(Clear);

    private static MultiLang Lang => MultiLang.GI();

    public static void Clear()
    {
        Picked = null;
        Talent = "";
    }

    /// <summary>Every choice the archive allows: each unlocked keepsake, and each talent of the last life for a carried-talent legacy.</summary>
    public static List<(LegacyOneD Legacy, string Talent)> Choices()
    {
        var list = new List<(LegacyOneD, string)>();
        // No archive yet (a first life): nothing unlocked, and creation does not make the file.
        if (!File.Exists(LifeRecorder.ArchivePath())) return list;
        Dictionary<string, string> unlocked;
        LifeRecord? last;
        try
        {
            var archive = LifeRecorder.OpenArchive();
            unlocked = archive.Achievements();
            last = archive.Lives().FirstOrDefault();
        }
        catch (Exception e) when (e is Microsoft.Data.Sqlite.SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            G_Fun.PrintWarning("Legacies: the archive could not be read: " + e.Message);
            return list;
        }

        var names = GIC.G<AchievementData>().Records().Where(a => unlocked.ContainsKey(a.name) && a.legacy.Length > 0).Select(a => a.legacy).ToHashSet();
        foreach (var l in GIC.G<LegacyData>().Records().Where(l => names.Contains(l.name)))
        {
            if (l.kind == LegacyOneD.KindGift)
            {
                list.Add((l, ""));
                continue;
            }

            foreach (var t in last?.Talents.Distinct() ?? [])
            {
                if (GIC.G<PD_Init>().getD4Name(t) is not null) list.Add((l, t));
            }
        }

        return list;
    }

    /// <summary>The shown name: "Old Savings", or "A Talent Carried Over: Wealthy Family".</summary>
    public static string Shown(LegacyOneD l, string talent) =>
        talent.Length == 0 ? Lang.S(l.name) : Lang.S("键值对", Lang.S(l.name), Lang.S(talent));

    /// <summary>The list of choices over creation; a pick (or none) comes back to creation with the roll kept.</summary>
    public static void ShowPicker()
    {
        var choices = Choices();
        var d = new SimpleSelWinD
        {
            title = Lang.S(Button),
            colName = [Lang.S("遗泽说明")],
            backText = Lang.S("返回"),
            ClickCB4_Go = Pick,
            ColCB4_Go = Pick,
            m_oWinRemoveCB = RandPlayer.RemoveTF_CB,
        };
        d.sel_listD.Add([Lang.S("不带遗泽")]);
        d.list_go.Add(new SimpleSelWinOneD("", Lang.S("不带遗泽")));
        foreach (var (l, t) in choices)
        {
            var shown = Shown(l, t);
            d.sel_listD.Add([shown]);
            d.list_go.Add(new SimpleSelWinOneD(l.name + "|" + t, shown));
        }

        if (GIM.G<UIManage>()?.ShowSimpleWin(d, null) is { } win) win.Node.Name = "LegacyPicker";
    }

    private static void Pick(TF_ChangeOne row)
    {
        if (row.getGo() is not SimpleSelWinOneD go) return;
        var parts = go.tag.Split('|');
        Picked = parts[0].Length == 0 ? null : GIC.G<LegacyData>().getD4Name(parts[0]);
        Talent = Picked is null || parts.Length < 2 ? "" : parts[1];
        SimpleSelWin.getTop()?.Remove();
    }

    /// <summary>Pays the chosen legacy into the rolled character (creation calls it after the talents).</summary>
    public static void Apply(MP_Data pd)
    {
        if (Picked is { } l) LegacyEffects.Apply(pd, l, Talent);
    }

    /// <summary>The creation text's line for the legacy; empty without one.</summary>
    public static string Text() =>
        Picked is { } l ? "\n\n" + UI_Fun.getUILabelString(UI_Fun.Black, Lang.S("遗泽已选", Shown(l, Talent))) : "";

    /// <summary>The life begins: it keeps its legacy (a carried talent is its talent now), and the choice is spent.</summary>
    public static void Begin(SD_Life life)
    {
        if (Picked is { } l)
        {
            life.legacy = l.name;
            if (Talent.Length > 0 && !life.talents.Contains(Talent)) life.talents.Add(Talent);
        }

        Clear();
    }
}
