using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>
/// The first-run guide: a dim overlay with one screen element lifted above it, an arrow at the
/// element and a typed-out text. Steps come from the tutorial table; the screens register their
/// elements under tags, and a step shows once its element is registered and its turn has come.
/// </summary>
public sealed partial class XXYD_UI_Ma : Component
{
    /// <summary>The guide the game runs.</summary>
    public const string StoryType = "剧情";

    /// <summary>The happenings that wait steps name.</summary>
    public const string ShowJobs = "展示职业";
    public const string CloseFarmer = "关闭农夫";

    public static XXYD_UI_Ma? m_sXXYD_UI_Ma;

    public Sprite bg = null!;
    public Sprite bg2 = null!;
    public GuideArrow m_oArrow = null!;
    public Node m_oTextListGo = null!;
    public Sprite m_oTextListBG = null!;
    public Label m_oTextL = null!;
    public Typewriter m_te = null!;

    public bool isShowYD = true;
    public string now_type = "";
    public List<BeginXXYDOneD> now_list = new();
    public int m_uIdx;
    public Dictionary<string, XXYD_OneD> dic_ui_one = new();
    public bool isStartCheck;
    public bool isStart;
    public bool isEnd;
    public XXYD_OneD? m_oLastOne;

    /// <summary>A step whose element registered while its place was hidden (creation covering the screen): shown once it is visible.</summary>
    private bool _waitingVisible;

    static XXYD_UI_Ma() => CoreServices.RegisterReset(() => m_sXXYD_UI_Ma = null);

    /// <summary>The guide when it runs; with <paramref name="isCheckList"/> also only when it has steps.</summary>
    public static XXYD_UI_Ma? GI(bool isCheckList)
    {
        if (m_sXXYD_UI_Ma is not { IsDestroyed: false } g || !g.isShowYD) return null;
        if (isCheckList && g.now_list.Count == 0) return null;
        return g;
    }

    /// <summary>Made with the overlay: binds the overlay's tap and reads the switches.</summary>
    public void Create()
    {
        m_sXXYD_UI_Ma = this;
        if (bg.Node.GetComponent<BtnC>() is { } b) b.cb = BG_Click;
        m_te = m_oTextL.Node.GetComponent<Typewriter>()!;
        if (SaveData.GetUnBeginnTutorial() == 1 || Game_KV.GI().isUnStartJQ) isShowYD = false;
        SimpleSelWin.IsTutorialShowing = isShowIng;
        // Screens that start before the bottom menu (the player panel) register into the story's steps too.
        Start4Type(StoryType);
        ShowBG(false);
    }

    protected override void OnDestroy()
    {
        if (m_sXXYD_UI_Ma != this) return;
        m_sXXYD_UI_Ma = null;
        SimpleSelWin.IsTutorialShowing = null;
    }

    public void Start4Type(string type)
    {
        if (!isShowYD) return;
        now_type = type;
        isStartCheck = false;
        m_uIdx = 0;
        now_list = BeginXXYD.GI().getListD(type) is { } steps ? new List<BeginXXYDOneD>(steps) : new List<BeginXXYDOneD>();
        ShowBG(false);
    }

    /// <summary>Offers <paramref name="go"/> for registration; only elements a step of the current guide uses are kept.</summary>
    public void CanAddOne(Node? go, XXYD_AddType type, Node? click_go, float delay, bool isUnCheck, string? name)
    {
        G_Fun.Print("CanAddOne " + type + " " + name, "", G_Fun.ColGray);
        if (go is null) return;
        click_go ??= go;
        if (isUnCheck) return;
        var tag = type + "_" + (string.IsNullOrEmpty(name) ? go.Name : name);
        if (!now_list.Exists(s => s.tag == tag))
        {
            G_Fun.Print(tag + " 添加失败", "", G_Fun.ColGray);
            return;
        }

        G_Fun.Print("CanAddOne2 " + tag, "", G_Fun.ColGray);
        Later(delay, () =>
        {
            G_Fun.Print("CanAddOne3 " + tag, "", G_Fun.ColGray);
            AddOne(tag, go, click_go);
            if (isStartCheck && CurrentStep()?.tag == tag) Check();
        });
    }

    public void AddOne(string tag, Node? go, Node? click_go)
    {
        if (go is null || go.IsDestroyed) return;
        var one = go.GetComponent<XXYD_UI_One>() ?? go.AddComponent<XXYD_UI_One>();
        dic_ui_one[tag] = new XXYD_OneD(tag, one);
        G_Fun.Print("AddOne " + tag);
        one.ui_tag = tag;
        one.click_go = click_go ?? go;
    }

    public void StartCheck()
    {
        isStartCheck = true;
        Later(0.01f, Check);
    }

    public BeginXXYDOneD? CurrentStep() => m_uIdx >= 0 && m_uIdx < now_list.Count ? now_list[m_uIdx] : null;

    /// <summary>Shows the current step when its element is registered.</summary>
    public void Check()
    {
        _waitingVisible = false;
        if (!isShowYD || now_list.Count == 0) return;
        if (m_uIdx >= now_list.Count)
        {
            end();
            return;
        }

        var step = now_list[m_uIdx];
        if (!dic_ui_one.TryGetValue(step.tag, out var d) || d.one.IsDestroyed)
        {
            G_Fun.Print(string.Format("引导 {0} {1} {2} 无法查到", now_type, m_uIdx, step.tag));
            return;
        }

        var go = d.one.Node;
        // Creation or a window may cover the element's place; it is shown once its place is on screen.
        if (go.Parent != Node && !go.ActiveInHierarchy)
        {
            _waitingVisible = true;
            return;
        }

        G_Fun.Print("Check " + step.tag);
        if (go.Parent != Node)
        {
            d.m_oPreT = go.Parent;
            d.PreIndex = go.SiblingIndex;
            d.PrePos = go.LocalPosition;
        }

        go.SetParent(Node, keepWorldPosition: true);
        go.SetActive(false);
        go.SetActive(true);
        m_oLastOne = d;
        m_oTextL.Text = step.content;
        m_oTextListBG.Height = Math.Max(TextHeight() + 30, 135);
        LookAtArrow(d);
        ShowBG(true);
        m_te.Restart();
    }

    private float TextHeight()
    {
        _ = m_oTextL.Layout;
        return m_oTextL.Height;
    }

    public void SetIsShow(bool b)
    {
        isShowYD = b;
        G_Fun.Print("SetIsShow " + b);
        if (!b) ShowBG(false);
    }

    public bool isShowIng() => isStart && !isEnd;

    /// <summary>A step is on screen now (between steps the overlay is down and the screen plays as usual).</summary>
    public bool IsOverlayUp => isShowYD && bg.Node.ActiveSelf;

    public void ShowBG(bool b)
    {
        if (b)
        {
            isStart = true;
            isEnd = false;
        }

        bg.Node.SetActive(b);
        bg2.Node.SetActive(b);
        m_oArrow.Node.SetActive(b);
        m_oTextListGo.SetActive(b);
    }

    public void end()
    {
        G_Fun.Print("end", "", G_Fun.ColGray);
        isShowYD = false;
        now_list.Clear();
        isEnd = true;
        ShowBG(false);
    }

    protected override void Update()
    {
        if (_waitingVisible) Check();
    }

    /// <summary>A delayed call of the guide (at once for no delay).</summary>
    private void Later(float delay, Action a)
    {
        if (delay <= 0f || Scene is null) a();
        else Invoke(delay, a);
    }
}
