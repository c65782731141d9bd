using Orvanta.Core;

namespace Orvanta.Game;

public static partial class RandPlayer
{
    /// <summary>A gold dark enough to read on paper.</summary>
    public static readonly Microsoft.Xna.Framework.Color PickedColour = new(184, 134, 11);

    public static void ShowTF()
    {
        isShowTF_Win = false;
        var d = new SimpleSelWinD
        {
            title = Lang.S("天赋"),
            colName = new List<string> { SimpleSelWinD.NameHeading(), Lang.S("消耗点数") },
            m_oLeftL = GetShowScore(getNowScore()),
            ClickCB4_Go = ClickType4Detail4P,
            ColCB4_Go = ClickCB4Detail,
            m_oWinRemoveCB = RemoveTF_CB,
            backText = Lang.S("返回"),
        };
        foreach (var t in GIC.G<PD_Init>().getDic().Values)
        {
            var shown = Lang.S(t.name);
            d.sel_listD.Add(new List<string> { shown, t.score.ToString() });
            d.list_go.Add(new SimpleSelWinOneD(t.name, shown));
        }

        Screens.ShowSimpleWin(d);
        FlushTF_Win();
    }

    /// <summary>The points left after the picks, and the picked talents in gold.</summary>
    public static void FlushTF_Win()
    {
        var top = SimpleSelWin.getTop();
        if (top is null) return;
        top.setLeftL(GetShowScore(getNowScore()));
        foreach (var node in top.getList())
        {
            var row = node.GetComponent<TF_ChangeOne>();
            if (row?.getGo() is not SimpleSelWinOneD go) continue;
            // Gold for a picked talent, ink otherwise: the list window is paper, where white would vanish.
            var c = list_tf.Contains(go.tag) ? PickedColour : UiLook.Ink;
            row.setNameCol(c.R / 255f, c.G / 255f, c.B / 255f, 1f);
        }
    }

    public static void ClickType4Detail4P(TF_ChangeOne row)
    {
        if (row.getGo() is SimpleSelWinOneD go) ClickTF(go.tag);
    }

    /// <summary>Picks or unpicks a talent; the first pick of each opening of the talent window asks first.</summary>
    public static void ClickTF(string name)
    {
        if (list_tf.Remove(name))
        {
            FlushTF_Win();
            return;
        }

        var cost = GIC.G<PD_Init>().getD4Name(name)?.score ?? 0;

        void Pick()
        {
            if (SaveData.getScore() < getSelTF_Score() + cost)
            {
                Screens.ShowCenterText(Lang.S("重生点数不足"));
                return;
            }

            list_tf.Add(name);
            FlushTF_Win();
        }

        if (isShowTF_Win)
        {
            Pick();
            return;
        }

        Screens.ShowConfirm(Lang.S("选择天赋窗口", Lang.S(name), cost), Pick, Lang.S("确定"), Lang.S("取消"));
        isShowTF_Win = true;
    }

    public static void ClickCB4Detail(TF_ChangeOne row)
    {
        if (row.getGo() is SimpleSelWinOneD go && row.getNameL() is { } label)
            Screens.ShowExplain4ActionOrJob(go.tag, label, (int)ExplianE.初始化, null);
    }

    /// <summary>The talent window closed: the creation window shows the kept roll with the talents now selected.</summary>
    public static void RemoveTF_CB()
    {
        if (m_oWin is null || m_oWin.IsDestroyed || m_oInitRandPD is null) return;
        m_oWin.Node.SetActive(true);
        FlushWin(SaveData.getScore(), m_oWin, SysFun.CopyGoFromJosn(m_oInitRandPD));
        m_oWin.SetBarValue(list_tf.Count > 0 ? 1 : 0);
    }
}
