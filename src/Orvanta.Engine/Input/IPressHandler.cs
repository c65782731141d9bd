namespace Orvanta.Engine;

/// <summary>Told when the pointer goes down on the hit node (true) and when it is released again (false).</summary>
public interface IPressHandler
{
    void OnPress(bool pressed);
}
