/*
 * Exercises the ad configuration: which networks a server list leaves in use, which services
 * start, how fixed messages are translated, when the opening text holds the game back, and how the
 * house switch and settings file are read. Tests that reach ADS_KV.GI() build a UiFixture first,
 * because it resets the core services and supplies the language table and the log they read
 * afterwards. Answers of the ad services arrive while frames are stepped, so those tests wait with
 * StepUntil or end with Drain. The two house switch tests need no scene and work on a fresh
 * HouseAdSettings.
 */
using Orvanta.Core;
using Orvanta.Game.AdNet;
using Orvanta.Game.Tests.Ui;

namespace Orvanta.Game.Tests.Ads;

[Collection(UiCollection.Name)]
public sealed class AdsConfigTests
{
    /// <summary>
    /// The same list 2, 3 starts with SecondNet under store but leaves it out under taptap. In 1,
    /// 2, 1 the repeated 1 yields ReserveNetA once, and 3, 9, 0 leaves two networks out of three
    /// numbers. A null list gives all four, and the order matters because the lists are compared
    /// element by element.
    /// </summary>
    [Theory]
    [InlineData("taptap", new[] { 2, 3 }, new[] { AdsE.ReserveNetB, AdsE.PrimaryNet })]
    [InlineData("taptap", new[] { 1, 2, 1 }, new[] { AdsE.ReserveNetA, AdsE.PrimaryNet })]
    [InlineData("store", new[] { 2, 3 }, new[] { AdsE.SecondNet, AdsE.ReserveNetB })]
    [InlineData("store", new[] { 3, 9, 0 }, new[] { AdsE.ReserveNetB, AdsE.PrimaryNet })]
    [InlineData("taptap", null, new[] { AdsE.PrimaryNet, AdsE.ReserveNetA, AdsE.ReserveNetB, AdsE.SecondNet })]
    public void The_server_list_becomes_the_networks_in_use_by_the_channel_rule(string channel, int[]? server, AdsE[] expected)
    {
        using var f = new UiFixture();
        Game_KV.GI().qudao = channel;
        var entered = 0;
        Game_KV.GI().isUnShowLoadingStart = true;

        ADS_KV.GI().LoadEndVersion(server, () => entered++);

        Assert.Equal(expected, ADS_KV.GI().ads_list);
        Assert.Equal(1, entered);
        // The logged name is the network at index 0, so this ties the log to the head of the list;
        // the null row makes no claim about the line.
        if (server is not null)
            Assert.Contains("LoadEndVersion 0 " + expected[0], f.Log.Infos);
        f.Drain();
    }

    [Fact]
    public void Without_a_server_list_both_services_are_set_up()
    {
        using var f = new UiFixture();
        ADS_KV.GI().BaseLoadEndVersion(null);
        // Only this line is waited for. The check below reads the log at once, so the
        // initializer's line must be there by the time the callback has logged.
        Assert.True(f.StepUntil(() => f.Log.Infos.Any(l => l.StartsWith("callbackmethod True", StringComparison.Ordinal))));
        Assert.Contains(f.Log.Infos, l => l.StartsWith("AdsInitializer initialization complete", StringComparison.Ordinal));
        f.Drain();
    }

    [Theory]
    [InlineData("加载广告中，请稍后", "加载广告中")]
    [InlineData("当前无网络，请连接后重试", "当前无网络")]
    [InlineData("暂无广告，请检测网络或稍后重试", "暂无广告，请检测网络或稍后重试")]
    public void The_managers_fixed_messages_show_in_the_players_language(string message, string key)
    {
        using var f = new UiFixture(CoreBoot.English);
        ADS_KV.GI().ShowCenter(message);
        ADS_KV.GI().ShowCenter("plain text stays");
        Assert.Equal(new[] { AdsKit.S(key), "plain text stays" }, f.Centre());
        // The comparison above would also pass if both sides came back in Chinese, so the shown
        // text itself must hold no Chinese characters.
        Assert.DoesNotMatch(@"\p{IsCJKUnifiedIdeographs}", f.Centre()[0]);
    }

    [Fact]
    public void Before_a_first_game_the_opening_text_waits_for_the_player_and_with_a_save_the_game_goes_on_at_once()
    {
        using var f = new UiFixture();
        var kv = new OpeningProbe { Saved = false };
        var entered = 0;
        kv.ShowGame(() => entered++);
        // The component may sit on the window itself or on its Label child, so both places are
        // searched; Distinct and Single then demand exactly one.
        var plot = Assert.Single(f.Open<ContinuePlot>().Concat(f.Windows.Children.Select(n => n.Find("Label")?.GetComponent<ContinuePlot>()).OfType<ContinuePlot>()).Distinct());
        Assert.Equal(0, entered);
        plot.OnClickGo();
        // A second click on the same text must not enter the game again, so the count stays at 1.
        plot.OnClickGo();
        Assert.Equal(1, entered);

        kv.Saved = true;
        kv.ShowGame(() => entered++);
        Assert.Equal(2, entered);
        // With a save and no callback the call only has to return without throwing.
        kv.ShowGame(null);
    }

    /// <summary>
    /// Parts are split at commas and applied in order: nofill,fill ends with no_fill false because
    /// the later part wins. Rows without a delay part keep 1.0, and an error text may contain
    /// spaces.
    /// </summary>
    [Theory]
    [InlineData("delay=2.5,nofill", 2.5, true, null, false)]
    [InlineData("error=broken pipe,offline", 1.0, false, "broken pipe", true)]
    [InlineData("nofill,fill", 1.0, false, null, false)]
    public void The_house_switch_sets_delay_fill_errors_and_the_network(string setting, double delay, bool noFill, string? error, bool offline)
    {
        var s = new HouseAdSettings();
        AdsSettings.ApplySwitch(s, setting);
        Assert.Equal((delay, noFill, error, offline), (s.load_delay, s.no_fill, s.load_error, s.offline));
    }

    /// <summary>
    /// One row each for a value that is not a number, an unknown word and an error without text.
    /// </summary>
    [Theory]
    [InlineData("delay=soon")]
    [InlineData("loud")]
    [InlineData("error=")]
    public void A_wrong_house_switch_is_refused_naming_its_part(string setting)
    {
        var e = Assert.Throws<ArgumentException>(() => AdsSettings.ApplySwitch(new HouseAdSettings(), setting));
        Assert.Contains(setting, e.Message);
    }

    [Fact]
    public void The_settings_file_sets_ids_and_the_house_network_and_a_broken_one_is_named_and_left_alone()
    {
        using var f = new UiFixture();
        var dir = Path.Combine(Path.GetTempPath(), "orvanta-ads-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var file = Path.Combine(dir, AdsSettings.FileName);
            File.WriteAllText(file, """{ "house": { "no_fill": true, "load_delay": 0.5 }, "primary_android": { "app_id": "a", "reward_id": "r", "banner_id": "b" } }""");
            // The file is written before Folder points at it, and the ids are read only after
            // that; the rewritten file below is picked up through an explicit init().
            AdsSettings.Folder = dir;
            Assert.Equal("r", ADS_KV.GI().primary_android.reward_id);
            Assert.True(AdsSettings.House.no_fill);
            Assert.Equal(0.5, AdsSettings.House.load_delay);

            // A string stands where a boolean belongs. The true read from the earlier file must
            // not survive: no_fill falls back to false, the log names both file and field, and the
            // text on disk keeps its "yes".
            File.WriteAllText(file, """{ "house": { "no_fill": "yes" } }""");
            var kv = ADS_KV.GI();
            kv.init();
            Assert.False(AdsSettings.House.no_fill);
            Assert.Contains(f.Log.Errors, e => e.Contains(AdsSettings.FileName) && e.Contains("no_fill"));
            Assert.Contains("\"yes\"", File.ReadAllText(file));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>The configuration's opening step with the save check under the test's hand.</summary>
    private sealed class OpeningProbe : ADS_KV_Base
    {
        public bool Saved { get; set; }

        protected override bool HasSave() => Saved;
    }
}
