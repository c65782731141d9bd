/*
 * Plays two scripts on the gallery scene through GalleryRun and checks what comes back. The label
 * texts are checked inside the scripts, so the tests see them only through the exit code, with the
 * game's output as the failure message. The first test also inspects the pixels of its opening
 * screenshot.
 */
using StbImageSharp;

namespace Orvanta.Game.Tests.Gallery;

/// <summary>
/// Both tests use the same data folder under ArtifactDir, and sharing a collection keeps them from
/// running at the same time.
/// </summary>
[Collection(nameof(GalleryWindowTests))]
public class GalleryWindowTests
{
    [SkippableFact]
    public void Gallery_renders_a_full_screen_and_its_button_changes_the_label()
    {
        Skip.If(!GalleryRun.HasDisplay, "no X display (run under Xvfb)");
        var before = Path.Combine(GalleryRun.ArtifactDir, "gallery.png");
        var after = Path.Combine(GalleryRun.ArtifactDir, "gallery-clicked.png");
        // The folder outlives a run, so old pictures are removed first; otherwise the checks below
        // could pass on a stale file.
        File.Delete(before);
        File.Delete(after);

        var (code, output) = GalleryRun.Script("click-button", $"""
            wait-frames 30
            screenshot {before}
            expect-text ClickResult 尚未点击 · Not clicked yet
            click GalleryButton
            wait-frames 5
            expect-text ClickResult 已点击 1 次 · Clicked 1×
            click GalleryButton
            wait-frames 5
            expect-text ClickResult 已点击 2 次 · Clicked 2×
            screenshot {after}
            wait-frames 2
            quit
            """);

        Assert.True(code == 0, output);
        // Asking for RGB fixes three bytes per pixel, which the loop's step of 3 relies on.
        var image = ImageResult.FromMemory(File.ReadAllBytes(before), ColorComponents.RedGreenBlue);
        Assert.Equal(540, image.Width);
        Assert.Equal(960, image.Height);
        // Not blank: many distinct colours, and the dark ink of the text is there on the light paper.
        var colours = new HashSet<int>();
        var dark = 0;
        for (var i = 0; i < image.Data.Length; i += 3)
        {
            int r = image.Data[i], g = image.Data[i + 1], b = image.Data[i + 2];
            // Packs a pixel into one number for the set: (255, 0, 16) becomes 0xFF0010.
            colours.Add((r << 16) | (g << 8) | b);
            // The sum runs from 0 to 765: a grey of 60 gives 180 and counts as dark, a grey of 70
            // gives 210 and does not.
            if (r + g + b < 200) dark++;
        }

        Assert.True(colours.Count > 500, $"only {colours.Count} colours");
        Assert.True(dark > 2000, $"only {dark} dark pixels");
        Assert.True(File.Exists(after));
    }

    [SkippableFact]
    public void Links_scroll_view_and_typewriter_answer_scripted_input()
    {
        Skip.If(!GalleryRun.HasDisplay, "no X display (run under Xvfb)");
        var shot = Path.Combine(GalleryRun.ArtifactDir, "gallery-scrolled.png");
        // The expected story status includes its colour markup, so a change of colour breaks this
        // expectation as well as a change of wording.
        var (code, output) = GalleryRun.Script("scroll-and-finish", $"""
            wait-frames 10
            expect-text LinkResult 链接 Link: 点击蓝字 (click a blue word)
            click LinkChip
            wait-frames 3
            expect-text LinkResult 链接 Link: chip
            click FinishButton
            wait-frames 3
            expect-text StoryStatus [2E7D32]完毕 done[-]
            drag ScrollView 0 200
            wheel Log 2
            wait-frames 40
            screenshot {shot}
            wait-frames 2
            quit
            """);
        Assert.True(code == 0, output);
        Assert.True(File.Exists(shot));
    }
}
