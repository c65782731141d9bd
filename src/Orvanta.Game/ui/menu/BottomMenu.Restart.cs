using Orvanta.Core;
using Orvanta.Engine;

namespace Orvanta.Game;

public sealed partial class BottomMenu
{
    /// <summary>Seconds between opening the review page and its reward.</summary>
    public const float PingJiaRewardDelay = 2f;

    public const int PingJiaReward = 3;

    /// <summary>
    /// Restarts through the loading scene: the scene's registry, the save (on a reset), the report
    /// trail, the language choice, the text log and the list windows start afresh.
    /// </summary>
    public static void AgainCB(bool isReset)
    {
        // An ended life is in the archive before its save can go.
        if (isReset && SaveData.GI() is { } sd) LifeRecorder.EndLife(sd);
        var log = GIM.G<MainMidText>();
        GIM.Clear();
        if (isReset) SaveData.ResetSD();
        MultiLang.GI().initE();
        log?.Clear();
        SimpleSelWin.Clear();
        // Empties the report trail, lets pending saves land and loads "Load".
        MenuLinks.LoadLoadingScene();
    }

    /// <summary>The next life from an ended one's epitaph: the advertisement break, then the reset (no question: the life is over).</summary>
    public static void NextLife() =>
        MenuLinks.LoadRewardedAds(ok =>
        {
            ShowRewardAdsEnd(ok);
            AgainCB(true);
        });

    /// <summary>The store-rating request; true when the caller goes on (already rated, or the chance said no).</summary>
    public bool CheckPingJia(int rand, string url)
    {
        if (StoredSettings.Get(StoredSettings.IsPingJia) == 1 || !G_Fun.getIsRandIn(rand, 100)) return true;
        UI?.ShowConfirmWin(Lang.S("评论"), () =>
        {
            StoredSettings.Set(StoredSettings.IsPingJia, 1);
            MenuLinks.OpenUrl(url);
            Invoke(PingJiaRewardDelay, () => ShowAddScore(PingJiaReward));
        }, null, Lang.S("前往"), Lang.S("取消"));
        return false;
    }
}
