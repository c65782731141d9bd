using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>
/// A story text typed out letter by letter: a click while it types shows it all, the next click
/// runs the window's action and closes it.
/// </summary>
public sealed class ContinuePlot : Component, IKeyWindow
{
    public Typewriter? m_oTE;

    /// <summary>The click area, with a child label "l".</summary>
    public Node? m_oClickGo;

    public Action? m_oA;
    public bool isEnd;

    /// <summary>The placed window holding this text; it goes with the text.</summary>
    public Node? Window;

    private Label? ClickLabel => m_oClickGo?.Find("l")?.GetComponent<Label>();

    protected override void Start()
    {
        if (!isEnd && ClickLabel is { } l) l.Text = MultiLang.GI().S("继续");
    }

    public void SetD(string s, Action? a)
    {
        m_oA = a;
        isEnd = false;
        if (ClickLabel is { } l) l.Text = MultiLang.GI().S("继续");
        if (m_oClickGo?.GetComponent<ContinueL_Click>() is { } click) click.m_oCB = OnClickGo;
        m_oClickGo?.SetActive(true);
        if (m_oTE is not null)
        {
            m_oTE.OnFinished = end;
            m_oTE.Play(s);
        }
    }

    public void end()
    {
        isEnd = true;
        G_Fun.Print("end", "ContinuePlot");
        if (ClickLabel is { } l) l.Text = MultiLang.GI().S("开始确定");
        m_oClickGo?.SetActive(true);
    }

    public bool KeyOpen => !IsDestroyed;

    /// <summary>The story must be read through; Esc leaves it.</summary>
    public bool KeyClose() => false;

    /// <summary>Enter does what a tap does: finish the typing, then continue.</summary>
    public bool KeyConfirm()
    {
        OnClickGo();
        return true;
    }

    public bool KeyPick(int i) => false;

    public void OnClickGo()
    {
        if (!isEnd)
        {
            m_oTE?.Finish();
            return;
        }

        m_oA?.Invoke();
        Node.Destroy();
        if (Window is { IsDestroyed: false } w) w.Destroy();
    }
}
