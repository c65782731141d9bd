using Microsoft.Xna.Framework;
using Orvanta.Engine;
using Orvanta.Engine.UI;
using L = Orvanta.Game.CharacterWinLook;

namespace Orvanta.Game;

/// <summary>
/// Composes the window into one page: the buttons stand where the rules put them, the text sits
/// just above them and the heading above the text, and the paper ends a margin past both; the
/// manager then centres that page on the screen.
/// </summary>
public partial class CharacterWin
{
    private readonly Dictionary<Node, Vector2> _homes = new();
    private Node? _divider;

    /// <summary>Vertical centre of the paper in window units; the manager moves the page so it sits mid-screen.</summary>
    public float PageCentreY { get; private set; }

    private void RememberHomes()
    {
        _divider = Node.Find("Divider");
        foreach (var n in HeadingNodes()) _homes[n] = n.LocalPosition;
    }

    private IEnumerable<Node> HeadingNodes()
    {
        yield return m_oRoleNumL.Node;
        yield return m_oAutoSel.Node;
        yield return m_oNameLabel.Node;
        if (_divider is not null) yield return _divider;
    }

    /// <summary>A long title is set smaller, so the portrait beside it stays on the paper.</summary>
    private void FitName()
    {
        m_oNameLabel.FontSize = UiLook.TitleSize;
        for (var i = 0; i < 12 && m_oNameLabel.PrintedSize.X > L.NameMaxWidth && m_oNameLabel.FontSize > 20; i++)
            m_oNameLabel.FontSize = MathF.Floor(m_oNameLabel.FontSize * Math.Min(0.95f, L.NameMaxWidth / m_oNameLabel.PrintedSize.X));
    }

    /// <summary>
    /// With the portrait beside the name the heading and text move down to the buttons and the text
    /// area takes the text's height; a placed portrait belongs to the text, so that layout stays put.
    /// </summary>
    private void LayOut(bool placedPortrait)
    {
        var textTop = L.TextTop;
        var textHeight = L.TextHeight;
        var (buttonsTop, buttonsBottom) = ButtonSpan();
        if (!placedPortrait)
        {
            var textBottom = buttonsTop is { } t ? t + L.TextButtonGap : L.TextTop - L.TextHeight;
            var wanted = Math.Clamp(m_oLabel.PrintedSize.Y + L.TextLineSpacing, L.MinTextHeight, L.TextHeight);
            // Heading, text and buttons together never outgrow the screen; the text scrolls instead.
            var rest = HeadingAbove(L.TextTop, false) + L.PagePadTop + (textBottom - (buttonsBottom ?? textBottom)) + L.PanelMargin;
            textHeight = Math.Max(L.MinTextHeight, Math.Min(wanted, L.PageMaxHeight - rest));
            textTop = textBottom + textHeight;
        }
        else if (buttonsTop is { } t && textTop - textHeight < t + L.TextButtonGap)
        {
            // Many buttons reach up into the placed text area: the text ends above them and scrolls.
            textHeight = Math.Max(L.MinTextHeight, textTop - t - L.TextButtonGap);
        }

        var dy = textTop - L.TextTop;
        foreach (var (n, home) in _homes) n.LocalPosition = home + new Vector2(0, dy);
        if (!placedPortrait)
            m_oTouXiangSp.Node.LocalPosition = new Vector2(m_oTouXiangSp.Node.LocalPosition.X, _portraitHome.Y + dy);

        PlaceTextArea(textTop, textHeight);

        var top = HeadingAbove(textTop, placedPortrait) + textTop + L.PagePadTop;
        var bottom = (buttonsBottom ?? textTop - textHeight) - L.PanelMargin;
        PageCentreY = (top + bottom) / 2;
        if (m_oPanel is not null)
        {
            m_oPanel.Size = new Vector2(L.PanelSize.X, top - bottom);
            m_oPanel.Node.LocalPosition = new Vector2(0, PageCentreY);
        }
    }

    /// <summary>Top and bottom edges of the button block, or nulls without buttons.</summary>
    private (float? Top, float? Bottom) ButtonSpan()
    {
        if (list_b.Count == 0) return (null, null);
        var top = list_b.Max(b => b.Node.LocalPosition.Y + b.BtnSprite.Height / 2);
        var bottom = list_b.Min(b => b.Node.LocalPosition.Y - b.BtnSprite.Height / 2);
        return (top, bottom);
    }

    /// <summary>How far the shown heading parts (and a placed portrait) reach above the text's top edge.</summary>
    private float HeadingAbove(float textTop, bool placedPortrait)
    {
        var dy = textTop - L.TextTop;
        var reach = _homes[m_oNameLabel.Node].Y + dy + m_oNameLabel.PrintedSize.Y / 2;
        if (m_oRoleNumL.Text.Length > 0) reach = Math.Max(reach, _homes[m_oRoleNumL.Node].Y + dy);
        if (m_oAutoSel.Node.ActiveSelf) reach = Math.Max(reach, _homes[m_oAutoSel.Node].Y + dy + L.AutoSelSize.Y / 2);
        var portraitY = placedPortrait ? m_oTouXiangSp.Node.LocalPosition.Y : _portraitHome.Y + dy;
        reach = Math.Max(reach, portraitY + m_oTouXiangSp.Height / 2);
        return reach - textTop;
    }

    private void PlaceTextArea(float top, float height)
    {
        var clip = m_oSV.Panel!;
        clip.Node.LocalPosition = new Vector2(L.TextLeft, top);
        clip.Size = new Vector2(clip.Width, height);
        if (m_oBar.Track is { } track) track.Size = new Vector2(track.Width, height);
        m_oBar.Node.LocalPosition = new Vector2(m_oBar.Node.LocalPosition.X, top - height / 2);
        m_oSV.Refresh();
        m_oBar.Apply();
    }
}
