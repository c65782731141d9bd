using Microsoft.Xna.Framework;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>
/// One answer button of a character window: ignores clicks for half a second after it is set up,
/// carries the help mark, and runs the automatic mode's count-down.
/// </summary>
public class ActionBtnClick : Component
{
    public const float GuardSeconds = 0.5f;

    public Sprite? m_oGTH;
    public Label? m_oTime;
    public int m_uIdx;
    public MC_ActionTextD? m_oD;
    public bool isCanClick;
    public int time = 3;

    private float _guardLeft;
    private TimerHandle? _countDown;
    private BtnC? _gthButton;

    /// <summary>The drawn button: its sprite is the button's size.</summary>
    public Sprite BtnSprite => Node.GetComponent<Sprite>()!;

    protected override void Update()
    {
        if (isCanClick) return;
        _guardLeft -= Clock.DeltaTime;
        if (_guardLeft <= 0) isCanClick = true;
    }

    public void setIdx(int i, bool isShowGTH)
    {
        m_uIdx = i;
        if (Node.GetComponent<BtnC>() is { } b) b.cb = () => OnClick4Skip(false);
        m_oGTH?.Node.SetActive(isShowGTH);
        m_oTime?.Node.SetActive(false);
        isCanClick = false;
        _guardLeft = GuardSeconds;
    }

    public void setD(MC_ActionTextD d)
    {
        m_oD = d;
        if (d.tag == "选择行动" && XXYD_UI_Ma.GI(true) is { } guide)
            guide.CanAddOne(Node, XXYD_AddType.人物弹窗按钮, null, 0.01f, false, "选择行动");
    }

    public MC_ActionTextD? getD() => m_oD;

    public Label getL() => Node.Find("Name")!.GetComponent<Label>()!;

    /// <summary>After the window has laid the buttons out: bind and place the help mark.</summary>
    public void InitEnd()
    {
        if (m_oGTH is null) return;
        if (_gthButton is null)
        {
            _gthButton = m_oGTH.Node.GetComponent<BtnC>() ?? m_oGTH.Node.AddComponent<BtnC>();
            var gth = m_oGTH;
            _gthButton.cb = () => CharacterManage.GI()?.ClickGTH(m_uIdx, gth);
        }

        m_oGTH.Node.LocalPosition = new Vector2(-((int)BtnSprite.Width / 2) - 15, 0);
    }

    public void OnClick4Skip(bool skip)
    {
        if (!isCanClick) return;
        CharacterManage.GI()?.ClickAction(m_uIdx, skip);
        XXYD_UI_Ma.GI(false)?.TryClick4XXYD(Node, 0);
    }

    /// <summary>Starts "3S", "2S", "1S" on the button whose answer is <paramref name="s"/>, then chooses it.</summary>
    public void ShowTime(string s)
    {
        if (m_oD is null || s != m_oD.tag || m_oTime is null) return;
        var name = getL();
        m_oTime.Node.SetActive(true);
        m_oTime.Pivot = Node.LocalPosition.X < 0 ? Pivot.Right : Pivot.Left;
        m_oTime.Node.LocalPosition = new Vector2(TimeX(), name.Node.LocalPosition.Y);

        m_oTime.Text = time + "S";
        _countDown?.Cancel();
        _countDown = InvokeRepeating(1f, 1f, SecTime);
    }

    /// <summary>
    /// Where the count-down stands: right of the button, except in the left one of two columns,
    /// whose right side holds the right column's help mark; there it counts on the outer side,
    /// left of its own help mark, so it hides nothing.
    /// </summary>
    public float TimeX()
    {
        var half = BtnSprite.Width / 2;
        if (Node.LocalPosition.X >= 0) return half + 5;
        var mark = m_oGTH is { Node.ActiveSelf: true } g ? g.Width + 15 - g.Width / 2 : 0;
        return -half - mark - 5;
    }

    public void SecTime()
    {
        var was = time;
        time--;
        if (was <= 1)
        {
            _countDown?.Cancel();
            _countDown = null;
            if (m_oTime is not null) m_oTime.Text = "";
            OnClick4Skip(true);
            return;
        }

        if (m_oTime is not null) m_oTime.Text = time + "S";
    }

    public void HideTime()
    {
        _countDown?.Cancel();
        _countDown = null;
        if (m_oTime is not null) m_oTime.Text = "";
    }

    /// <summary>Gives the button (and the drawn sprite) a new size.</summary>
    public void SetSize(float w, float h)
    {
        BtnSprite.Size = new Vector2(w, h);
    }
}
