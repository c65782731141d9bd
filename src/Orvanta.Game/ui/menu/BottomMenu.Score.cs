using Orvanta.Core;

namespace Orvanta.Game;

public sealed partial class BottomMenu
{
    /// <summary>Adds <paramref name="score"/> points and says so; an open list window shows the new total.</summary>
    public static void ShowAddScore(int score)
    {
        SaveData.setScore(SaveData.getScore() + score);
        try
        {
            var lang = MultiLang.GI();
            FlowScreens.Current.ShowCenterText(lang.S("获得积分", score.ToString()));
            SimpleSelWin.getTop()?.setLeftL(RandPlayer.GetShowScore(SaveData.getScore()));
        }
        catch (Exception e)
        {
            // The points are in; a message that cannot be shown loses nothing.
            G_Fun.Print("ShowAddScore " + e.Message, "", G_Fun.ColGray);
        }
    }

    /// <summary>The end of a plain rewarded advertisement: a watched one earns the points of one advertisement.</summary>
    public static void ShowRewardAdsEnd(bool isSuc)
    {
        if (isSuc) ShowAddScore(Game_KV.GI().add_score);
    }
}
