/*
 * Reports the test as skipped, not failed, when DISPLAY is unset or empty.
 */
namespace Orvanta.Game.Tests;

public class SkipProbe
{
    [SkippableFact]
    public void NeedsDisplay()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display (run under Xvfb)");
    }
}
