using Orvanta.Core;
using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>
/// The achievements window: every achievement of the table, the unlocked ones with the life that
/// unlocked them, the locked ones as hints of what to try; a row opens its details.
/// </summary>
public static class AchievementsWin
{
    public const string Row = "成就";
    public const string WinName = "Achievements";

    private static MultiLang Lang => MultiLang.GI();

    /// <summary>One achievement as the window shows it.</summary>
    public sealed record Entry(AchievementOneD Achievement, int Life);

    /// <summary>The table's achievements, unlocked first (by life), with the life number that unlocked each (0: locked; −1: the life still running).</summary>
    public static List<Entry> Entries(IReadOnlyDictionary<string, string> unlocked, IReadOnlyList<LifeRecord> newestFirst)
    {
        var number = newestFirst.Select((l, i) => (l.Id, N: newestFirst.Count - i)).ToDictionary(x => x.Id, x => x.N);
        return GIC.G<AchievementData>().Records()
            .Select(a => new Entry(a, unlocked.TryGetValue(a.name, out var id) ? number.GetValueOrDefault(id, -1) : 0))
            .OrderBy(e => e.Life == 0 ? 1 : 0)
            .ToList();
    }

    public static SimpleSelWin? Open()
    {
        if (GIM.G<UIManage>() is not { } ui) return null;
        List<Entry> entries;
        try
        {
            var archive = LifeRecorder.OpenArchive();
            entries = Entries(archive.Achievements(), archive.Lives());
        }
        catch (Exception e) when (e is Microsoft.Data.Sqlite.SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            G_Fun.PrintWarning("Achievements: the archive could not be read: " + e.Message);
            return null;
        }

        var d = new SimpleSelWinD
        {
            title = Lang.S(Row),
            colName = [Lang.S("成就计数", entries.Count(e => e.Life != 0), entries.Count)],
            backText = Lang.S("返回"),
            ColCB4_Go = Details,
            ClickCB4_Go = Details,
        };
        foreach (var e in entries)
        {
            d.sel_listD.Add([e.Life != 0 ? "★ " + Lang.S(e.Achievement.name) : "☆ " + Lang.S(e.Achievement.explain)]);
            d.list_go.Add(e);
        }

        var win = ui.ShowSimpleWin(d, null);
        if (win is not null) win.Node.Name = WinName;
        return win;
    }

    private static void Details(TF_ChangeOne row)
    {
        if (row.getGo() is not Entry e) return;
        var a = e.Achievement;
        var lines = new List<string> { Lang.S(a.explain) };
        lines.Add(e.Life switch
        {
            0 => Lang.S("未解锁"),
            < 0 => Lang.S("成就解锁于", "-"),
            _ => Lang.S("成就解锁于", e.Life),
        });
        if (a.legacy.Length > 0) lines.Add(Lang.S("解锁遗泽", Lang.S(a.legacy)));
        GIM.G<UIManage>()?.ShowExplain(row.getNameL(), Lang.S(a.name), string.Join("\n", lines), Lang.S("自定义"), null, "");
    }
}
