/*
 * Plays scripted sessions of the real game and judges them by what they leave behind. Each script
 * begins with the shared Ask steps, and PlayRun runs it under a name; the tree dumps and
 * screenshots it takes are read only after the exit code proved to be 0. Dumps are checked for
 * nodes and label texts, screenshots for brightness spread through PngStats. Without a display the
 * tests are skipped.
 */
namespace Orvanta.Game.Tests.Ads;

/// <summary>
/// The real window with the real house network: in creation an advertisement is watched and closed
/// after two seconds, its points buy a talent, and the banner shows at the next quiet moment. The
/// screenshots of the break and the banner stay in the artefacts.
/// </summary>
[Collection(nameof(AdsWindowTests))]
public class AdsWindowTests
{
    private const string Win = "Game/Windows/CharacterManage/CharacterWins/CharacterWin";
    private const string Break = "Game/HouseAds/AdBreak";
    private const string Rows = "Game/Windows/SimpleSelWin/SV_P/SV/Content";

    /// <summary>A new player asks for an advertisement in character creation and says yes.</summary>
    private static readonly string Ask = $"""
        wait-for {Win}/Btn_观看广告 20
        wait-frames 45
        click {Win}/Btn_观看广告
        wait-for Game/Windows/ConfirmWin/Panel/OK
        wait-frames 10
        click Game/Windows/ConfirmWin/Panel/OK
        wait-frames 20
        """;

    /// <summary>
    /// Static fields are initialised in textual order, so Ask has to stay above the scripts that
    /// append to it, or they would start with null. The nested {"{dir}"} puts the literal text
    /// {dir} into the script instead of a C# value. Each dump is taken at the moment its checks
    /// describe: after-ad.tree once the break is closed but before a point is spent, talent.tree
    /// after the purchase.
    /// </summary>
    private static readonly string Watch = Ask + "\n" + $"""
        dump-tree {"{dir}"}/loading.tree
        wait-for {Break} 10
        wait-frames 20
        screenshot {"{dir}"}/01-break.png
        dump-tree {"{dir}"}/break.tree
        wait-seconds 2
        click {Break}/Panel/Close
        wait-frames 30
        dump-tree {"{dir}"}/after-ad.tree
        click {Win}/Btn_选择天赋
        wait-for {Rows}/Row1/Change
        wait-frames 20
        click {Rows}/Row1/Change
        wait-for Game/Windows/ConfirmWin/Panel/OK
        wait-frames 10
        click Game/Windows/ConfirmWin/Panel/OK
        wait-frames 20
        dump-tree {"{dir}"}/talent.tree
        key Escape
        wait-for {Win}/Btn_开始游戏
        wait-frames 45
        click {Win}/Btn_开始游戏
        wait-for Game/Windows/ConfirmWin/Panel/OK
        wait-frames 10
        click Game/Windows/ConfirmWin/Panel/OK
        wait-frames 40
        click Game/MainUI/Bottom/Btn_Action1
        wait-for Game/Windows/ActionTypes
        wait-frames 20
        key Escape
        wait-for Game/HouseAds/AdBanner 5
        wait-frames 10
        screenshot {"{dir}"}/02-banner.png
        quit
        """;

    /// <summary>
    /// The second dump comes four seconds after the first, so a break that opened late would still
    /// be found.
    /// </summary>
    private static readonly string Offline = Ask + "\n" + $"""
        dump-tree {"{dir}"}/offline.tree
        wait-seconds 4
        dump-tree {"{dir}"}/offline-later.tree
        quit
        """;

    [SkippableTheory]
    [InlineData("en")]
    [InlineData("zh")]
    public void A_watched_break_adds_five_points_that_buy_a_talent_and_the_banner_shows_at_a_quiet_moment(string lang)
    {
        Skip.If(!GameRun.HasDisplay, GameRun.NoDisplay);
        var play = new PlayRun(nameof(AdsWindowTests), lang);
        // The first-run guide would hold the bottom menu this story clicks.
        play.Setting(Orvanta.Core.StoredSettings.UnBeginnTutorial, 1);
        var run = play.Run("watch", Watch);
        Assert.True(run.ExitCode == 0, run.ToString());

        Assert.True(play.HasNode("loading.tree", "Windows/CenterL"), "no loading message");
        Assert.False(string.IsNullOrEmpty(play.TextIn("break.tree", Break + "/Panel/Mark")));
        Assert.False(string.IsNullOrEmpty(play.TextIn("break.tree", Break + "/Panel/Line")));
        // The pattern accepts an ASCII or a full-width colon, so one check serves both languages.
        // The label must end in 5 followed by the literal tag [-]; the talent check below has no
        // such tag.
        Assert.Matches(@"[:：] ?5\[-\]$", play.TextIn("after-ad.tree", Win + "/UpLeft"));
        Assert.False(play.HasNode("after-ad.tree", Break));
        // The cheapest talent costs one point of the five.
        Assert.Matches(@"[:：] ?4$", play.TextIn("talent.tree", "Game/Windows/SimpleSelWin/LeftTop"));
        // A frame of one colour has a variance of 0. Above 100 means that brightness deviates by
        // more than 10 of 255 levels (10 * 10 = 100), which a blank picture cannot reach.
        Assert.True(PngStats.Read(play.Shot("01-break.png")).Variance > 100);
        Assert.True(PngStats.Read(play.Shot("02-banner.png")).Variance > 100);
    }

    [SkippableFact]
    public void With_the_network_switched_off_only_the_no_network_text_appears()
    {
        Skip.If(!GameRun.HasDisplay, GameRun.NoDisplay);
        var play = new PlayRun(nameof(With_the_network_switched_off_only_the_no_network_text_appears), "en");
        var run = play.Run("offline", Offline, "--house-ads", "offline");
        Assert.True(run.ExitCode == 0, run.ToString());

        // A dump line is split at tabs, with the node's path first and its text in the fifth
        // field, index 4. The tab in the prefix keeps out nodes whose path merely begins the same
        // way, and Single also fails if the message appeared twice.
        var messages = File.ReadAllLines(play.Shot("offline.tree")).Where(l => l.StartsWith("Game/Windows/CenterL/Label\t", StringComparison.Ordinal)).ToList();
        Assert.Equal("No network. Please connect and try again.", Assert.Single(messages).Split('\t')[4]);
        Assert.False(play.HasNode("offline-later.tree", Break));
        // The points still read 0, so a request that failed for lack of a network credited
        // nothing.
        Assert.Matches(@"[:：] ?0\[-\]$", play.TextIn("offline-later.tree", Win + "/UpLeft"));
    }
}
