using Orvanta.Engine;
using Orvanta.Game.AdNet;

namespace Orvanta.Game;

/// <summary>Puts the ad manager and the house network's screen layer into a game scene.</summary>
public static class AdsSetup
{
    public static ManageAds Install(Node root)
    {
        HouseAdScreen.Create(root);
        return ManageAds.Create(root);
    }
}
