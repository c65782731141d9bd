/*
 * Exercises the keyboard focus without real key events, by calling FocusKeys and GameKeys directly
 * on the scene's Game node. The pattern is to act, Step so that windows open or close, then Track
 * so that the ring takes up the window now on top, and only then read Ring.Scope and Ring.Current.
 * Other tests cover scrolling, both of a focused row and of the log, and the key help window.
 */
using Orvanta.Engine;

namespace Orvanta.Game.Tests;

/// <summary>The focus ring in the game scene: it walks the window on top, presses what it stands on, and comes back where it was.</summary>
[Collection(FlowCollection.Name)]
public class FocusKeysTests
{
    private static FocusKeys Focus(GameFixture f) => f.Scene.Root.FindDeep("Game")!.GetComponent<FocusKeys>()!;

    private static GameKeys Keys(GameFixture f) => f.Scene.Root.FindDeep("Game")!.GetComponent<GameKeys>()!;

    /// <summary>Moves the ring until it stands on <paramref name="name"/>; fails after a whole round.</summary>
    private static Node MoveTo(FocusKeys focus, string name)
    {
        // The first call may only make the ring visible, so the loop allows one move more than
        // there are stops before it gives up.
        focus.MoveOrShow(1);
        for (var i = 0; i <= focus.Ring.Stops.Count; i++)
        {
            if (focus.Ring.Current?.Name == name) return focus.Ring.Current;
            focus.MoveOrShow(1);
        }

        throw new Xunit.Sdk.XunitException($"no stop {name} among {string.Join(",", focus.Ring.Stops.Select(s => s.Name))}");
    }

    [Fact]
    public void The_main_screen_buttons_open_lists_whose_rows_take_the_focus_and_closing_gives_it_back()
    {
        using var f = new GameFixture();
        var focus = Focus(f);
        var action = MoveTo(focus, "Btn_Action1");
        Assert.True(focus.Shown);

        focus.Press(action);
        f.Step(0.1f);
        // The ring is read only after Track, which moves its scope to the list that has just
        // opened.
        focus.Track();
        Assert.Equal("ActionTypes", focus.Ring.Scope!.Name);
        Assert.Equal("Change", focus.Ring.Current!.Name);
        Assert.Equal("Row1", focus.Ring.Current.Parent!.Name);
        focus.MoveOrShow(1);
        // Kept as a node, since rows in different lists share the names Row2 and Change.
        var second = focus.Ring.Current!;
        Assert.Equal("Row2", second.Parent!.Name);

        // The row opens the next list; closing it brings the focus back to the row, then to the button.
        focus.Press(second);
        f.Step(0.1f);
        focus.Track();
        Assert.Equal("ActionList", focus.Ring.Scope!.Name);
        Assert.True(Keys(f).CloseTop());
        // Gives the closing window time to go before the ring looks for the top one again.
        f.Step(0.3f);
        focus.Track();
        // Same node, not just the same name: the ring remembers its place in each window it left.
        Assert.Same(second, focus.Ring.Current);
        Assert.True(Keys(f).CloseTop());
        f.Step(0.3f);
        focus.Track();
        Assert.Same(action, focus.Ring.Current);
    }

    [Fact]
    public void A_confirmation_focuses_OK_and_pressing_it_runs_OK()
    {
        using var f = new GameFixture();
        var focus = Focus(f);
        var ok = false;
        f.UI.ShowConfirmWin("sure?", () => ok = true);
        f.Step(0.1f);
        // OK is where the ring stands when it first appears, so Enter on a fresh confirmation
        // would accept it.
        focus.MoveOrShow(1);
        Assert.Equal("OK", focus.Ring.Current!.Name);

        focus.Press(focus.Ring.Current);
        f.Step(0.3f);
        Assert.True(ok);
    }

    [Fact]
    public void A_row_below_the_view_is_scrolled_in_when_the_ring_reaches_it()
    {
        using var f = new GameFixture();
        var d = new SimpleSelWinD { title = "long", colName = new List<string> { "" } };
        // Twenty rows are meant to overflow the view, so that the last one starts outside it.
        for (var i = 0; i < 20; i++) d.sel_listD.Add(new List<string> { "row " + i });
        var win = f.UI.ShowSimpleWin(d, null)!;
        f.Step(0.1f);
        var focus = Focus(f);
        focus.Track();
        // Two backward moves on a freshly tracked list end on the last row, the one farthest from
        // the starting view.
        focus.MoveOrShow(-1);
        focus.MoveOrShow(-1);
        var last = focus.Ring.Current!;
        Assert.Equal("Row20", last.Parent!.Name);
        f.Step(0.1f);

        var view = win.m_oSV!.Panel!.WorldBounds;
        var row = last.GetComponent<Orvanta.Engine.UI.Widget>()!.WorldBounds;
        // The whole row must lie inside the view, with half a unit allowed for rounding.
        Assert.True(row.Bottom >= view.Bottom - 0.5f && row.Top <= view.Top + 0.5f, $"row {row} outside the view {view}");
    }

    [Fact]
    public void Page_Up_and_Page_Down_scroll_the_log_on_the_main_screen()
    {
        using var f = new GameFixture();
        var view = f.Scene.FindDeep("MidText")!.Find("List")!.GetComponent<MainMidTextView>()!;
        // Enough lines to overflow the log; with less text there would be nothing to scroll.
        for (var i = 0; i < 60; i++) view.Model.AddS("line " + i);
        f.Step(0.1f);
        var list = view.ListView;
        // A value of 1 is the end of the log, where it stays as lines are added. Page(1) goes up
        // and lowers the value, Page(-1) goes down and raises it.
        Assert.Equal(1f, list.ScrollValue, 3);

        Focus(f).Page(1);
        var up = list.ScrollValue;
        Assert.True(up < 1f, $"Page Up left the log at {up}");
        Focus(f).Page(-1);
        Assert.True(list.ScrollValue > up, $"Page Down left the log at {list.ScrollValue}");
    }

    [Theory]
    [InlineData(2, "按键", "Tab / Shift+Tab")]
    [InlineData(1, "Key", "Tab / Shift+Tab")]
    public void F1_opens_the_key_help_over_everything_in_the_player_language_and_again_closes_it(int language, string head, string firstKey)
    {
        using var f = new GameFixture(language: language);
        // The confirmation opens first, so the help has a window to cover and to give back.
        f.UI.ShowConfirmWin("sure?", null);
        f.Step(0.1f);
        KeyHelpWin.Toggle();
        f.Step(0.1f);

        Assert.IsType<KeyHelpWin>(Keys(f).Top());
        var help = KeyHelpWin.Top!.Node;
        Assert.Equal(head, help.FindDeep("HeadKey")!.GetComponent<Orvanta.Engine.UI.Label>()!.Text);
        Assert.Equal(firstKey, help.FindDeep("Row1Key")!.GetComponent<Orvanta.Engine.UI.Label>()!.Text);
        // Row nodes are numbered from 1 while the index starts at 0, hence the i + 1.
        var whats = KeyHelpWin.Rows.Select((_, i) => help.FindDeep($"Row{i + 1}What")!.GetComponent<Orvanta.Engine.UI.Label>()!.Text).ToList();
        Assert.All(whats, w => Assert.False(string.IsNullOrWhiteSpace(w)));

        KeyHelpWin.Toggle();
        f.Step(0.1f);
        Assert.Null(KeyHelpWin.Top);
        // The second toggle closes only the help; the confirmation beneath is still open and on
        // top again.
        Assert.IsType<ConfirmWin>(Keys(f).Top());
    }
}
