namespace Orvanta.Game;

/// <summary>The kind of advertisement asked for; every request of the game is a rewarded video.</summary>
public enum AdsPlacementE
{
    激励视频 = 0,
    全屏广告 = 1,
    开屏 = 2,
}
