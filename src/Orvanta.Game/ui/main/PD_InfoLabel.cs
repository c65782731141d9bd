using Microsoft.Xna.Framework;
using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>One line of the player panel: a clickable name, its value and its change since the batch began.</summary>
public sealed class PD_InfoLabel : Component, IHoverExplain
{
    public Label m_oL = null!;
    public Label m_oV_L = null!;
    public Label m_oChangeV = null!;

    /// <summary>Where the value starts, counted from the start of the name.</summary>
    public int m_uWid = 120;

    /// <summary>Least room between a long name and its value.</summary>
    public const float MinGap = 14f;

    public bool isSumL;
    public RgbaColor m_oV_Col = RgbaColor.Black;
    public PD_InfoL_D? m_oD;

    public void Set(PD_InfoL_D d)
    {
        m_oD = d;
        m_oL.Text = d.l_s;
        m_oL.Color = ToColor(d.l_c);
        if (d.v_s.Length > 0)
        {
            SetV(d.v_s);
            m_oV_Col = d.v_c;
        }

        if (m_oL.Node.GetComponent<BtnC>() is { } btn) btn.cb = isSumL ? null : ClickName;
        m_oL.RaycastTarget = !isSumL;
        Layout();
    }

    public void SetV(string s)
    {
        m_oV_L.Text = UI_Fun.getUILabelString(m_oV_Col, s);
        Layout();
    }

    public void SetChangeV(string v)
    {
        m_oChangeV.Text = v;
        Layout();
    }

    public void SetFontSize(float size)
    {
        m_oL.FontSize = size;
        m_oV_L.FontSize = size;
        m_oChangeV.FontSize = size;
        Layout();
    }

    public void Layout()
    {
        var name = m_oL.WorldBounds.Width / MathF.Max(1e-6f, MathF.Abs(m_oL.Node.WorldScale.X));
        var x = m_oL.Node.LocalPosition.X + MathF.Max(m_uWid, name + MinGap);
        m_oV_L.Node.LocalPosition = new Vector2(x, 0);
        m_oChangeV.Node.LocalPosition = new Vector2(x + m_oV_L.Size.X + 1, 0);
    }

    /// <summary>A click on the name explains the key: a buff, a job, or else a property.</summary>
    public void ClickName()
    {
        if (m_oD is null) return;
        var k = m_oD.l_tag;
        if (k == "农夫") XXYD_UI_Ma.GI(false)?.TryClick4XXYD(Node, 0);
        ShowName();
    }

    private Node? ShowName() => m_oD is null ? null : BottomMenu.ShowExplain4ActionOrJob(m_oD.l_tag, m_oL, (int)KindOf(m_oD.l_tag), null);

    public Node? ExplainHovered(Node hovered, Vector2 worldPoint, string? link) =>
        !isSumL && hovered == m_oL.Node ? ShowName() : null;

    public static ExplianE KindOf(string k)
    {
        if (GIC.G<PD_Buff>().getD4Name(k) is not null) return ExplianE.加成;
        if (JobTypeData.GI().getD4Name(k) is { isJob: true }) return ExplianE.职业;
        return ExplianE.属性;
    }

    public static Color ToColor(RgbaColor c) => new(c.R, c.G, c.B, c.A);
}
