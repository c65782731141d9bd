/*
 * Checks that a centre message keeps clear of the top window's buttons during its whole slide. The
 * test opens a list, an answer window or nothing, shows a message, works out the strip it sweeps
 * and intersects that with the rectangles from ButtonsOfTopWindow.
 */
using Microsoft.Xna.Framework;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Tests;

/// <summary>Centre messages slide where they cover no button of the window on top.</summary>
[Collection(FlowCollection.Name)]
public class CenterLaneTests
{
    private static List<Node> Messages(GameFixture f) => f.UI.m_oParent!.Children.Where(n => n.Name == "CenterL" && !n.IsDestroyed).ToList();

    /// <summary>The area a message covers over its whole slide, in the windows' units.</summary>
    private static UnitRect Swept(Node msg, Vector2 start)
    {
        var size = msg.GetComponent<Widget>()!.Size;
        // The slide runs downwards from the start, so the lower edge moves by CenterSlide and the
        // upper edge stays. A 40-high message starting at 100 with a slide of 200 would cover -120
        // to 120.
        return UnitRect.FromEdges(-size.X / 2, start.Y - UIManage.CenterSlide - size.Y / 2, size.X / 2, start.Y + size.Y / 2);
    }

    [Theory]
    [InlineData("list window")]
    [InlineData("answers")]
    [InlineData("none")]
    public void A_message_over_a_window_covers_none_of_its_buttons_for_its_whole_slide(string window)
    {
        using var f = new GameFixture();
        if (window == "list window")
        {
            f.Bottom.SetAction(0);
            f.UI.ShowCenterText(GameFixture.S("提示点击第一行"));
        }
        else if (window == "answers")
        {
            var d = new CharacterOne_D { name = "event", explain = "text" };
            d.AddMCA(Enumerable.Range(0, 3).Select(i => new MC_ActionTextD("answer " + i, "a" + i, false)).ToList(), (_, _) => { });
            CharacterManage.GI()!.ShowCharacterWin(d, new C_WinSetting { UnClickBG = true });
            f.UI.ShowCenterText("Not enough experience to level up yet");
        }
        else
        {
            f.UI.ShowCenterText("Saved");
        }

        f.Step(0.05f);
        var msg = Assert.Single(Messages(f));
        // The message has already moved after the step, so its start is read from the tween.
        var start = msg.GetComponent<TweenPosition>()!.From;
        var buttons = f.UI.ButtonsOfTopWindow();
        // Without this check an empty button list would let the overlap check pass with nothing
        // tested.
        Assert.Equal(window == "none", buttons.Count == 0);
        if (window == "none") Assert.Equal(UIManage.CenterStart.Y, start.Y, 1f);
        var lane = Swept(msg, start);
        Assert.All(buttons, b => Assert.True(b.Intersect(lane).IsEmpty, $"the message's slide {lane} covers the button {b}"));
        // The origin is the screen's centre, so the edges lie half a height away.
        var half = f.UI.getScreenH() / 2;
        Assert.InRange(lane.Top, -half, half);
        Assert.InRange(lane.Bottom, -half, half);
    }
}
