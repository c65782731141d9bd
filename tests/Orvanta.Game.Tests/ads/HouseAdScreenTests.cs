/*
 * Drives the real HouseAdScreen in a stepped scene and counts the callbacks it makes. Shown opens
 * a break, turns the scene's input off and steps one frame; the tests then let time pass, click or
 * press keys and compare the counts. The pool test opens no break and checks the content against
 * the portrait atlas and the language table.
 */
using Microsoft.Xna.Framework.Input;
using Orvanta.Game.AdNet;
using Orvanta.Game.Tests.Ui;

namespace Orvanta.Game.Tests.Ads;

/// <summary>The real ad layer: the break shows the game's own content and is closed by its button, Esc or Enter even with the screen's input off.</summary>
[Collection(UiCollection.Name)]
public sealed class HouseAdScreenTests
{
    /// <summary>
    /// The first value is the sprite shown as the picture, the second the language key behind the
    /// Line label.
    /// </summary>
    private static readonly HouseAdContent Lore = new("ev_scroll", "间歇传说1", true);

    /// <summary>
    /// Counters instead of flags, so a callback made twice is noticed; being a class, one object is
    /// shared by the lambdas and the test.
    /// </summary>
    private sealed class Calls
    {
        public int Shown;
        public int Completed;
        public int Closed;
    }

    private static (HouseAdScreen Screen, Calls Calls) Shown(UiFixture f)
    {
        var screen = HouseAdScreen.Create(f.Scene.Root);
        var calls = new Calls();
        Assert.True(screen.ShowBreak(Lore, () => calls.Shown++, () => calls.Completed++, () => calls.Closed++));
        // Switched off only once the break is up, so whatever closes it afterwards works without
        // the scene's general input.
        f.Input.Enabled = false;
        f.Step();
        return (screen, calls);
    }

    [Fact]
    public void The_break_is_marked_as_the_games_own_and_counts_down_from_five_on_its_close_button()
    {
        using var f = new UiFixture();
        var (screen, calls) = Shown(f);
        var view = screen.Node.Find("AdBreak/Panel")!;
        string Text(string path) => view.Find(path)!.GetComponent<Orvanta.Engine.UI.Label>()!.Text;

        Assert.Equal(AdsKit.S("间歇标记"), Text("Mark"));
        Assert.Equal(AdsKit.S("间歇传说"), Text("Kind"));
        Assert.Equal(AdsKit.S("间歇传说1"), Text("Line"));
        Assert.Equal(AdsKit.S("间歇说明"), Text("Note"));
        Assert.Equal("ev_scroll", view.Find("Picture")!.GetComponent<PortraitSprite>()!.SpriteName);
        Assert.Equal(AdsKit.S("间歇关闭", 5), Text("Close/Label"));
        // A second break is refused while one is open, and the counts below show that the first
        // goes on undisturbed.
        Assert.False(screen.ShowBreak(Lore, () => { }, () => { }, () => { }));

        // 5.1 s make 306 frames, six more than the five seconds need. The end of the countdown
        // reports completion but leaves the break open until the player closes it.
        f.Seconds(5.1f);
        Assert.Equal(AdsKit.S("间歇关闭完"), Text("Close/Label"));
        Assert.Equal((1, 1, 0), (calls.Shown, calls.Completed, calls.Closed));
        Assert.True(screen.IsBreakShowing);
    }

    [Fact]
    public void Every_picture_of_the_pool_is_one_of_the_games_own_and_every_line_has_both_languages()
    {
        // The fixture is needed for the language table it loads, although no frame is stepped
        // here.
        using var f = new UiFixture();
        var atlas = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "atlas", "portraits.json")));
        var sprites = atlas.RootElement.GetProperty("sprites");
        Assert.All(HouseAdContent.Pictures, p => Assert.True(sprites.TryGetProperty(p, out _), p));
        Assert.All(HouseAdContent.Tips.Concat(HouseAdContent.Lore), k =>
        {
            var d = MultiLangOf(k);
            Assert.False(string.IsNullOrEmpty(d.china) || string.IsNullOrEmpty(d.english), k);
        });
    }

    /// <summary>
    /// A missing key becomes a failure that names it, rather than a null reference.
    /// </summary>
    private static Orvanta.Core.MultiLangOneD MultiLangOf(string key) => Orvanta.Core.MultiLang.GI().getD(key) ?? throw new Xunit.Sdk.XunitException("no text " + key);

    [Fact]
    public void A_click_on_the_close_button_closes_the_break_while_the_screens_input_is_off()
    {
        using var f = new UiFixture();
        var (screen, calls) = Shown(f);
        f.Seconds(1);
        f.ClickAt(Microsoft.Xna.Framework.Vector2.Zero);
        Assert.Equal(0, calls.Closed);

        f.Click(screen.Node.Find("AdBreak/Panel/Close")!);
        // Closed after about one second, the break reports Closed without Completed, as the
        // countdown had not run out.
        Assert.Equal((0, 1), (calls.Completed, calls.Closed));
        Assert.False(screen.IsBreakShowing);
        Assert.Null(screen.Node.Find("AdBreak"));
    }

    [Theory]
    [InlineData(Keys.Escape)]
    [InlineData(Keys.Enter)]
    public void Esc_or_Enter_closes_the_break_and_no_other_screen_sees_the_key(Keys key)
    {
        using var f = new UiFixture();
        var (screen, calls) = Shown(f);
        // Each Press holds the key for one frame and releases it in the next, so these are two
        // separate presses; the second must not raise Closed again.
        f.Press(key);
        f.Press(key);

        Assert.Equal(1, calls.Closed);
        Assert.False(screen.IsBreakShowing);
        // One Esc went to the break; the second alone warns, and nothing quit.
        Assert.Equal(0, f.Quits);
    }
}
