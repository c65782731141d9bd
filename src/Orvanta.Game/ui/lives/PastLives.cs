using System.Globalization;
using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>
/// The "Past lives" window: the charts over the lives on top, the lives below (newest first), a
/// row's name or band opening its details in an explanation pop-up.
/// </summary>
public static class PastLives
{
    public const string WinName = "PastLives";

    private static MultiLang Lang => MultiLang.GI();

    /// <summary>Opens the window over whatever is open; an archive that cannot be read, or was set aside, is told in it.</summary>
    public static SimpleSelWin? Open(Action? closed = null)
    {
        if (GIM.G<UIManage>() is not { } ui) return null;
        var lives = LifeArchiveAccess.Use(LifeRecorder.ArchivePath(), a => a.Lives(), [], out var problem);
        // Set aside earlier this run (at start, at a life's end): still said here until the notice is tapped.
        problem ??= LifeArchiveAccess.Told();

        var d = new SimpleSelWinD
        {
            title = Lang.S("过往人生"),
            colName = [""],
            backText = Lang.S("返回"),
            ClickText = problem is not null ? Lang.S(problem.Key, problem.Path) : lives.Count == 0 ? Lang.S("尚无过往人生") : "",
            ColCB4_Go = ShowDetails,
            ClickCB4_Go = ShowDetails,
            m_oWinRemoveCB = closed,
        };
        for (var i = 0; i < lives.Count; i++)
        {
            d.sel_listD.Add([RowText(lives[i], lives.Count - i)]);
            d.list_go.Add(lives[i]);
        }

        var win = ui.ShowSimpleWin(d, null);
        if (win is null) return null;
        win.Node.Name = WinName;
        PastLivesTemplate.AddCharts(win, LifeCharts.From(lives, GIC.G<EventG>().getDic().Values));
        return win;
    }

    /// <summary>
    /// From wherever the player is: over creation the creation window steps aside (it is drawn above
    /// list windows) and comes back when the list closes; an open past-lives window is not opened twice.
    /// </summary>
    public static SimpleSelWin? OpenFromScreen()
    {
        if (SimpleSelWin.listSelWin.Any(w => !w.IsDestroyed && w.Node.Name == WinName)) return null;
        if (RandPlayer.m_oWin is { IsDestroyed: false, Node.ActiveInHierarchy: true } creation)
        {
            creation.Node.SetActive(false);
            var win = Open(() =>
            {
                if (!creation.IsDestroyed) creation.Node.SetActive(true);
            });
            if (win is null) creation.Node.SetActive(true);
            return win;
        }

        return Open();
    }

    /// <summary>"Life 3 王二 · 筑基 · age 64".</summary>
    public static string RowText(LifeRecord r, int number) =>
        Lang.S("第几世", number) + " " + Lang.S("过往人生行", r.Name, RealmName(r.Realm), r.Age);

    /// <summary>Between the items of a list: "、" in Chinese, ", " in English.</summary>
    public static string Comma => Lang.getE() == LanguageE.英语 ? ", " : "、";

    /// <summary>A table word in the player's language; a word the language table lacks is shown as it stands.</summary>
    public static string Word(string key) => Lang.getD(key) is null ? key : Lang.S(key);

    public static string RealmName(int realm) =>
        GIC.G<ExpData>().getD4Idx(realm) is { jj_s.Length: > 0 } row ? Word(row.jj_s) : realm.ToString(CultureInfo.InvariantCulture);

    /// <summary>The details of a life, one "key: value" a line.</summary>
    public static string Details(LifeRecord r)
    {
        string Line(string key, object value) => Lang.S("键值对", Lang.S(key), value);
        // Every job the life worked; the level only from the first level up, as the top bar shows it.
        var jobs = string.Join(", ", r.Jobs.Select(j => j.Value > 0 ? Word(j.Key) + " " + Lang.S("行动等级", j.Value) : Word(j.Key)));
        var lines = new List<string>
        {
            Line("性别", Lang.S(r.IsMale ? "男性符号" : "女性符号")),
            Line("境界", RealmName(r.Realm)),
            Line("年龄", r.Age),
            Line("度日", r.Days),
            Line("结局", Lang.S(r.Ending == LifeEnding.GameEnd ? "结局通关" : "结局寿终")),
            Line("天赋", r.Talents.Count == 0 ? "-" : string.Join(", ", r.Talents.Select(Word))),
            Line("职业", jobs.Length == 0 ? "-" : jobs),
            Line("首遇事件", r.FirstEvents.Count == 0 ? "-" : string.Join(", ", r.FirstEvents.Select(Word))),
            Line("点数", r.Points),
            Line("游玩时长", Lang.S("分钟", Math.Round(r.PlayedSeconds / 60.0, 1).ToString(CultureInfo.InvariantCulture))),
            Line("日期", r.GameDate + " (" + r.EndedUtc.ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture) + ")"),
        };
        return string.Join("\n", lines);
    }

    private static void ShowDetails(TF_ChangeOne row)
    {
        if (row.getGo() is not LifeRecord r) return;
        // A life with an epitaph opens on it; older records keep their details.
        if (r.Epitaph is not null)
        {
            EpitaphWin.Open(r, current: false);
            return;
        }

        GIM.G<UIManage>()?.ShowExplain(row.getNameL(), r.Name, Details(r), Lang.S("自定义"), null, "");
    }
}
