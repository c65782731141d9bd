namespace Orvanta.Game.AdNet;

/// <summary>Answers of a template-ad (banner) load; called on the house network's thread.</summary>
public interface IExpressAdListener
{
    void OnError(int code, string message);

    void OnExpressAdLoad(IReadOnlyList<HouseExpressAd> ads);
}
