using FontStashSharp;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.Tests.UI;

/// <summary>The smallest text in pixels: a size in units is raised only where the window would draw it smaller.</summary>
[Collection(UiFontsCollection.Name)]
public sealed class TextFloorTests : IDisposable
{
    private readonly Dictionary<float, ApproximateMeasurer> _measurers = new();

    public TextFloorTests()
    {
        EngineState.ResetAll();
        // One measurer a size, as the real fonts are cached, so an unchanged layout is kept.
        UiFonts.Override = s => _measurers.TryGetValue(s, out var m) ? m : _measurers[s] = new ApproximateMeasurer(s);
    }

    public void Dispose() => EngineState.ResetAll();

    [Theory]
    // pixels per unit, floor in pixels, size in units, size shown
    [InlineData(0.5625f, 13f, 22f, 23.111f)] // 1280 × 720: a panel line
    [InlineData(0.5625f, 13f, 28f, 28f)] // large enough already
    [InlineData(0.84375f, 14f, 16f, 16.593f)] // 1920 × 1080: the smallest numbers
    [InlineData(0.84375f, 14f, 22f, 22f)]
    [InlineData(0.5625f, 0f, 16f, 16f)] // no floor
    public void A_size_is_raised_to_the_floor_and_no_further(float pixelsPerUnit, float floor, float size, float shown)
    {
        UiFonts.Install(new FontSystem(), pixelsPerUnit);
        UiFonts.MinPixels = floor;
        Assert.Equal(shown, UiFonts.Shown(size), 3);
    }

    [Fact]
    public void Without_a_screen_scale_sizes_stay_as_set()
    {
        UiFonts.MinPixels = 14f;
        Assert.Equal(16f, UiFonts.Shown(16f));
    }

    [Fact]
    public void A_label_is_laid_out_again_at_the_floor_when_it_changes()
    {
        var scene = Scene.CreateRunning();
        UiFonts.Install(new FontSystem(), 0.5f);
        var label = new Node("L", scene.Root).AddComponent<Label>();
        label.FontSize = 20f;
        label.Text = "Lifespan";
        var before = label.PrintedSize;
        var builds = label.LayoutBuilds;

        UiFonts.MinPixels = 15f;
        var after = label.PrintedSize;

        Assert.Equal(builds + 1, label.LayoutBuilds);
        Assert.Equal(new ApproximateMeasurer(30f).LineHeight, after.Y);
        Assert.True(after.X > before.X * 1.4f, $"{before} -> {after}");
        UiFonts.MinPixels = 15f;
        _ = label.PrintedSize;
        Assert.Equal(builds + 1, label.LayoutBuilds);
    }
}
