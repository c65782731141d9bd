/*
 * Round-trips text through the real system clipboard, skipping where no display or xsel is found.
 */
namespace Orvanta.Engine.Tests;

public class ClipboardTests
{
    [SkippableFact]
    public void Copied_text_can_be_read_back()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display (run under Xvfb)");
        Skip.If(OperatingSystem.IsLinux() && !OnPath("xsel"), "the clipboard needs xsel on Linux");
        // The new GUID keeps text left by an earlier run from passing, and the Chinese characters
        // exercise non-ASCII text.
        var text = "设备 " + Guid.NewGuid().ToString("N");
        Assert.True(Clipboard.SetText(text));
        Assert.Equal(text, Clipboard.GetText());
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(dir => File.Exists(Path.Combine(dir, program)));
}
