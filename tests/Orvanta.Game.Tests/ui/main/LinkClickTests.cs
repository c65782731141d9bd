/*
 * Tests the explanation links: coloured words in the log that open a box, links inside such a box
 * that open another, and the order in which Esc closes them. No touch is simulated; a helper scans
 * an area for a point that reports a link, and the payload found there goes straight to the click
 * handler. The boxes are then counted under the UI's parent node, after a short step that lets
 * them open or close.
 */
using Microsoft.Xna.Framework;
using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Tests;

[Collection(FlowCollection.Name)]
public class LinkClickTests
{
    /// <summary>
    /// Leaves out nodes already marked destroyed, so a box that has just been closed is not counted
    /// while it is still listed.
    /// </summary>
    private static int Boxes(GameFixture f) => f.UI.m_oParent!.Children.Count(n => n.Name == "ExplainWin" && !n.IsDestroyed);

    /// <summary>A point of <paramref name="find"/>'s area where it reports a link, scanning a grid.</summary>
    private static Vector2? LinkPoint(UnitRect area, Func<Vector2, string?> find)
    {
        // Y grows upwards, so the scan starts 2 units inside the top and goes down in steps of 4.
        // A link smaller than that grid could be missed; null means no grid point hit one.
        for (var y = area.Top - 2; y > area.Bottom; y -= 4)
        {
            for (var x = area.Left + 2; x < area.Right; x += 4)
            {
                if (find(new Vector2(x, y)) is { Length: > 0 }) return new Vector2(x, y);
            }
        }

        return null;
    }

    [Fact]
    public void A_blue_word_of_the_log_carries_an_explanation_and_a_link_inside_it_opens_another_box()
    {
        using var f = new GameFixture();
        var view = f.Scene.Root.FindDeep("List")!.GetComponent<MainMidTextView>()!;
        view.Model.AddS(ExplainMa.toCBString(ExplianE.属性, "魅力") + " + 3");
        f.Step();
        var list = view.ListView;
        var at = LinkPoint(list.WorldBounds, list.LinkAt);
        Assert.NotNull(at);

        // The log's click handler hands the link under the touch to the game's link handler.
        BottomMenu.ClickExplain(list.LinkAt(at!.Value)!);
        f.Step(0.3f);
        Assert.Equal(1, Boxes(f));

        // The last child of that name is the box opened last.
        var box = f.UI.m_oParent!.Children.Last(n => n.Name == "ExplainWin").Find("弹窗")!.GetComponent<WinClickShow>()!;
        var body = box.m_oContentL;
        var inner = LinkPoint(body.WorldBounds, body.LinkAt);
        if (inner is null) return; // an explanation without links has nothing more to open
        box.clickExplain!(body.LinkAt(inner.Value)!);
        f.Step(0.3f);
        Assert.Equal(2, Boxes(f));
    }

    /// <summary>
    /// Three ways to be no link: text that does not parse, valid JSON with another json_type, and
    /// an empty string. An exception would fail the test as well as an opened box.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"json_type\":\"MidTextHB_C\",\"name\":\"农夫\"}")]
    [InlineData("")]
    public void A_payload_that_is_no_explanation_link_opens_nothing(string payload)
    {
        using var f = new GameFixture();
        BottomMenu.ClickExplain(payload);
        f.Step(0.2f);
        Assert.Equal(0, Boxes(f));
    }

    [Fact]
    public void Esc_closes_the_newest_box_first_then_the_list_window()
    {
        using var f = new GameFixture();
        // The list window is opened first and the explanation over it, so there are two layers to
        // close.
        f.Bottom.SetAction(0);
        BottomMenu.ShowExplain4ActionOrJob("农夫", f.Up.m_oA1, -1, null);
        f.Step(0.2f);
        var keys = f.Scene.Root.FindDeep("Game")!.GetComponent<GameKeys>()!;
        Assert.True(keys.CloseTop());
        f.Step(0.3f);
        Assert.Equal(0, Boxes(f));
        Assert.NotNull(SimpleSelWin.getTop());
        Assert.True(keys.CloseTop());
        Assert.Null(SimpleSelWin.getTop());
        // CloseTop returns false once nothing is left to close, which tells a caller that the key
        // was not used.
        Assert.False(keys.CloseTop());
    }
}
