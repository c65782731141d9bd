/*
 * Opens selection windows from a SimpleSelWinD record and checks their rows, clicks, texts,
 * stacking and fit to the screen. Data fills the record and makes its callbacks write to _calls,
 * and Open shows it with the fixture's page as the opener, which stays hidden until the window
 * closes. Row texts in sel_listD and row objects in list_go are matched by index, so the two lists
 * must change together. The window stack, the tutorial hook and the once-only hint are static, so
 * order matters where a test opens several windows.
 */
using Microsoft.Xna.Framework;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Tests.Ui;

[Collection(UiCollection.Name)]
public sealed class SimpleSelWinTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly List<string> _calls = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The callbacks write different prefixes, so _calls shows which one ran and in what order.
    /// </summary>
    private SimpleSelWinD Data(int rows, bool twoColumns = true, bool nameClicks = true)
    {
        var d = new SimpleSelWinD
        {
            title = "选择行动",
            colName = twoColumns ? ["名称", "状态"] : ["名称"],
            ClickText = "点一行",
            ColCB = (n, _) => _calls.Add("col:" + n),
            ClickCB4_Go = row => _calls.Add("change:" + row.getN()),
            m_oWinRemoveCB = () => _calls.Add("removed"),
        };
        // Left unset when nameClicks is false, which is also a case where the first-row hint must
        // not appear.
        if (nameClicks) d.ColCB4_Go = row => _calls.Add("go:" + row.getIdx());
        for (var i = 0; i < rows; i++)
        {
            d.sel_listD.Add(twoColumns ? [$"行{i}", $"状态{i}"] : [$"行{i}"]);
            d.list_go.Add(new SimpleSelWinOneD($"tag{i}", $"行{i}"));
        }

        return d;
    }

    private SimpleSelWin Open(SimpleSelWinD d)
    {
        var win = _ui.Ui.ShowSimpleWin(d, _ui.Page)!;
        _ui.Step();
        return win;
    }

    /// <summary>
    /// Reads the labels as shown, so the results include the number in front of the name.
    /// </summary>
    private static string[] Names(SimpleSelWin w) => w.getList().Select(r => r.GetComponent<TF_ChangeOne>()!.getNameL()!.Text).ToArray();

    [Fact]
    public void Rows_are_numbered_from_one_and_stacked_95_apart()
    {
        var d = Data(3);
        // The last row loses its second cell and its object, which must give an empty value text
        // and a null getGo rather than an error.
        d.sel_listD[2] = ["孤行"];
        d.list_go.RemoveAt(2);
        var win = Open(d);

        Assert.Equal(new[] { "1.行0", "2.行1", "3.孤行" }, Names(win));
        var rows = win.getList().Select(r => r.GetComponent<TF_ChangeOne>()!).ToList();
        Assert.Equal("状态1", rows[1].m_oLvExp!.Text);
        Assert.Equal("", rows[2].m_oLvExp!.Text);
        Assert.Null(rows[2].getGo());
        Assert.Equal("tag0", ((SimpleSelWinOneD)rows[0].getGo()!).tag);
        var y = win.getList().Select(r => r.LocalPosition.Y).ToArray();
        // Y falls by 95 a row, so the third row stands 190 below the first, and the first takes
        // the place of the hidden template row.
        Assert.Equal(y[0] - 95, y[1]);
        Assert.Equal(y[0] - 190, y[2]);
        Assert.Equal(win.m_oOne!.LocalPosition, win.getList()[0].LocalPosition);
        Assert.False(win.m_oOne.ActiveSelf);
    }

    [Fact]
    public void A_single_header_hides_the_second_header_row_and_moves_the_list_up()
    {
        var one = Open(Data(2, twoColumns: false));
        Assert.False(one.m_oSecondTitleP!.ActiveSelf);
        Assert.Equal("", one.m_oCol2!.Text);
        Assert.Equal(new Vector2(0, 80), one.m_oSV_P!.LocalPosition);
        var row = one.getList()[0].GetComponent<TF_ChangeOne>()!;
        Assert.Equal(Vector2.Zero, row.m_oName!.Node.LocalPosition);
        Assert.Equal(new Vector2(-295, 4), row.m_oPreSP!.Node.LocalPosition);
        // The name lets clicks through here, so they reach the band behind it.
        Assert.False(row.m_oName.RaycastTarget);

        var two = Open(Data(2));
        Assert.True(two.m_oSecondTitleP!.ActiveSelf);
        Assert.Equal("状态", two.m_oCol2!.Text);
        Assert.Equal(Vector2.Zero, two.m_oSV_P!.LocalPosition);
    }

    [Fact]
    public void Clicking_a_name_runs_the_name_callbacks_and_the_row_band_runs_the_row_callback()
    {
        var win = Open(Data(3));
        var row = win.getList()[1].GetComponent<TF_ChangeOne>()!;
        _ui.Click(row.m_oName!.Node);
        // The point 250 to the right of the band's centre avoids the name, which would take the
        // click itself.
        _ui.ClickAt(row.m_oChange!.GetComponent<Widget>()!.WorldBounds.Center + new Vector2(250, 0));

        // A name click runs ColCB before ColCB4_Go. The row with index 1 reports 2 because getIdx
        // counts from one.
        Assert.Equal(new[] { "col:行1", "go:2", "change:行1" }, _calls);
    }

    [Fact]
    public void In_a_one_column_row_the_whole_band_takes_the_click()
    {
        var win = Open(Data(2, twoColumns: false));
        _ui.Click(win.getList()[0].GetComponent<TF_ChangeOne>()!.m_oName!.Node.Parent!.Find("Change")!);
        // Clicks at the row's own position, where the name stands in a one-column row, to show
        // that the name does not block the band.
        _ui.ClickAt(win.getList()[1].WorldPosition);
        Assert.Equal(new[] { "change:行0", "change:行1" }, _calls);
    }

    /// <summary>
    /// Removing tag1 moves 行2 up to number 2. An unknown tag removes nothing, yet the rows are
    /// still built anew, which is why the old nodes are destroyed in both cases.
    /// </summary>
    [Theory]
    [InlineData("tag1", new[] { "1.行0", "2.行2" })]
    [InlineData("nope", new[] { "1.行0", "2.行1", "3.行2" })]
    public void RemoveCol_drops_the_row_of_a_tag_and_renumbers(string tag, string[] expected)
    {
        var win = Open(Data(3));
        var before = win.getList();
        win.RemoveCol(tag);

        Assert.Equal(expected, Names(win));
        Assert.All(before, r => Assert.True(r.IsDestroyed));
        Assert.Equal(expected.Length, win.m_oWinD.list_go.Count);
    }

    [Fact]
    public void A_row_named_by_a_colour_record_shows_its_name_in_that_colour()
    {
        var d = Data(1);
        // The cell is a JSON record. getN gives back the bare name, while the label wraps the
        // number and the name together in the colour code.
        d.sel_listD[0] = ["{\"name\":\"重置游戏\",\"show_color\":\"B22222\"}", "x"];
        var win = Open(d);
        var row = win.getList()[0].GetComponent<TF_ChangeOne>()!;
        Assert.Equal("重置游戏", row.getN());
        Assert.Equal("[B22222]1.重置游戏[-]", row.getNameL()!.Text);
    }

    [Fact]
    public void The_first_row_hint_shows_once_per_start_and_not_while_the_guide_shows()
    {
        var hint = UiFixture.L.S("提示点击第一行");
        SimpleSelWin.IsTutorialShowing = () => true;
        Open(Data(1));
        Assert.DoesNotContain(hint, _ui.Ui.listCenterS);
        // The hook is static, so it is cleared before the next case. With it gone, the missing
        // name callback alone must hold the hint back.
        SimpleSelWin.IsTutorialShowing = null;
        Open(Data(1, nameClicks: false));
        Assert.DoesNotContain(hint, _ui.Ui.listCenterS);

        // Neither window above used up the single showing, so the first of these two still gives
        // the hint and the second does not. Clear then allows it once more, which makes two.
        Open(Data(1));
        Open(Data(1));
        Assert.Single(_ui.Ui.listCenterS, hint);
        SimpleSelWin.Clear();
        Open(Data(1));
        Assert.Equal(2, _ui.Ui.listCenterS.Count(s => s == hint));
    }

    [Fact]
    public void Windows_stack_hide_their_opener_and_give_it_back_when_closed()
    {
        var first = Open(Data(1));
        Assert.False(_ui.Page.ActiveSelf);
        // The opener is the first window and not the page, so closing this one must bring the
        // first window back.
        var second = _ui.Ui.ShowSimpleWin(Data(1), first.Node)!;
        _ui.Step();
        Assert.False(first.Node.ActiveSelf);
        Assert.Same(second, SimpleSelWin.getTop());

        _ui.Click(second.m_oBack!.Node);
        Assert.True(second.IsDestroyed);
        Assert.True(first.Node.ActiveSelf);
        Assert.Same(first, SimpleSelWin.getTop());
        // Both windows write to the same list, so a single entry shows that closing the second did
        // not run the first one's callback.
        Assert.Equal(new[] { "removed" }, _calls);
        Assert.Contains("close", _ui.Sounds.Played);

        // Closes what is left of the stack, which must also give the page back to the first
        // window's opener state.
        SimpleSelWin.removeAll();
        Assert.True(first.IsDestroyed);
        Assert.True(_ui.Page.ActiveSelf);
        Assert.Null(SimpleSelWin.getTop());
        Assert.Empty(SimpleSelWin.listSelWin);
    }

    [Fact]
    public void The_window_shows_its_texts()
    {
        var d = Data(1);
        d.m_oLeftL = "点数 3";
        d.backText = "回去";
        var win = Open(d);
        Assert.Equal("点数 3", win.m_oLeftTopL!.Text);
        Assert.Equal("选择行动", win.m_oTitle!.m_oCenterL!.Text);
        Assert.Equal("名称", win.m_oCol1!.Text);
        Assert.Equal("点一行", win.m_oClickL!.Text);
        Assert.Equal("回去", win.m_oBack!.Node.Find("Name")!.GetComponent<Label>()!.Text);
        // Null clears the label to an empty string.
        win.setLeftL(null);
        Assert.Equal("", win.m_oLeftTopL.Text);
    }

    [Fact]
    public void Title_ornaments_reach_from_the_title_to_the_edge()
    {
        var win = Open(Data(1));
        var title = win.m_oTitle!;
        // The cast comes before the division, so a title 101 wide gives 50: ornaments at -66 and
        // 66, each 269 wide.
        var half = (int)title.m_oCenterL!.Width / 2;
        Assert.Equal(-half - 16, title.m_oL!.Node.LocalPosition.X);
        Assert.Equal(half + 16, title.m_oR!.Node.LocalPosition.X);
        Assert.Equal(319 - half, title.m_oL.Width);
        Assert.Equal(319 - half, title.m_oR.Width);
    }

    [Fact]
    public void On_a_tall_screen_the_list_reaches_the_bottom_and_the_back_button_sits_there()
    {
        // Set before the window opens, so that its layout is worked out for the tall screen.
        _ui.ScreenPixels = new Vector2(1080, 2340);
        var win = Open(Data(12));
        var fit = win.GetComponent<ScreenFit>()!;

        Assert.Equal(140f, fit.Applied);
        Assert.Equal(new Vector2(0, 140), win.Node.LocalPosition);
        // The window itself moves up by 140, so the button goes down by twice that within it. In
        // world terms this is -565 - 280 + 140 = -705, the value checked at the end.
        Assert.Equal(-565f - 280f, win.m_oBack!.Node.LocalPosition.Y);
        Assert.Equal(SimpleSelWinTemplate.ListSize.Y + 280f, win.m_oSV!.Panel!.Height);
        Assert.Equal(UIManage.DesignHeight + 4 * 140 + 1, win.Node.Find("BG")!.GetComponent<Sprite>()!.Height);
        // The button's world position: as far above the screen's bottom as on a 9:16 screen.
        Assert.Equal(-565f - 140f, win.m_oBack.Node.WorldPosition.Y, 3);
    }
}
