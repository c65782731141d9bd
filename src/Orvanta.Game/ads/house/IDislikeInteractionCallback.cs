namespace Orvanta.Game.AdNet;

/// <summary>The player's "dislike" of a template ad; called on the house network's thread.</summary>
public interface IDislikeInteractionCallback
{
    void OnShow();

    void OnSelected(int position, string value, bool enforce);

    void OnCancel();
}
