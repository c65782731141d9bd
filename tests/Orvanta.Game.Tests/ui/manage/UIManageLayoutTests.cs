/*
 * Checks how UIManage fits a 720 by 1280 layout to other screen shapes, where it puts windows, and
 * how it registers itself. Tests set ScreenPixels on the fixture before showing a window, because
 * the offsets follow from the screen size at that time.
 */
using Microsoft.Xna.Framework;
using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Tests.Ui;

[Collection(UiCollection.Name)]
public sealed class UIManageLayoutTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The width is scaled to 720 units: 1080 x 2340 becomes 1560 high, 280 more than 1280, and
    /// half of that is 140. The wide 1280 x 1024 screen would give 576, so the height stays at 1280
    /// and the fix at 0.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f, 1280f)]
    [InlineData(1080, 2340, 140f, 1560f)]
    [InlineData(540, 1170, 140f, 1560f)]
    [InlineData(1280, 1024, 0f, 1280f)]
    public void Height_fix_is_half_the_extra_height_of_a_tall_screen(int w, int h, float fix, float layoutHeight)
    {
        _ui.ScreenPixels = new Vector2(w, h);
        Assert.Equal(fix, _ui.Ui.getFixH(), 3);
        Assert.Equal(layoutHeight, _ui.Ui.getScreenH(), 3);
        Assert.Equal(0f, _ui.Ui.getFixH4Ios());
    }

    [Fact]
    public void The_manager_registers_itself_and_is_Cores_centre_text()
    {
        Assert.Same(_ui.Ui, GIM.G<UIManage>());
        Assert.Same(_ui.Ui, GIM.Find<ICenterTextView>());
        Assert.NotNull(GIM.G<SoundMa>());
    }

    [Fact]
    public void A_top_window_on_a_tall_screen_reaches_the_top_and_its_background_grows()
    {
        _ui.ScreenPixels = new Vector2(1080, 2340);
        var win = new Node("Win");
        var bg = UiParts.Sprite(win, "BG", UiLook.PaperTile, new Vector2(720, 1280), Vector2.Zero);

        _ui.Ui.ShowCenterGo(win, isTop: true);

        Assert.Same(_ui.Windows, win.Parent);
        Assert.Equal(new Vector2(0, 140), win.LocalPosition);
        // The screen's bottom lies at -780, which is 920 below the centre of a window raised by
        // 140. A background centred there needs twice that, 1840, and gets one unit more.
        Assert.Equal(1280 + 4 * 140 + 1, bg.Height);
    }

    [Fact]
    public void A_top_window_without_background_gets_the_bottom_strip_and_a_plain_window_stays_centred()
    {
        _ui.ScreenPixels = new Vector2(1080, 2340);
        var top = new Node("Top");
        var plain = new Node("Plain");

        _ui.Ui.ShowCenterGo(top, isTop: true);
        _ui.Ui.ShowCenterGo(plain, isTop: false);

        var strip = Assert.Single(top.Children);
        Assert.Equal(new Vector2(0, -640), strip.LocalPosition);
        var sprite = strip.GetComponent<Sprite>()!;
        Assert.Equal(SpriteType.Tiled, sprite.Type);
        // The raised window's lower edge is at -500 and the screen ends at -780, so the strip has
        // a gap of 280 to fill, plus one unit.
        Assert.Equal(2 * 140 + 1, sprite.Height);
        Assert.Equal(Vector2.Zero, plain.LocalPosition);
        Assert.Empty(plain.Children);
    }

    [Fact]
    public void Windows_are_centred_on_the_screen_whatever_the_parent_offset()
    {
        _ui.Windows.LocalPosition = new Vector2(30, -50);
        var win = new Node("Win");
        _ui.Ui.ShowCenterGo(win, isTop: false);
        // The world position is checked because the local one has to cancel the parent's offset.
        Assert.Equal(Vector2.Zero, win.WorldPosition);
    }

    [Fact]
    public void Main_UI_switches_as_a_whole()
    {
        _ui.Ui.ShowMainUI(false);
        Assert.False(_ui.Page.ActiveSelf);
        _ui.Ui.ShowMainUI(true);
        Assert.True(_ui.Page.ActiveSelf);
    }
}
