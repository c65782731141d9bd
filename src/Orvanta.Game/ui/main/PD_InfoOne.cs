using Microsoft.Xna.Framework;
using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>One collapsible group of the player panel: a header, a total line and its lines in one or two columns.</summary>
public sealed class PD_InfoOne : Component
{
    public BtnC m_oShowSP = null!;
    public Label m_oShowSP_L = null!;
    public Sprite m_oIcon = null!;
    public Sprite m_oGTH = null!;
    public PD_InfoLabel m_oInitL = null!;

    /// <summary>Makes one line from the line template.</summary>
    public Func<Node, PD_InfoLabel> m_oOneL = null!;

    /// <summary>The container of the lines: scaled to 0 high and hidden while the group is collapsed.</summary>
    public Node t = null!;

    public Node m_oOneL_P = null!;
    public float m_oW = 15f;
    public float m_oH = 34f;
    public float HeaderHeight = 46f;
    public PD_InfoLabel? m_oNongFuL;
    public PD_InfoOneD? m_oD;
    public List<PD_InfoLabel> d_list_infoL = new();
    public Dictionary<string, PD_InfoLabel> dic_infoL = new();

    /// <summary>The x of the first column.</summary>
    public const float FirstX = -322f;

    private const float LinesTop = -58f;
    private const float Padding = 12f;
    private bool _isLine;
    private bool _open;
    private bool _gthShown;

    /// <summary>Raised when the group opens or closes, so the panel stacks the groups again.</summary>
    public event Action? Resized;

    public bool IsOpen => _open;

    private static readonly Dictionary<string, string> Icons = new()
    {
        ["先天"] = "职业1",
        ["世俗"] = "职业2",
        ["战斗"] = "职业3",
        ["等阶"] = "职业4",
        ["职业"] = "职业5",
        ["加成"] = "职业6",
    };

    public void Bind()
    {
        m_oShowSP.cb = Show;
        HideGTH();
        if (m_oGTH.Node.GetComponent<BtnC>() is { } gth) gth.cb = ClickGTH;
    }

    public void Set(PD_InfoOneD info_d, bool isLine)
    {
        foreach (var l in d_list_infoL) l.Node.Destroy();
        d_list_infoL.Clear();
        dic_infoL.Clear();
        m_oNongFuL = null;
        m_oD = info_d;
        _isLine = isLine;
        if (info_d.sp_l == "职业" && XXYD_UI_Ma.GI(true) is { } guide)
        {
            guide.CanAddOne(m_oShowSP.Node, XXYD_AddType.主界面按钮, null, 0.01f, false, "职业");
            m_oShowSP.cb = ShowForGuide;
        }

        Node.Name = info_d.sp_l;
        if (Icons.TryGetValue(info_d.sp_l, out var icon))
        {
            m_oIcon.SpriteName = icon;
            m_oIcon.Node.SetActive(true);
        }
        else
        {
            m_oIcon.Node.SetActive(false);
        }

        m_oShowSP_L.Text = MultiLang.GI().S(info_d.sp_l);

        m_oInitL.isSumL = true;
        m_oInitL.Set(info_d.m_oInitL);
        m_oOneL_P.LocalPosition = new Vector2(0, LinesTop);
        dic_infoL[m_oShowSP_L.Text] = m_oInitL;

        for (var i = 0; i < info_d.list_d.Count; i++)
        {
            var d = info_d.list_d[i];
            var line = m_oOneL(m_oOneL_P);
            line.Node.Name = "L_" + d.l_tag;
            dic_infoL[d.l_s] = line;
            d_list_infoL.Add(line);
            if (d.l_tag == "农夫") m_oNongFuL = line;
            line.Set(d);
        }

        PlaceLines();
        SetOpen(_open, false);
    }

    /// <summary>Room a value takes with its change beside a name (a figure like "9.74K +1.2K").</summary>
    public const float ValueRoom = 110f;

    /// <summary>The narrower of the two columns, the second one's width to the panel's edge.</summary>
    public float ColumnWidth => PD_InfoTemplate.HeaderWidth / 2 - m_oW;

    private int _rows;

    /// <summary>
    /// Two lines a row, but a name too long for half the panel gets a row of its own, so its value
    /// and change never run past the panel's edge or into the next line; again after the text size changed.
    /// </summary>
    public void PlaceLines()
    {
        var row = 0;
        var second = false;
        foreach (var line in d_list_infoL)
        {
            var whole = _isLine || line.m_oL.PrintedSize.X + PD_InfoLabel.MinGap + ValueRoom > ColumnWidth;
            if (whole && second)
            {
                row++;
                second = false;
            }

            line.Node.LocalPosition = new Vector2(second ? m_oW : FirstX, -m_oH - row * m_oH);
            if (whole || second)
            {
                row++;
                second = false;
            }
            else
            {
                second = true;
            }
        }

        _rows = second ? row + 1 : row;
    }

    /// <summary>Row height at the standard text size.</summary>
    public const float BaseRowHeight = 34f;

    /// <summary>Lays the group out again for a text size: taller rows, and one line a row when <paramref name="oneColumn"/>.</summary>
    public void Relayout(float scale, bool oneColumn)
    {
        m_oH = BaseRowHeight * scale;
        HeaderHeight = PD_InfoTemplate.HeaderHeight * scale;
        if (m_oShowSP.Node.GetComponent<Sprite>() is { } strip) strip.Height = HeaderHeight;
        m_oShowSP_L.FontSize = MainLook.HeaderSize * scale;
        m_oInitL.SetFontSize(MainLook.LineSize * scale);
        if (m_oD is not null) Set(m_oD, oneColumn);
        foreach (var l in dic_infoL.Values) l.Layout();
    }

    /// <summary>Rows of lines below the total line.</summary>
    private int Rows => m_oD is null ? 0 : _rows;

    /// <summary>Height the group takes in the panel, header included.</summary>
    public float Height => _open
        ? HeaderHeight / 2 - LinesTop + m_oH * Rows + m_oH / 2 + Padding
        : HeaderHeight + Padding;

    /// <summary>The job header while the guide runs: the guide hears of the click first, then the group opens.</summary>
    private void ShowForGuide()
    {
        XXYD_UI_Ma.GI(false)?.TryClick4XXYD(m_oShowSP.Node, 0);
        Show();
    }

    /// <summary>The lines are shown: the farmer line joins the guide, which goes on if it waited for the jobs.</summary>
    private void Opened()
    {
        if (m_oNongFuL is null || XXYD_UI_Ma.GI(true) is not { } guide) return;
        guide.CanAddOne(m_oNongFuL.Node, XXYD_AddType.主界面按钮, m_oNongFuL.m_oL.Node, 0f, false, "农夫");
        guide.CheckWait(XXYD_UI_Ma.ShowJobs, 0.01f);
    }

    /// <summary>The header's click: open a closed group, close an open one.</summary>
    public void Show()
    {
        var opening = t.LocalScale.Y == 0 || !t.ActiveSelf;
        if (opening) ShowGTH();
        else HideGTH();
        SetOpen(opening, true);
        foreach (var l in dic_infoL.Values) l.Layout();
    }

    public void SetOpen(bool open, bool animate)
    {
        _open = open;
        foreach (var tw in t.GetComponents<TweenScale>()) tw.Destroy();
        if (open)
        {
            t.SetActive(true);
            if (animate)
            {
                t.LocalScale = new Vector2(1, 0);
                TweenScale.Begin(t, 0.15f, Vector2.One).OnFinished = Opened;
            }
            else
            {
                t.LocalScale = Vector2.One;
            }
        }
        else
        {
            t.LocalScale = new Vector2(1, 0);
            t.SetActive(false);
        }

        Resized?.Invoke();
    }

    private void ShowGTH()
    {
        _gthShown = true;
        m_oGTH.SpriteName = "感叹号";
        m_oGTH.RaycastTarget = true;
    }

    private void HideGTH()
    {
        _gthShown = false;
        m_oGTH.SpriteName = "透明";
        m_oGTH.RaycastTarget = false;
    }

    private void ClickGTH()
    {
        if (m_oD is null || !_gthShown) return;
        BottomMenu.ShowExplain4ActionOrJob(m_oD.sp_l, m_oGTH, (int)PD_InfoLabel.KindOf(m_oD.sp_l), null);
    }
}
