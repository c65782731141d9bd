using Microsoft.Xna.Framework;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>A centred title with an ornament on each side that reaches out to the window's edge.</summary>
public sealed class TitleCenterL : Component
{
    public Label? m_oCenterL;
    public Widget? m_oL;
    public Widget? m_oR;

    /// <summary>How far from the centre the ornaments reach: a whole page's edge by default, less on a smaller card.</summary>
    public float Reach { get; set; } = 335f;

    public void SetL(string s)
    {
        if (m_oCenterL is null) return;
        m_oCenterL.Text = s;
        var half = (int)m_oCenterL.Width / 2;
        var leftX = -half - 16;
        var width = (int)(Reach + leftX);
        if (m_oL is not null)
        {
            m_oL.Node.LocalPosition = new Vector2(leftX, m_oL.Node.LocalPosition.Y);
            m_oL.Width = width;
        }

        if (m_oR is not null)
        {
            m_oR.Node.LocalPosition = new Vector2(half + 16, m_oR.Node.LocalPosition.Y);
            m_oR.Width = width;
        }
    }
}
