namespace Orvanta.Game.AdNet;

/// <summary>What happens to a template ad on screen; called on the house network's thread.</summary>
public interface IExpressAdInteractionListener
{
    void OnAdClicked(int type);

    void OnAdShow(int type);

    void OnAdViewRenderError(int code, string message);

    void OnAdViewRenderSucc(float width, float height);

    void OnAdClose();

    void OnAdRemove();
}
