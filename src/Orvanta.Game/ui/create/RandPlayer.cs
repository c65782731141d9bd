using Microsoft.Xna.Framework;
using Orvanta.Core;

namespace Orvanta.Game;

/// <summary>
/// Character creation: a rolled character shown in a character window, re-rolls and talents paid
/// with points, and the start of a new life. One creation flow at a time, so its state is class-wide.
/// </summary>
public static partial class RandPlayer
{
    public static List<string> list_tf = new();
    public static bool isShowTF_Win;
    public static CharacterWin? m_oWin;
    public static CharacterOne_D? m_oCOD;
    public static MP_Data? m_oRandPD;
    public static MP_Data? m_oInitRandPD;

    static RandPlayer() => CoreServices.RegisterReset(Reset);

    /// <summary>Forgets the flow (a new game scene, or a test).</summary>
    public static void Reset()
    {
        list_tf = new List<string>();
        isShowTF_Win = false;
        m_oWin = null;
        m_oCOD = null;
        m_oRandPD = null;
        m_oInitRandPD = null;
    }

    private static MultiLang Lang => MultiLang.GI();

    private static IFlowScreens Screens => FlowScreens.Current;

    public static void ShowWin()
    {
        var setting = getSetting();
        setting.btn_direction = "d2u";
        m_oWin = CharacterManage.GI()?.ShowCharacterWin(getCOD(null), setting);
    }

    public static C_WinSetting getSetting() => new()
    {
        UnClickBG = true,
        click_sv = true,
        fixBtnW = true,
        sp_wid = 192,
        sp_pos = new Vector2(245, 285),
        spread = true,
    };

    public static CharacterOne_D getCOD(MP_Data? to_pd)
    {
        var pd = to_pd ?? SaveData.getRandPD();
        var d = new CharacterOne_D
        {
            name = Lang.S("初始化主角"),
            tx_sp = pd.getTX4Age(),
        };
        // The kept roll never carries talent effects: copy it before they are applied.
        var kept = to_pd is null ? SysFun.CopyGoFromJosn(pd) : null;
        AddTF2PD(pd);
        m_oRandPD = pd;
        if (kept is not null) m_oInitRandPD = kept;

        var keys = new List<string> { "重新生成", "选择天赋" };
        if (!Game_KV.GI().isRecordMode) keys.Add("观看广告");
        keys.Add(PastLivesKey.Button);
        if (CreationLegacy.Choices().Count > 0) keys.Add(CreationLegacy.Button);
        keys.Add("开始游戏");
        var buttons = keys.Select(k => new MC_ActionTextD(Lang.S(k), k)).ToList();

        d.explain = WinText(pd);
        d.col = Color.White;
        d.up_left_s = UI_Fun.getUILabelString(UI_Fun.Black, GetShowScore(getNowScore()));
        d.AddMCA(buttons, ActionCB);
        d.m_oGTH_CB = ShowDetailGHT_CB;
        d.m_oL_CB = WinL_CB;
        m_oCOD = d;
        return d;
    }

    public static void FlushWin(int score, CharacterWin win, MP_Data? to_pd)
    {
        SaveData.setScore(score);
        TellIfSettingsFailed();
        var setting = getSetting();
        setting.btn_direction = "d2u";
        m_oCOD = getCOD(to_pd);
        win.setD(m_oCOD, setting);
        win.setUpLeftS(UI_Fun.getUILabelString(UI_Fun.Black, GetShowScore(getNowScore())));
    }

    /// <summary>"Points:n". Every window shows the points the picked talents leave (<see cref="getNowScore"/>).</summary>
    public static string GetShowScore(int score) => Lang.S("键值对", Lang.S("点数"), score);

    /// <summary>Clears the buffs, then applies every selected talent in selection order.</summary>
    public static void AddTF2PD(MP_Data pd)
    {
        pd.ClearBuff();
        var talents = GIC.G<PD_Init>();
        foreach (var tf in list_tf)
        {
            var d = talents.getD4Name(tf);
            LegacyEffects.Pay(pd, d?.add_n, d?.add_rate);
        }

        CreationLegacy.Apply(pd);
    }

    public static int getSelTF_Score()
    {
        var talents = GIC.G<PD_Init>();
        return list_tf.Sum(n => talents.getD4Name(n)?.score ?? 0);
    }

    public static int getNowScore() => SaveData.getScore() - getSelTF_Score();

    public static List<string> getListTF() => list_tf;
}
