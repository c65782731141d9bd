using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>
/// The strip under the main screen: start/pause, the two action-slot buttons and the menu. This
/// part holds the running game: the start-up (and the first run's character creation), the
/// start/pause label, the action choice and the explanations every clickable name ends in.
/// </summary>
public sealed partial class BottomMenu : Component, IBottomMenuView, IGimComponent
{
    public BtnC m_oStartC = null!;
    public BtnC m_oAction1 = null!;
    public BtnC m_oAction2 = null!;
    public BtnC m_oMenu = null!;
    public Label m_oStartL = null!;

    public Show4Practice? m_oPra;
    public string m_sDetailA = "";
    public int m_uSelIdx;
    public bool isPrePause;

    public static BottomMenu? GI() => GIM.G<BottomMenu>();

    private static MultiLang Lang => MultiLang.GI();

    private static UIManage? UI => GIM.G<UIManage>();

    private static MP_Data Player => SaveData.GI()!.m_oPlayer;

    /// <summary>Whether the save file could be read when the scene started; false opens character creation.</summary>
    public static Func<bool> HasSaveFile = ReadsSaveFile;

    static BottomMenu() => CoreServices.RegisterReset(() => HasSaveFile = ReadsSaveFile);

    // A life read from the file or its backup continues; only a freshly rolled one opens creation.
    private static bool ReadsSaveFile() => SaveData.HasCurrent && SaveData.GI()!.LoadedFromFile;

    protected override void Awake() => GIM.Register(this);

    protected override void Start()
    {
        GIM.Register(this);
        m_oStartC.cb = StartTime;
        m_oAction1.cb = a1;
        m_oAction2.cb = a2;
        m_oMenu.cb = Menu;
        Flush();
        Caption(m_oMenu).Text = Lang.S("菜单");
        StartGuide();

        if (!HasSaveFile() && !Game_KV.GI().isUnShowRandRole)
        {
            After(0.01f, () =>
            {
                RandPlayer.ShowWin();
                UI?.ShowMainUI(false);
            });
            return;
        }

        // The guide is for the first game only.
        XXYD_UI_Ma.GI(false)?.SetIsShow(false);
    }

    private void StartGuide()
    {
        if (XXYD_UI_Ma.GI(false) is not { } guide) return;
        guide.Start4Type(XXYD_UI_Ma.StoryType);
        if (XXYD_UI_Ma.GI(true) is null) return;
        guide.CanAddOne(m_oAction1.Node, XXYD_AddType.主界面按钮, null, 0.01f, false, "行动1");
        guide.CanAddOne(m_oStartC.Node, XXYD_AddType.主界面按钮, null, 0.01f, false, "进行");
        After(0.01f, () => XXYD_UI_Ma.GI(false)?.StartCheck());
    }

    private static Label Caption(BtnC b) => b.Node.Find("Label")!.GetComponent<Label>()!;

    public void Flush()
    {
        FlushStartUI();
        Caption(m_oAction1).Text = Lang.S("行动") + "1";
        Caption(m_oAction2).Text = Lang.S("行动") + "2";
    }

    public static bool IsPaused => Ma_PlayerUI.GI() is not { } m || m.isPause;

    public void FlushStartUI()
    {
        m_oStartL.Text = IsPaused ? Lang.S("进行倍速", GameInit.Speed) : Lang.S("暂停");
    }

    public void setPause(bool b)
    {
        Ma_PlayerUI.GI()?.setPause(b);
        FlushStartUI();
    }

    public bool CheckActionNum(bool check_pause)
    {
        if (check_pause && IsPaused) return false;
        if (SaveData.HasCurrent && Player.getListProgress(false).Count > 0) return true;
        UI?.ShowCenterText(Lang.S("需要设定行动"));
        setPause(true);
        return false;
    }

    public void StartTime()
    {
        if (!CheckActionNum(false)) return;
        var was = IsPaused;
        setPause(!was);
        if (was) XXYD_UI_Ma.GI(false)?.TryClick4XXYD(m_oStartC.Node, 0);
    }

    public void a1()
    {
        SetAction(0);
        XXYD_UI_Ma.GI(false)?.TryClick4XXYD(m_oAction1.Node, 0);
    }

    public void a2() => SetAction(1);

}
