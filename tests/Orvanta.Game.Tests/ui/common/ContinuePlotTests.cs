/*
 * Tests two story screens that share one rule: a click during typing completes the text, and a
 * later click moves on. ShowContinueWin builds the first screen whole, while the opening panel is
 * put together by hand from a holder, a panel, a Typewriter and a StartPlotClick. Time passes
 * through the fixture's Step and Seconds, so how much has been typed depends on the frames run
 * before a click.
 */
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Tests.Ui;

[Collection(UiCollection.Name)]
public sealed class ContinuePlotTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_click_while_typing_shows_all_and_the_next_click_continues_and_closes()
    {
        var continued = 0;
        var plot = _ui.Ui.ShowContinueWin("天下将乱，北方魔族蠢蠢欲动。你生在南方一座小村。", () => continued++)!;
        _ui.Step(5);
        var text = plot.m_oTE!.Label!;
        var prompt = plot.m_oClickGo!.Find("l")!.GetComponent<Label>()!;
        // After five frames at most 10 of the 24 characters show, so the click below lands in the
        // middle of the typing.
        Assert.InRange(text.VisibleCharacters, 1, 10);
        Assert.Equal(UiFixture.L.S("继续"), prompt.Text);

        _ui.Click(plot.m_oClickGo);
        Assert.True(plot.isEnd);
        // A count of -1 means that the label shows its whole text.
        Assert.Equal(-1, text.VisibleCharacters);
        Assert.Equal(UiFixture.L.S("开始确定"), prompt.Text);
        Assert.Equal(0, continued);

        _ui.Click(plot.m_oClickGo);
        Assert.Equal(1, continued);
        Assert.True(plot.Node.IsDestroyed);
        Assert.Empty(_ui.Windows.Children);
    }

    [Fact]
    public void Typing_to_the_end_by_itself_turns_the_prompt_to_start()
    {
        // The null callback shows that a window with nothing to continue to still reaches its end
        // state.
        var plot = _ui.Ui.ShowContinueWin("短句。", null)!;
        _ui.Seconds(1f);
        Assert.True(plot.isEnd);
        Assert.Equal(UiFixture.L.S("开始确定"), plot.m_oClickGo!.Find("l")!.GetComponent<Label>()!.Text);
        Assert.Contains("end", _ui.Log.Infos);
    }

    [Fact]
    public void The_opening_story_panel_finishes_typing_then_fades_out_once()
    {
        var holder = new Node("Holder", _ui.Scene.Root);
        holder.AddComponent<Widget>();
        var panel = UiParts.Sprite(holder, "Panel", UiLook.PanelLight, new Microsoft.Xna.Framework.Vector2(600, 800), Microsoft.Xna.Framework.Vector2.Zero);
        var label = UiParts.Label(panel.Node, "Text", Microsoft.Xna.Framework.Vector2.Zero, 24, UiLook.Ink);
        var typer = label.Node.AddComponent<Typewriter>();
        var click = panel.Node.AddComponent<StartPlotClick>();
        // StartPlotClick works on the panel and typer set here, so both must be in place before
        // the first click.
        click.m_oP = panel.Node;
        click.m_oTE = typer;
        typer.Play("很久很久以前，有一座山。");
        _ui.Step(2);

        click.OnClick();
        Assert.True(typer.IsDone);
        Assert.False(click.click);
        click.OnClick();
        // A third click during the fade must not disturb it: the panel is still gone and the
        // holder's alpha is 0 once FadeSeconds have passed.
        click.OnClick();
        Assert.True(click.click);
        _ui.Seconds(StartPlotClick.FadeSeconds + 0.1f);
        Assert.True(panel.Node.IsDestroyed);
        Assert.Equal(0f, holder.GetComponent<Widget>()!.Alpha);
    }
}
