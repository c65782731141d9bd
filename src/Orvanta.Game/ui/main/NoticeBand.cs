using Microsoft.Xna.Framework;
using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Game.AdNet;

namespace Orvanta.Game;

/// <summary>
/// Where the house banner and the achievement notices stand, so they cover nothing: in the wide
/// layout at the foot of the left column, the player panel ending above them (a centred card reaches
/// into that column only on a window narrower than about 5:3); in portrait under the top bar, the log's lines
/// starting below them. The main screen gives them the room only while they are shown.
/// </summary>
public static class NoticeBand
{
    public const float Gap = 8f;
    public const float NoticeHeight = 50f;
    public const float NoticeStep = NoticeHeight + Gap;

    /// <summary>Height in units the banner (when shown) and <paramref name="notices"/> notices take.</summary>
    public static float Height(bool banner, int notices) =>
        (banner ? HouseAdLook.BannerSize.Y + Gap : 0f) + notices * NoticeStep;

    public static bool BannerShown => HouseAdSdk.Screen is HouseAdScreen { IsDestroyed: false, BannerCount: > 0 };

    /// <summary>Achievement notices on screen now.</summary>
    public static int NoticesShown
    {
        get
        {
            if (GIM.G<UIManage>() is not { m_oParent: { IsDestroyed: false } parent }) return 0;
            var n = 0;
            foreach (var c in parent.Children)
                if (c.Name == AchievementNotice.NodeName && !c.IsDestroyed) n++;
            return n;
        }
    }

    /// <summary>The room taken now.</summary>
    public static float Now => Height(BannerShown, NoticesShown);

    /// <summary>The wide layout: the left column's foot, in screen units (origin at the centre, y up).</summary>
    private static float ColumnX(float unitsWidth) => -unitsWidth / 2 + MainArrangement.Margin + MainLook.PanelWidth / 2;

    private static float Foot => -UIManage.DesignHeight / 2 + MainArrangement.Margin;

    /// <summary>The banner's centre in the wide layout.</summary>
    public static Vector2 WideBanner(float unitsWidth) => new(ColumnX(unitsWidth), Foot + HouseAdLook.BannerSize.Y / 2);

    /// <summary>
    /// The centre of the notice number <paramref name="index"/> (0 the oldest): above the banner in the
    /// wide layout, under it in portrait, where <paramref name="portraitTop"/> is the top bar's lower edge.
    /// </summary>
    public static Vector2 Notice(ScreenShape shape, float unitsWidth, float portraitTop, bool banner, int index)
    {
        var bannerRoom = banner ? HouseAdLook.BannerSize.Y + Gap : 0f;
        if (shape == ScreenShape.Landscape)
            return new Vector2(ColumnX(unitsWidth), Foot + bannerRoom + NoticeHeight / 2 + index * NoticeStep);
        return new Vector2(0, portraitTop - Gap - bannerRoom - NoticeHeight / 2 - index * NoticeStep);
    }
}
