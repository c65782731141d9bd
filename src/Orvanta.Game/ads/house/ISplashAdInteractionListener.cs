namespace Orvanta.Game.AdNet;

/// <summary>What happens while a splash shows; called on the house network's thread.</summary>
public interface ISplashAdInteractionListener
{
    void OnAdClicked(int type);

    void OnAdShow(int type);

    void OnAdSkip();

    void OnAdTimeOver();

    void OnAdClose();
}
