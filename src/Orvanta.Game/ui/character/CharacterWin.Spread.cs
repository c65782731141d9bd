using Microsoft.Xna.Framework;
using Orvanta.Core;
using Orvanta.Engine;
using L = Orvanta.Game.CharacterWinLook;

namespace Orvanta.Game;

/// <summary>
/// A window that asks for it (creation) stands on a wide window as a spread of two pages: the title,
/// the portrait, large, and the buttons on the left, the whole text on the right in a tall column,
/// so every attribute and the chosen talents read at once instead of in a scrolled strip.
/// </summary>
public partial class CharacterWin
{
    /// <summary>Whether the window stands as a spread now.</summary>
    public bool IsSpread { get; private set; }

    /// <summary>A wide window with room for the spread and a margin of shade beside it.</summary>
    private static bool SpreadFits => GIM.G<UIManage>() is { Shape: ScreenShape.Landscape } ui && ui.ScreenWidth() >= L.SpreadSize.X + 2 * L.SpreadMargin;

    private void LayOutSpread()
    {
        var top = L.SpreadSize.Y / 2;
        var left = -L.SpreadSize.X / 2;
        var pageX = left / 2;

        m_oRoleNumL.Node.LocalPosition = new Vector2(left + L.SpreadPad, top - L.SpreadPad);
        var titleY = top - L.SpreadPad - 56;
        m_oNameLabel.Node.LocalPosition = new Vector2(pageX, titleY);
        m_oAutoSel.Node.LocalPosition = new Vector2(-L.SpreadPad - L.AutoSelSize.X / 2, top - L.SpreadPad - L.AutoSelSize.Y / 2);
        var dividerY = titleY - 50;
        if (_divider is not null) _divider.LocalPosition = new Vector2(pageX, dividerY);

        var side = L.SpreadPortrait;
        m_oTouXiangSp.Size = new Vector2(side, side);
        if (m_oTouXiangSp.Node.Find("Frame")?.GetComponent<Engine.UI.Sprite>() is { } frame)
            frame.Size = new Vector2(side - 2 * L.PortraitInset, side - 2 * L.PortraitInset);
        var portraitY = dividerY - 30 - side / 2;
        m_oTouXiangSp.Node.LocalPosition = new Vector2(pageX, portraitY);

        // The buttons keep their order, one column under the portrait.
        var y = portraitY - side / 2 - 30 - ButtonStep / 2;
        foreach (var b in list_b.OrderByDescending(b => b.Node.LocalPosition.Y).ThenBy(b => b.Node.LocalPosition.X))
        {
            b.Node.LocalPosition = new Vector2(pageX, y);
            y -= ButtonStep;
        }

        // The text takes the right page's height; the spread is as tall as the longer page, at most the screen.
        var textLeft = L.SpreadPad;
        var textWidth = -left - 2 * L.SpreadPad - 24;
        var textTop = top - L.SpreadPad;
        m_oLabel.Size = new Vector2(textWidth, 0);
        var leftBottom = y + ButtonStep / 2 - L.SpreadPad;
        var textBottom = textTop - m_oLabel.PrintedSize.Y - L.TextLineSpacing - L.SpreadPad;
        var bottom = Math.Max(top - L.SpreadSize.Y, Math.Min(leftBottom, textBottom));
        var textHeight = textTop - (bottom + L.SpreadPad);
        var clip = m_oSV.Panel!;
        clip.Node.LocalPosition = new Vector2(textLeft, textTop);
        clip.Size = new Vector2(textWidth, textHeight);
        if (m_oBar.Track is { } track) track.Size = new Vector2(track.Width, textHeight);
        m_oBar.Node.LocalPosition = new Vector2(textLeft + textWidth + 14, textTop - textHeight / 2);
        m_oSV.Refresh();
        m_oBar.Apply();

        PageCentreY = (top + bottom) / 2;
        if (m_oPanel is not null)
        {
            m_oPanel.Size = new Vector2(L.SpreadSize.X, top - bottom);
            m_oPanel.Node.LocalPosition = new Vector2(0, PageCentreY);
        }
    }
}
