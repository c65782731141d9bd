namespace Orvanta.Game;

public sealed partial class Loading
{
    // The hand-over to the ad configuration, which also shows the opening text before a first game.

    private static void AdsLoadStart() => ADS_KV.GI().LoadStart(null);

    private static void AdsLoadEnd(MudVersionData d) => ADS_KV.GI().LoadEnd(d);

    private static void AdsLoadEndVersion(List<int>? list_ads_e, Action show_game) => ADS_KV.GI().LoadEndVersion(list_ads_e, show_game);
}
