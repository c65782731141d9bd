/*
 * Runs the ad manager and the PrimaryNetAds adapter against the house network, with
 * FakeHouseScreen standing in for the display. Started wires them up; a test then requests a
 * video, splash or banner, waits with StepUntil for answers from other threads, and plays the
 * viewer by calling the callbacks the fake screen kept. Two kinds of time are in play: stepped
 * frames move the manager's delays, while the banner gate follows the fixture's clock, which moves
 * only when a test sets it.
 */
using Orvanta.Game.AdNet;
using Orvanta.Game.Tests.Ui;

namespace Orvanta.Game.Tests.Ads;

/// <summary>The adapter over the real house network, answering on its own threads; only the screen is a test's.</summary>
[Collection(UiCollection.Name)]
public sealed class PrimaryNetAdsTests
{
    /// <summary>
    /// The fixture comes first because it resets the core services, and the house setting and fake
    /// screen are in place before the manager exists. The caller owns the returned fixture and must
    /// dispose it, which the tests do through a using alias of the tuple's first item.
    /// </summary>
    private static (UiFixture F, FakeHouseScreen Screen, ManageAds M) Started(string house = "delay=0")
    {
        var f = new UiFixture();
        AdsKit.QuickHouse(house);
        var screen = new FakeHouseScreen();
        HouseAdSdk.Screen = screen;
        var m = f.AddManager();
        return (f, screen, m);
    }

    [Theory]
    [InlineData(AdsPlacementE.激励视频)]
    [InlineData(AdsPlacementE.全屏广告)]
    public void A_video_closed_after_two_seconds_grants_the_reward_once(AdsPlacementE placement)
    {
        var (f, screen, m) = Started();
        using var _ = f;
        var ads = PrimaryNetAds.GI();
        // The full-screen row needs this id before the request is made; the rewarded row does not
        // use it.
        ADS_KV.GI().primary_android.full_id = "orvanta-house-full";
        var results = new List<bool>();
        m.LoadAds(false, null, results.Add, placement, null);
        Assert.True(f.StepUntil(() => (placement == AdsPlacementE.激励视频 ? ads.rewardAd : ads.fullScreenVideoAd) is not null));
        // A loaded video is not shown at once: the break appears only after ShowDelay of stepped
        // time.
        f.Seconds(ManageAds.ShowDelay);
        var shown = Assert.Single(screen.Breaks);
        if (placement == AdsPlacementE.激励视频) Assert.True(f.StepUntil(() => f.Log.Infos.Contains("CancelCheckAD")));

        f.Seconds(2);
        // Watching alone grants nothing; the result comes with the close. The fake screen calls
        // only Shown by itself and Completed is never called here, so closing after two seconds is
        // enough for the reward.
        Assert.Empty(results);
        shown.Closed();
        Assert.True(f.StepUntil(() => results.Count > 0));
        Assert.Equal(new[] { true }, results);
        Assert.True(f.Input.Enabled);
        // Steps past the delayed release and drains the network before counting again, so a late
        // second result would be caught.
        f.Seconds(PrimaryNetAds.ReleaseDelay + 0.1f);
        f.Drain();
        Assert.Single(results);
    }

    [Theory]
    [InlineData("delay=0", true)]
    [InlineData("delay=3.2", false)]
    public void A_splash_shows_through_the_splash_manager_and_goes_when_skipped_or_times_out(string house, bool fills)
    {
        var (f, screen, _) = Started(house);
        using var _ = f;
        var ads = PrimaryNetAds.GI();
        ADS_KV.GI().primary_android.splash_id = "orvanta-house-splash";
        ads.LoadSplashAd();
        Assert.Contains("splashClickByDownloadBar=False", f.Log.Infos);
        if (!fills)
        {
            // The answer takes 3.2 s and the splash gives up before it, so no break may have
            // opened. The higher limit of 8000 passes, each sleeping about 1 ms, leaves room for
            // that wait.
            Assert.True(f.StepUntil(() => f.Log.Infos.Contains("SplashAd OnTimeout"), 8000));
            Assert.Empty(screen.Breaks);
            return;
        }

        Assert.True(f.StepUntil(() => ads.GetSplashAdManager().IsShowing));
        Assert.Single(screen.Breaks).Closed();
        Assert.True(f.StepUntil(() => !ads.GetSplashAdManager().IsShowing));
        Assert.Contains("SplashAd OnAdSkip", f.Log.Infos);
        f.Drain();
    }

    /// <summary>
    /// Two rows fail early with a logged code and text, the third has not answered when the time is
    /// up. The caller sees the same in each: a single false once ShowDelay has passed, and no
    /// break.
    /// </summary>
    [Theory]
    [InlineData("delay=0,nofill", "20001 no fill")]
    [InlineData("delay=0,error=disk on fire", "40000 disk on fire")]
    [InlineData("delay=3.2", null)]
    public void A_network_that_cannot_fill_in_time_fails_the_request_at_three_seconds(string house, string? logged)
    {
        var (f, screen, m) = Started(house);
        using var _ = f;
        var results = new List<bool>();
        m.LoadAds(false, null, results.Add, AdsPlacementE.激励视频, null);
        if (logged is not null) Assert.True(f.StepUntil(() => f.Log.Infos.Contains("LoadAdsFailed PrimaryNet " + logged)));
        f.Seconds(ManageAds.ShowDelay + 0.1f);
        Assert.Equal(new[] { false }, results);
        Assert.Empty(screen.Breaks);
        Assert.Contains("请先加载广告", f.Log.Infos);
        f.Drain();
    }

    [Fact]
    public void A_load_while_a_video_is_held_drops_it_and_loads_a_new_one()
    {
        var (f, _, _) = Started();
        using var fixture = f;
        var ads = PrimaryNetAds.GI();
        ads.LoadRewardAd();
        Assert.True(f.StepUntil(() => ads.rewardAd is not null));
        var held = ads.rewardAd!;

        ads.LoadRewardAd();
        Assert.Contains("广告已经加载", f.Log.Infos);
        Assert.True(held.IsDisposed);
        Assert.False(held.ShowVideoAd());
        // The wait relies on the adapter clearing the field when it drops the held video. If the
        // old one were still there, the wait would end at once and NotSame would fail.
        Assert.True(f.StepUntil(() => ads.rewardAd is not null));
        Assert.NotSame(held, ads.rewardAd);
        f.Drain();
    }

    [Fact]
    public void A_second_automatic_banner_waits_twenty_seconds_and_a_shown_one_goes_two_seconds_after_rendering()
    {
        var (f, screen, m) = Started();
        using var _ = f;
        var ads = PrimaryNetAds.GI();
        Assert.True(m.LoadBanner(true, -1));
        Assert.True(f.StepUntil(() => screen.Banners.Count == 1));
        // Waited for separately, because the banner can be on screen before its time is recorded,
        // and the gate counts from that time.
        Assert.True(f.StepUntil(() => ads.lastBannerT != 0));

        Assert.False(m.LoadBanner(true, -1));
        Assert.Contains("等待 banner 时间", f.Log.Infos);
        f.Seconds(ManageAds.BannerRemoveInterval + 0.1f);
        Assert.True(f.StepUntil(() => screen.Banners.Count == 0));
        Assert.Null(ads.mExpressBannerAd);

        // Stepping frames did not move this clock, so the gate still counts from the first banner.
        // With twenty seconds, 19 is refused and 19 + 2 = 21 is allowed, which also shows that
        // refused requests do not restart the wait.
        f.Clock.Now = f.Clock.Now.AddSeconds(PrimaryNetAds.BannerGateSeconds - 1);
        Assert.False(m.LoadBanner(true, -1));
        f.Clock.Now = f.Clock.Now.AddSeconds(2);
        Assert.True(m.LoadBanner(true, -1));
        Assert.True(f.StepUntil(() => screen.Banners.Count == 1));
        f.Drain();
    }

    [Fact]
    public void A_disliked_banner_goes_at_once()
    {
        var (f, screen, m) = Started();
        using var _ = f;
        var ads = PrimaryNetAds.GI();
        // Not removed by itself, so only the dislike can take it away.
        Assert.True(ads.LoadExpressBannerAd(false, 5));
        Assert.True(f.StepUntil(() => screen.Banners.Count == 1));
        // The rotation is passed in seconds and kept in milliseconds: 5 becomes 5000.
        Assert.Equal(5000, ads.mExpressBannerAd!.SlideIntervalMs);

        screen.Banners.Values.Single()(AdsKit.S("不感兴趣"));
        // Removed rises only when the key was really among the banners, so 1 means that this
        // banner was taken down.
        Assert.True(f.StepUntil(() => screen.Removed == 1));
        Assert.Null(ads.mExpressBannerAd);
        Assert.Contains(f.Log.Infos, l => l.StartsWith("ExpressAd dislike 0", StringComparison.Ordinal));
        f.Drain();
    }
}
