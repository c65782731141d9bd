/*
 * Opens confirmation windows through ShowConfirmWin and checks which action runs, whether the
 * window goes away and which sounds play. Open wires both actions to the _calls list, so an empty
 * list proves that nothing ran. ConfirmWin.m_sConfirmWin is static and points at the window now
 * open, which is how a second one finds and replaces the first. xUnit builds a new test object for
 * each case, so the fixture and the list start fresh.
 */
using Orvanta.Engine.UI;

namespace Orvanta.Game.Tests.Ui;

[Collection(UiCollection.Name)]
public sealed class ConfirmWinTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly List<string> _calls = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The step after opening gives the window a frame before a test clicks on it.
    /// </summary>
    private ConfirmWin Open(bool onlyOk = false, bool bgClose = true, string? ok = null, string? cancel = null)
    {
        var win = _ui.Ui.ShowConfirmWin("问", () => _calls.Add("ok"), () => _calls.Add("cancel"), ok, cancel, bgClose, onlyOk)!;
        _ui.Step();
        return win;
    }

    [Fact]
    public void A_second_confirmation_destroys_the_first_without_running_its_actions()
    {
        var first = Open();
        var second = Open();

        Assert.True(first.IsDestroyed);
        Assert.Same(second, ConfirmWin.m_sConfirmWin);
        Assert.Empty(_calls);
        Assert.Single(_ui.Open<ConfirmWin>());
    }

    [Fact]
    public void Clicking_OK_runs_the_action_closes_the_window_and_plays_the_close_sound()
    {
        var win = Open();
        _ui.Click(win.m_oOk!);

        Assert.Equal(new[] { "ok" }, _calls);
        Assert.True(win.IsDestroyed);
        Assert.Null(ConfirmWin.m_sConfirmWin);
        Assert.Equal(new[] { "click", "close" }, _ui.Sounds.Played);
    }

    /// <summary>
    /// An empty expected string means that no action ran and that the window is still open. The
    /// last case shows that onlyOk outweighs bgClose.
    /// </summary>
    [Theory]
    [InlineData(false, true, "cancel")]
    [InlineData(false, false, "")]
    [InlineData(true, true, "")]
    public void A_click_on_the_shade_cancels_only_when_allowed(bool onlyOk, bool bgClose, string expected)
    {
        var win = Open(onlyOk, bgClose);
        _ui.ClickAt(new Microsoft.Xna.Framework.Vector2(0, 500));

        Assert.Equal(expected, string.Join(",", _calls));
        Assert.Equal(expected.Length > 0, win.IsDestroyed);
    }

    [Fact]
    public void A_click_on_the_card_itself_does_not_close_the_window()
    {
        var win = Open();
        _ui.ClickAt(new Microsoft.Xna.Framework.Vector2(0, 120));
        Assert.False(win.IsDestroyed);
        Assert.Empty(_calls);
    }

    [Fact]
    public void An_OK_only_window_centres_OK_hides_cancel_and_ignores_cancel()
    {
        var win = Open(onlyOk: true);

        Assert.Equal(0f, win.m_oOk!.LocalPosition.X);
        Assert.Equal(ConfirmWinTemplate.ButtonY, win.m_oOk.LocalPosition.Y);
        Assert.False(win.m_oCancel!.ActiveInHierarchy);
        // The hidden button cannot be clicked, so both cancel paths are called directly. Neither
        // may close the window or record a call.
        win.CancelOK();
        win.BG_Close();
        Assert.False(win.IsDestroyed);
        _ui.Click(win.m_oOk);
        Assert.Equal(new[] { "ok" }, _calls);
    }

    [Theory]
    [InlineData(CoreBoot.Chinese, null, null, "确定", "取消")]
    [InlineData(CoreBoot.English, null, null, "OK", "Cancel")]
    [InlineData(CoreBoot.English, "Go", "Stay", "Go", "Stay")]
    public void Button_texts_default_to_the_language_table(string lang, string? ok, string? cancel, string okText, string cancelText)
    {
        // The fixture from the field is closed first, so that two are not live together. xUnit
        // calls Dispose again after the test, so UiFixture must bear a second call.
        _ui.Dispose();
        using var ui = new UiFixture(lang);
        var win = ui.Ui.ShowConfirmWin("?", null, null, ok, cancel)!;
        Assert.Equal(okText, win.m_oOK_L!.Text);
        Assert.Equal(cancelText, win.m_oCancelL!.Text);
        Assert.Equal("?", win.m_oTitleL!.Text);
    }

    [Fact]
    public void With_sound_off_clicks_are_silent_but_still_act()
    {
        _ui.Store.SetInt("UnPlaySound", 1);
        var win = Open();
        _ui.Click(win.m_oCancel!);

        Assert.Equal(new[] { "cancel" }, _calls);
        Assert.Empty(_ui.Sounds.Played);
    }

    [Fact]
    public void A_button_runs_cb_rather_than_g_cb_and_leaves_a_trail_entry()
    {
        var trail = new List<string>();
        ReportTrail.Hook = (_, _, e) => trail.Add(e);
        try
        {
            var win = Open();
            var btn = win.m_oOk!.GetComponent<BtnC>()!;
            var gcb = false;
            // The button already carries its own cb from the window. Setting g_cb as well shows
            // which of the two wins.
            btn.g_cb = _ => gcb = true;
            btn.Click();
            Assert.False(gcb);
            Assert.Equal(new[] { "ok" }, _calls);
            // The trail entry ends with the button's caption, so it changes with the text shown.
            Assert.Equal("BtnC_OnClick_确定", trail.Last());
        }
        finally
        {
            // The hook is static and would otherwise go on writing to this test's list.
            ReportTrail.Hook = null;
        }
    }
}
