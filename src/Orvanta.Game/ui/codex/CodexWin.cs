using Orvanta.Core;
using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>
/// The codex: every event of the table by kind (its chain) and by the realm it was first met at,
/// the found ones with their text and the options ever chosen, the unseen ones as hints.
/// </summary>
public static class CodexWin
{
    public const string Row = "事件录";
    public const string WinName = "Codex";

    private static MultiLang Lang => MultiLang.GI();

    /// <summary>One row: the event, and its codex entry when some life met it.</summary>
    public sealed record Line(EventOneD Event, CodexEntry? Found);

    /// <summary>The events by kind (the kinds with most events first), found ones first within a kind, by realm.</summary>
    public static List<Line> Lines(IEnumerable<EventOneD> events, IReadOnlyDictionary<string, CodexEntry> codex) =>
        events.GroupBy(e => e.type).OrderByDescending(g => g.Count()).ThenBy(g => g.Key, StringComparer.Ordinal)
            .SelectMany(g => g.Select(e => new Line(e, codex.GetValueOrDefault(e.name)))
                .OrderBy(l => l.Found is null ? 1 : 0).ThenBy(l => l.Found?.Realm ?? 0))
            .ToList();

    public static SimpleSelWin? Open()
    {
        if (GIM.G<UIManage>() is not { } ui) return null;
        List<Line> lines;
        try
        {
            lines = Lines(GIC.G<EventG>().getDic().Values, LifeRecorder.OpenArchive().Codex());
        }
        catch (Exception e) when (e is Microsoft.Data.Sqlite.SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            G_Fun.PrintWarning("Codex: the archive could not be read: " + e.Message);
            return null;
        }

        var d = new SimpleSelWinD
        {
            title = Lang.S(Row),
            colName = [Lang.S("事件录计数", lines.Count(l => l.Found is not null), lines.Count)],
            backText = Lang.S("返回"),
            ColCB4_Go = Details,
            ClickCB4_Go = Details,
        };
        foreach (var l in lines)
        {
            var kind = PastLives.Word(l.Event.type);
            d.sel_listD.Add([l.Found is null ? "☆ " + Lang.S("事件未见", kind) : "★ " + kind + " · " + PastLives.Word(l.Event.name)]);
            d.list_go.Add(l);
        }

        var win = ui.ShowSimpleWin(d, null);
        if (win is not null) win.Node.Name = WinName;
        return win;
    }

    private static void Details(TF_ChangeOne row)
    {
        if (row.getGo() is not Line { Found: { } found } l) return;
        var e = l.Event;
        var text = new List<string>();
        if (Lang.getD(e.explain) is not null) text.Add(Lang.S(e.explain));
        if (found.Realm >= 0) text.Add(Lang.S("事件录境界", PastLives.RealmName(found.Realm)));
        text.Add(found.Options.Count == 0 ? Lang.S("事件录未选") : Lang.S("事件录所选", string.Join(PastLives.Comma, found.Options.Select(PastLives.Word))));
        GIM.G<UIManage>()?.ShowExplain(row.getNameL(), PastLives.Word(e.name), string.Join("\n", text), Lang.S("自定义"), null, "");
    }
}
