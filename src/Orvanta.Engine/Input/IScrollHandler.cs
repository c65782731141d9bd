namespace Orvanta.Engine;

/// <summary>Told about wheel movement over the node, in notches (positive = away from the user).</summary>
public interface IScrollHandler
{
    void OnScroll(float notches);
}
