/*
 * Drives GameKeys over stacks of real windows and checks which one reacts to a key. Each test
 * builds a GameFixture, opens windows through the bottom menu, the UI manager or CharacterManage,
 * steps time so that they start, and then calls CloseTop, Confirm or PickAnswer. These return
 * whether the key did anything, and closing takes effect after further steps, so the tests step
 * again before they look at the windows.
 */
using Orvanta.Engine;

namespace Orvanta.Game.Tests;

/// <summary>Esc, Enter and the number keys go to the window drawn on top, and no window traps the player.</summary>
[Collection(FlowCollection.Name)]
public class WindowKeysTests
{
    private static GameKeys Keys(GameFixture f) => f.Scene.Root.FindDeep("Game")!.GetComponent<GameKeys>()!;

    /// <summary>
    /// Null when no character window is open, and also when there is no manager.
    /// </summary>
    private static CharacterWin? Win => CharacterManage.GI()?.Top;

    /// <summary>The action list, then the farmer's variants, then one variant's detail window over them.</summary>
    private static void OpenDetailOverList(GameFixture f)
    {
        f.Bottom.SetAction(0);
        f.Bottom.CB4TypePre(GameFixture.Row("低阶职业"));
        f.Bottom.ClickType4Detail4All(GameFixture.Row("农夫"));
        // The top list now holds the farmer's variants, so row 0 is the first of them.
        f.Bottom.ClickType4Detail4P(SimpleSelWin.getTop()!.getList()[0].GetComponent<TF_ChangeOne>()!);
        f.Step(0.1f);
    }

    [Theory]
    [InlineData("detail over list", "character")]
    [InlineData("pop-up over detail", "pop-up")]
    [InlineData("confirmation over detail", "confirmation")]
    public void Esc_closes_the_window_drawn_on_top_and_leaves_the_ones_behind(string stack, string closed)
    {
        using var f = new GameFixture();
        OpenDetailOverList(f);
        // Counted before the key press, to show afterwards that the lists behind were left alone.
        var lists = SimpleSelWin.listSelWin.Count;
        Assert.NotNull(Win);
        var okRan = false;
        if (stack.StartsWith("pop-up")) f.UI.ShowExplain(f.Up.m_oA1, "title", "body", "kind", null, "");
        if (stack.StartsWith("confirmation")) f.UI.ShowConfirmWin("sure?", () => okRan = true);
        f.Step(0.2f);

        Assert.True(Keys(f).CloseTop());
        f.Step(0.3f);

        Assert.Equal(lists, SimpleSelWin.listSelWin.Count);
        // The detail window goes only in the case where nothing was opened over it; under a pop-up
        // or a confirmation it must survive.
        Assert.Equal(closed != "character", Win is not null);
        // The static field may still point at a destroyed window, so that counts as none.
        Assert.Null(ConfirmWin.m_sConfirmWin is { IsDestroyed: false } ? ConfirmWin.m_sConfirmWin : null);
        Assert.Equal(0, WinClickShow.winNum);
        // Closing a confirmation with Esc must not run its OK action.
        Assert.False(okRan);
    }

    /// <summary>
    /// Two answers with mustAnswer refuse to close. With no buttons the same setting gives way, as
    /// the player would have no way out, and without mustAnswer two buttons do not hold the window.
    /// </summary>
    [Theory]
    [InlineData(2, true, false)]
    [InlineData(0, true, true)]
    [InlineData(2, false, true)]
    public void A_window_that_must_be_answered_stays_unless_it_has_no_button_to_press(int buttons, bool mustAnswer, bool closes)
    {
        using var f = new GameFixture();
        var d = new CharacterOne_D { name = "event", explain = "text" };
        d.AddMCA(Enumerable.Range(0, buttons).Select(i => new MC_ActionTextD("answer " + i, "a" + i, false)).ToList(), (_, _) => { });
        CharacterManage.GI()!.ShowCharacterWin(d, new C_WinSetting { UnClickBG = mustAnswer });
        f.Step(0.1f);

        Assert.Equal(closes, Keys(f).CloseTop());
        f.Step(0.1f);
        Assert.Equal(closes, Win is null);

        if (closes) return;
        // The background refuses too; a tap on it does not close a window that must be answered.
        Win!.m_oBGClick.OnClick();
        f.Step(0.1f);
        Assert.NotNull(Win);
    }

    [Fact]
    public void A_background_tap_closes_a_window_without_answers_even_when_it_must_be_answered()
    {
        using var f = new GameFixture();
        var d = new CharacterOne_D { name = "event", explain = "no options" };
        d.AddMCA(new List<MC_ActionTextD>(), (_, _) => { });
        CharacterManage.GI()!.ShowCharacterWin(d, new C_WinSetting { UnClickBG = true });
        f.Step(0.1f);
        Win!.m_oBGClick.OnClick();
        f.Step(0.1f);
        Assert.Null(Win);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Enter_presses_ok_of_a_confirmation_on_top(bool okOnly, bool ran)
    {
        using var f = new GameFixture();
        var okRan = false;
        f.UI.ShowConfirmWin("sure?", () => okRan = true, OnlyOk: okOnly);
        f.Step(0.1f);
        Assert.True(Keys(f).Confirm());
        f.Step(0.1f);
        Assert.Equal(ran, okRan);
        // The confirmation has gone, so Enter finds nothing to press and reports false.
        Assert.False(Keys(f).Confirm());
    }

    [Fact]
    public void A_number_key_chooses_that_row_of_the_list_on_top_as_a_tap_on_its_right_side()
    {
        using var f = new GameFixture();
        f.Bottom.SetAction(0);
        f.Step(0.1f);
        var list = SimpleSelWin.getTop()!;
        var rows = list.getList().Select(n => ((SimpleSelWinOneD)n.GetComponent<TF_ChangeOne>()!.getGo()!).tag).ToList();
        var i = rows.IndexOf("低阶职业");
        // PickAnswer takes a zero-based row, and nine number keys reach rows 0 to 8. The message
        // lists the rows if the wanted one is missing or too far down.
        Assert.True(i >= 0 && i < 9, string.Join(", ", rows));

        // An index past the end is refused and leaves the list as it is for the next call.
        Assert.False(Keys(f).PickAnswer(rows.Count + 3));
        Assert.True(Keys(f).PickAnswer(i));
        f.Step(0.1f);
        Assert.NotSame(list, SimpleSelWin.getTop());
        Assert.Contains(SimpleSelWin.getTop()!.getList(), n => ((SimpleSelWinOneD)n.GetComponent<TF_ChangeOne>()!.getGo()!).tag == "农夫");
    }
}
