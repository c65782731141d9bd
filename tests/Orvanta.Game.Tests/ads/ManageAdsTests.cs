/*
 * Checks the rules ManageAds keeps for an advertisement request, with FakePrimaryNet in place of
 * the network. LoadAds shows the loading text and turns input off, the show is tried once
 * ShowDelay has passed, and ShowAdsEnd brings the result, which reaches the caller in a later
 * frame. The tests step the fixture to choose how far a request has got, then look at the fake's
 * counters, the centre messages and the input state.
 */
using Orvanta.Engine;
using Orvanta.Game.Tests.Ui;

namespace Orvanta.Game.Tests.Ads;

[Collection(UiCollection.Name)]
public sealed class ManageAdsTests
{
    private static string Loading => AdsKit.S("加载广告中");

    [Fact]
    public void A_request_gets_one_result_and_a_second_one_while_pending_only_shows_the_loading_text()
    {
        using var f = new UiFixture();
        var net = new FakePrimaryNet { Held = true };
        var m = f.AddManager(net);
        var first = new List<bool>();
        var second = new List<bool>();

        m.LoadAds(false, null, first.Add, AdsPlacementE.激励视频, null);
        Assert.False(f.Input.Enabled);
        // The pending request keeps its own callback: this one adds a second loading text and its
        // callback is dropped, so the second list stays empty to the end.
        m.LoadAds(false, null, second.Add, AdsPlacementE.激励视频, null);
        Assert.Equal(new[] { Loading, Loading }, f.Centre());
        f.Seconds(ManageAds.ShowDelay + 0.1f);
        // One show for two requests, and input stays off while the video runs.
        Assert.Equal(1, net.Shows);
        Assert.False(f.Input.Enabled);

        // The network answers on its own thread when the player closes the video.
        var worker = new Thread(() => m.ShowAdsEnd(true));
        worker.Start();
        worker.Join();
        // A repeated end for the same video must not produce a second result, so the first list
        // still holds a single true.
        m.ShowAdsEnd(true);
        f.Step(2);

        Assert.Equal(new[] { true }, first);
        Assert.Empty(second);
        Assert.True(f.Input.Enabled);
        Assert.False(m.isLoad);
        // Prepared at the request and again for the next one.
        Assert.True(net.Loads >= 2);
    }

    [Fact]
    public void The_result_reaches_the_caller_on_the_main_thread_when_the_network_answers_on_another()
    {
        using var f = new UiFixture();
        var m = f.AddManager(new FakePrimaryNet { Held = true });
        var main = Environment.CurrentManagedThreadId;
        int? calledOn = null;
        m.LoadAds(false, null, _ => calledOn = Environment.CurrentManagedThreadId, AdsPlacementE.激励视频, null);
        f.Seconds(ManageAds.ShowDelay + 0.1f);

        var worker = new Thread(() => m.ShowAdsEnd(true));
        worker.Start();
        worker.Join();
        // Join guarantees the worker has finished, so a null here proves it did not run the
        // callback itself; the next step does, on the test's thread.
        Assert.Null(calledOn);
        f.Step();
        Assert.Equal(main, calledOn);
    }

    [Fact]
    public void Without_a_network_only_the_no_network_text_shows_and_nothing_is_called_back()
    {
        using var f = new UiFixture();
        var net = new FakePrimaryNet { Held = true };
        var m = f.AddManager(net);
        // Set after AddManager, which itself installs a check that reports a local network.
        ManageAds.Reachability = () => NetworkReachability.NotReachable;
        var results = new List<bool>();

        m.LoadAds(false, null, results.Add, AdsPlacementE.激励视频, null);
        f.Seconds(ManageAds.ShowDelay + 0.5f);

        Assert.Equal(new[] { AdsKit.S("当前无网络") }, f.Centre());
        Assert.Empty(results);
        Assert.Equal(0, net.Loads);
        Assert.True(f.Input.Enabled);
    }

    [Fact]
    public void The_house_setting_offline_switches_the_network_off_for_the_reachability_check()
    {
        using var f = new UiFixture();
        AdsKit.QuickHouse("offline");
        // Created directly, because AddManager would replace the reachability check that this
        // setting is meant to act on.
        var m = ManageAds.Create(f.Scene.Root);
        var results = new List<bool>();
        m.LoadAds(false, null, results.Add, AdsPlacementE.激励视频, null);
        Assert.Equal(new[] { AdsKit.S("当前无网络") }, f.Centre());
        Assert.Empty(results);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void In_test_mode_or_with_a_skip_test_a_request_succeeds_without_showing_anything(bool isTest, bool skip)
    {
        using var f = new UiFixture();
        // Held is false here, so a true result cannot come from a video.
        var net = new FakePrimaryNet();
        var m = f.AddManager(net);
        ADS_KV.GI().isTest = isTest;
        var results = new List<bool>();

        m.LoadAds(false, null, results.Add, AdsPlacementE.激励视频, skip ? () => true : null);
        f.Step();

        Assert.Equal(new[] { true }, results);
        Assert.Equal(new[] { Loading }, f.Centre());
        // Waiting past the delay shows that no show was left scheduled and no second result
        // follows.
        f.Seconds(ManageAds.ShowDelay + 0.5f);
        Assert.Equal(0, net.Shows);
        Assert.Single(results);
        Assert.True(f.Input.Enabled);
    }

    [Fact]
    public void Nothing_loaded_in_three_seconds_ends_with_the_two_fixed_messages_false_and_input_back_on()
    {
        using var f = new UiFixture();
        var m = f.AddManager(new FakePrimaryNet { Held = false });
        var results = new List<bool>();

        m.LoadAds(false, null, results.Add, AdsPlacementE.激励视频, null);
        // The two waits bracket the delay: 0.2 seconds before it nothing is decided, and 0.2
        // seconds after it (-0.2 + 0.4) the request has failed.
        f.Seconds(ManageAds.ShowDelay - 0.2f);
        Assert.Empty(results);
        Assert.False(f.Input.Enabled);
        f.Seconds(0.4f);

        Assert.Equal(new[] { false }, results);
        Assert.Equal(new[] { Loading, AdsKit.S("暂无广告，请检测网络或稍后重试"), AdsKit.S("若一直无广告，可尝试重启游戏") }, f.Centre());
        Assert.True(f.Input.Enabled);
        Assert.False(m.isLoad);
    }

    [Fact]
    public void A_scene_that_ends_with_a_request_pending_gives_the_input_back()
    {
        using var f = new UiFixture();
        var m = f.AddManager(new FakePrimaryNet { Held = true });
        m.LoadAds(false, null, _ => { }, AdsPlacementE.激励视频, null);
        Assert.False(f.Input.Enabled);
        // No result comes for this request, so destroying the node has to undo the lock on input.
        m.Node.Destroy();
        Assert.True(f.Input.Enabled);
    }

    [Fact]
    public void The_banner_is_asked_for_at_a_quiet_moment_only_while_it_is_not_switched_off()
    {
        using var f = new UiFixture();
        var net = new FakePrimaryNet();
        f.AddManager(net);
        var characters = CharacterManage.Create(f.Scene.Root);

        Assert.True(characters.TryShowBanner());
        Assert.Equal(1, net.BannerLoads);
        Orvanta.Core.SaveData.SetUnShowBanner();
        // The refusal comes before the network is asked, which is why BannerLoads stays at 1.
        Assert.False(characters.TryShowBanner());
        Assert.Equal(1, net.BannerLoads);
    }
}
