/*
 * Checks a round trip through the system clipboard, with a fresh GUID so that text left from
 * before cannot pass.
 */
namespace Orvanta.Engine.Tests;

public class ClipboardTests
{
    [SkippableFact]
    public void Copied_text_can_be_read_back()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display (run under Xvfb)");
        var text = "设备 " + Guid.NewGuid().ToString("N");
        Assert.True(Clipboard.SetText(text));
        Assert.Equal(text, Clipboard.GetText());
    }
}
