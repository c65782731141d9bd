using Orvanta.Core;
using Orvanta.Game.AdNet;
using Orvanta.Game.Tests.Ui;

namespace Orvanta.Game.Tests.Ads;

/// <summary>The ad manager in a test scene, the centre messages it showed, and waits for work of other threads.</summary>
internal static class AdsKit
{
    public static ManageAds AddManager(this UiFixture f, IPrimaryNet? net = null)
    {
        if (net is not null) ManageAds.Primary = () => net;
        ManageAds.Reachability = () => Orvanta.Engine.NetworkReachability.ReachableViaLocalAreaNetwork;
        var m = ManageAds.Create(f.Scene.Root);
        f.Step();
        return m;
    }

    /// <summary>The main-thread queue and the ad manager in a flow test's scene, over a fake network.</summary>
    public static FakePrimaryNet WithAds(this FlowFixture f, bool held)
    {
        var net = new FakePrimaryNet { Held = held };
        ManageAds.Primary = () => net;
        ManageAds.Reachability = () => Orvanta.Engine.NetworkReachability.ReachableViaLocalAreaNetwork;
        new Orvanta.Engine.Node("Loom", f.Scene.Root).AddComponent<Loom>();
        ManageAds.Create(f.Scene.Root);
        f.Step();
        return net;
    }

    /// <summary>The player closes the video: the network says so on its own thread.</summary>
    public static void CloseVideo()
    {
        var worker = new Thread(() => ManageAds.GI()!.ShowAdsEnd(true));
        worker.Start();
        worker.Join();
    }

    /// <summary>The centre messages asked for so far, in order.</summary>
    public static List<string> Centre(this UiFixture f) =>
        f.Log.Lines.Where(l => l.Tag == "CenterText").Select(l => l.Text).ToList();

    /// <summary>Steps frames until <paramref name="done"/> holds (work of the network's threads); false if it never did.</summary>
    public static bool StepUntil(this UiFixture f, Func<bool> done, int maxFrames = 3000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (done()) return true;
            Thread.Sleep(1);
            f.Step();
        }

        return done();
    }

    /// <summary>Waits until the house network has delivered every answer, so none lands in the next test.</summary>
    public static void Drain(this UiFixture f) => Assert.True(f.StepUntil(() => HouseAdSdk.PendingCount == 0, 8000), "the house network kept answering");

    /// <summary>The house network answering at once, so tests wait only for its threads.</summary>
    public static void QuickHouse(string setting = "delay=0")
    {
        AdsSettings.ApplySwitch(AdsSettings.House, setting);
    }

    public static string S(string key, params object?[] args) => MultiLang.GI().S(key, args);
}
