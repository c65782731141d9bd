using Orvanta.Core;

namespace Orvanta.Game;

/// <summary>
/// What the game menu asks of the ad manager, the server link and the platform, one line each,
/// so tests put their own in place.
/// </summary>
public static class MenuLinks
{
    /// <summary>A rewarded advertisement; the callback comes once, unless the ad manager refuses at once.</summary>
    public static Action<Action<bool>> LoadRewardedAds = null!;

    /// <summary>Whether the ad configuration lists the first ad network (it serves the top banner).</summary>
    public static Func<bool> HasPrimaryNet = null!;

    public static Action UploadSave = null!;

    public static Action DownloadSave = null!;

    /// <summary>The loading scene again, after the caller has emptied the scene's state.</summary>
    public static Action LoadLoadingScene = null!;

    public static Func<string> DeviceId = null!;

    public static Func<string, bool> CopyToClipboard = null!;

    public static Func<string, bool> OpenUrl = null!;

    static MenuLinks()
    {
        Reset();
        CoreServices.RegisterReset(Reset);
    }

    public static void Reset()
    {
        LoadRewardedAds = DefaultRewarded;
        HasPrimaryNet = static () => ADS_KV.GI().ads_list.Contains(AdsE.PrimaryNet);
        UploadSave = static () => SaveExchange.Upload();
        DownloadSave = static () => SaveExchange.Download();
        LoadLoadingScene = GameRestart.Restart;
        DeviceId = G_Fun.getUID;
        CopyToClipboard = static s => PlatformServices.Current?.CopyToClipboard(s) ?? false;
        OpenUrl = static s => PlatformServices.Current?.OpenUrl(s) ?? false;
    }

    private static void DefaultRewarded(Action<bool> cb)
    {
        if (ManageAds.GI() is { } ads) ads.LoadAds(false, null, cb, AdsPlacementE.激励视频, null);
        else GIM.G<UIManage>()?.ShowCenterText(MultiLang.GI().S("广告暂未开放"));
    }
}
