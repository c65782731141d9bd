using Orvanta.Core;

namespace Orvanta.Game;

public sealed partial class Loading
{
    // The hand-over to the ad configuration. Until its own code is in, these stand in with what
    // the loading scene relies on: the language table is read at start-up already, and the
    // opening text comes before a first game.

    private static void AdsLoadStart()
    {
    }

    private static void AdsLoadEnd(MudVersionData d)
    {
    }

    private static void AdsLoadEndVersion(List<int>? list_ads_e, Action show_game)
    {
        if (SaveData.Load(null) is not null || Game_KV.GI().isUnShowLoadingStart || GIM.G<UIManage>() is not { } ui)
        {
            show_game();
            return;
        }

        ui.ShowContinueWin(MultiLang.GI().S("开始游戏文本"), show_game);
    }
}
