using Orvanta.Game.AdNet;

namespace Orvanta.Game.Tests.Ads;

/// <summary>Stands for the ad layer: keeps what the house network shows so a test can close or dislike it.</summary>
internal sealed class FakeHouseScreen : IHouseAdScreen
{
    public List<(HouseAdContent Content, Action Shown, Action Completed, Action Closed)> Breaks { get; } = new();

    public Dictionary<object, Action<string>> Banners { get; } = new();

    public int Removed { get; private set; }

    public bool ShowBreak(HouseAdContent content, Action shown, Action completed, Action closed)
    {
        Breaks.Add((content, shown, completed, closed));
        shown();
        return true;
    }

    public bool ShowBanner(object key, HouseAdContent content, Action rendered, Action<string> disliked)
    {
        Banners[key] = disliked;
        rendered();
        return true;
    }

    public void RemoveBanner(object key)
    {
        if (Banners.Remove(key)) Removed++;
    }
}
