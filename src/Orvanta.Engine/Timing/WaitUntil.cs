namespace Orvanta.Engine;

/// <summary>Waits until a condition holds (checked once per frame).</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    protected override bool IsFinished(FrameClock clock) => condition();
}
