using Orvanta.Core;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

public static partial class RandPlayer
{
    /// <summary>The creation window's buttons; the points are those stored when the button is clicked.</summary>
    public static void ActionCB(MC_ActionTextD s, CharacterWin win)
    {
        var score = SaveData.getScore();
        switch (s.tag)
        {
            case "重新生成":
                void ReRoll()
                {
                    // A re-roll is paid from the points the picked talents leave.
                    if (getNowScore() > 0) FlushWin(score - 1, win, null);
                    else Screens.ShowCenterText(Lang.S("重生点数不足"));
                }

                if (Game_KV.GI().isRecordMode) ReRoll();
                else Screens.ShowConfirm(Lang.S("确定重新生成"), ReRoll);
                break;
            case "观看广告":
                var add = Game_KV.GI().add_score;
                Screens.ShowConfirm(Lang.S("确定观看广告", add.ToString()), () => ManageAds.GI()?.LoadAds(false, null, ok =>
                {
                    // A failed advertisement has said so itself.
                    if (!ok) return;
                    SaveData.setScore(score + add);
                    if (!win.IsDestroyed) win.setUpLeftS(UI_Fun.getUILabelString(UI_Fun.Black, GetShowScore(score + add)));
                }, AdsPlacementE.激励视频, null));
                break;
            case "选择天赋":
                win.Node.SetActive(false);
                ShowTF();
                break;
            case CreationLegacy.Button:
                win.Node.SetActive(false);
                CreationLegacy.ShowPicker();
                break;
            case PastLivesKey.Button:
                PastLives.OpenFromScreen();
                break;
            case "开始游戏":
                var cost = getSelTF_Score();
                Screens.ShowConfirm(Lang.S("角色重生", cost), () => StartGame(score, cost, win));
                break;
        }
    }

    private static void StartGame(int score, int cost, CharacterWin win)
    {
        if (score < cost)
        {
            Screens.ShowCenterText(Lang.S("积分不足"));
            return;
        }

        SaveData.setScore(Math.Max(0, score - cost));
        TellIfSettingsFailed();
        new SaveData().InitSD(m_oRandPD);
        SaveData.GI()!.Life().talents.AddRange(list_tf);
        CreationLegacy.Begin(SaveData.GI()!.Life());
        Screens.ShowMainUI(true);
        Screens.FlushBottomMenu();
        // The main screen still shows the character start-up rolled; show the chosen one.
        var client = GIC.G<ClientFun>();
        client.m_oDayPreC = null;
        client.FlushUI();
        win.startRemove(false);
        list_tf.Clear();
        SaveData.Save(null, null, true);
    }

    /// <summary>
    /// A store that cannot be written keeps the points for this run only: say why and where, and
    /// let the life start anyway (the main screen then shows whether saves fail too).
    /// </summary>
    public static void TellIfSettingsFailed()
    {
        if (StoredSettings.LastWriteError is not { } e) return;
        var file = StoredSettings.FilePath;
        Screens.ShowCenterText(Lang.S("设置无法保存", SaveNoticeText.Reason(SaveHealth.Classify(file, e), e.Message), Path.GetDirectoryName(file) ?? file));
    }

    /// <summary>A click on the window's text opens the explanation of the link under the touch.</summary>
    public static void WinL_CB(Label label)
    {
        var link = label.LinkAtLastTouch();
        if (link is not null) Screens.ClickExplain(link);
    }

    /// <summary>The creation window has no help marks.</summary>
    public static void ShowDetailGHT_CB(MC_ActionTextD s, CharacterWin win, Widget w)
    {
    }
}
