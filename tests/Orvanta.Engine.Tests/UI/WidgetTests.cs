/*
 * Checks the UI widgets on a running scene: bounds, hits, labels, scrolling, bars, tweens, buttons
 * and layout containers. The tests add nodes under _scene through Add, set values and read back
 * positions or state; where time matters, Frames advances the clock and ticks the scene. The
 * constructor resets the engine state and then installs FixedMeasurer, which makes text sizes
 * exact. That measurer is shared by the whole process, so the class joins the collection that does
 * not run in parallel, and Dispose resets the state again.
 */
using Microsoft.Xna.Framework;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.Tests.UI;

[Collection(UiFontsCollection.Name)]
public sealed class WidgetTests : IDisposable
{
    private readonly Scene _scene = Scene.CreateRunning();

    public WidgetTests()
    {
        EngineState.ResetAll();
        // The font size is ignored here: a new size can cause a new layout but does not change
        // what is measured.
        UiFonts.Override = _ => FixedMeasurer.Instance;
    }

    public void Dispose() => EngineState.ResetAll();

    /// <summary>
    /// Without a parent the node goes directly under the scene's root, so its local position is
    /// also its world position.
    /// </summary>
    private T Add<T>(string name, Node? parent = null) where T : Component, new() =>
        new Node(name, parent ?? _scene.Root).AddComponent<T>();

    private void Frames(int n, float dt = 1f / 60f)
    {
        for (var i = 0; i < n; i++)
        {
            // The clock moves before the tick, so that components updated by the tick see the new
            // time.
            _scene.Clock.Advance(dt);
            _scene.Tick();
        }
    }

    [Fact]
    public void World_bounds_follow_pivot_position_and_parent_scale()
    {
        var parent = new Node("P", _scene.Root) { LocalPosition = new Vector2(100, 0), LocalScale = new Vector2(2, 2) };
        var w = Add<Widget>("W", parent);
        w.Size = new Vector2(50, 20);
        w.Pivot = Pivot.TopLeft;
        w.Node.LocalPosition = new Vector2(10, 10);
        // The pivot lands at 100 + 2 × 10 = 120 and 2 × 10 = 20. The size doubles to 100 × 40 and
        // hangs down from there, so the bottom is 20 - 40 = -20.
        Assert.Equal(new UnitRect(120, -20, 100, 40), w.WorldBounds);
        w.RaycastTarget = true;
        Assert.True(w.HitTest(new Vector2(121, -19)));
        Assert.False(w.HitTest(new Vector2(119, 0)));
    }

    [Fact]
    public void Alpha_multiplies_down_the_tree_and_depth_orders_siblings_stably()
    {
        var root = Add<Widget>("Root");
        root.Alpha = 0.5f;
        var a = Add<Widget>("A", root.Node);
        var b = Add<Widget>("B", root.Node);
        var c = Add<Widget>("C", root.Node);
        a.Alpha = 0.5f;
        Assert.Equal(0.25f, a.FinalAlpha);
        a.Depth = 5;
        var order = new List<Node>();
        root.OrderChildren(root.Node, order);
        // A has the greatest depth and goes last; B and C are equal and keep the order in which
        // they were added.
        Assert.Equal(new[] { "B", "C", "A" }, order.Select(n => n.Name));
        b.Size = c.Size = a.Size = new Vector2(10, 10);
        b.RaycastTarget = c.RaycastTarget = a.RaycastTarget = true;
        // All three cover the origin, so the hit must go to the last in the order, the one drawn
        // on top.
        Assert.Same(a, Raycaster.Raycast(_scene.Root, Vector2.Zero));
    }

    [Fact]
    public void Label_layout_is_cached_until_text_width_or_size_change()
    {
        var label = Add<Label>("L");
        label.Overflow = LabelOverflow.ResizeHeight;
        label.Size = new Vector2(100, 0);
        label.Text = "the quick brown fox";
        _ = label.Layout;
        _ = label.Layout;
        Assert.Equal(1, label.LayoutBuilds);
        // The label sets its own height from the layout: two lines of 24 with a default spacing of
        // 4 between them.
        Assert.Equal(24 + 4 + 24, label.Size.Y);
        // Setting an equal text again must not throw the layout away.
        label.Text = "the quick brown fox";
        _ = label.Layout;
        Assert.Equal(1, label.LayoutBuilds);
        label.Size = new Vector2(200, label.Size.Y);
        _ = label.Layout;
        label.FontSize = 30;
        _ = label.Layout;
        label.Text = "other";
        _ = label.Layout;
        // One build at first, then one each for the new width, font size and text.
        Assert.Equal(4, label.LayoutBuilds);
    }

    [Theory]
    [InlineData(Pivot.TopLeft, 5, -5, "a")]
    [InlineData(Pivot.TopLeft, 45, -5, "b")]
    [InlineData(Pivot.TopLeft, 25, -5, null)]
    [InlineData(Pivot.Center, -25, 5, "a")]
    [InlineData(Pivot.Center, 15, 5, "b")]
    [InlineData(Pivot.Center, 15, 50, null)]
    public void Label_finds_the_link_under_a_world_point(Pivot pivot, float x, float y, string? payload)
    {
        var label = Add<Label>("L");
        label.Pivot = pivot;
        label.Text = "[url=a]xy[/url] [url=b]zw[/url]";
        // The label takes the size of its text: five characters of 10 units. With a centre pivot
        // it runs from -25 to 25, so x = 15 is 40 units into the text, inside "zw".
        Assert.Equal(new Vector2(50, 24), label.Size);
        Assert.Equal(payload, label.LinkAt(new Vector2(x, y)));
    }

    [Theory]
    [InlineData(true, -10, -10, 50, 40)]
    [InlineData(false, 30, -5, 50, 40)]
    public void Widget_bounds_are_in_the_root_frame_under_scaled_parents_and_leave_out_inactive_branches(
        bool includeRoot, float left, float bottom, float right, float top)
    {
        // The root stands scaled under a scaled, moved parent, so its own frame is not the world's.
        var outer = new Node("Outer", _scene.Root) { LocalPosition = new Vector2(100, 50), LocalScale = new Vector2(2, 2) };
        var root = Add<Widget>("Root", outer);
        root.Size = new Vector2(20, 20);
        root.Node.LocalPosition = new Vector2(10, 0);
        root.Node.LocalScale = new Vector2(0.5f, 1);
        var a = Add<Widget>("A", root.Node);
        a.Size = new Vector2(10, 10);
        a.Node.LocalPosition = new Vector2(40, 0);
        var b = Add<Widget>("B", a.Node);
        b.Size = new Vector2(10, 10);
        b.Node.LocalPosition = new Vector2(0, 30);
        b.Node.LocalScale = new Vector2(2, 2);
        var hidden = Add<Widget>("Hidden", root.Node);
        hidden.Size = new Vector2(10, 10);
        hidden.Node.LocalPosition = new Vector2(-500, 0);
        // If this branch were counted, the left edge would go out to about -500.
        hidden.Node.SetActive(false);

        // In the root's frame A covers 35 to 45 by -5 to 5. B, doubled to 20 × 20 and 30 higher,
        // covers 30 to 50 by 20 to 40. Together they give 30, -5, 50, 40; the root's own square
        // extends that to -10, -10.
        Assert.Equal(UnitRect.FromEdges(left, bottom, right, top), WidgetBounds.Of(root.Node, includeRoot));
    }

    [Fact]
    public void Scroll_view_puts_the_content_top_at_the_panel_top_and_moves_it()
    {
        var panel = Add<ClipPanel>("Panel");
        panel.Size = new Vector2(200, 100);
        var sv = panel.Node.AddComponent<ScrollView>();
        var content = new Node("Content", panel.Node);
        for (var i = 0; i < 10; i++)
        {
            var row = Add<Widget>($"Row{i}", content);
            row.Size = new Vector2(200, 50);
            row.Pivot = Pivot.TopLeft;
            row.Node.LocalPosition = new Vector2(0, -50 * i);
        }

        sv.Content = content;
        sv.Refresh();
        // The panel is centred on the origin, so its top left corner is (-100, 50), and the
        // content's origin is put there.
        Assert.Equal(new Vector2(-100, 50), content.LocalPosition);
        Assert.Equal(new Vector2(200, 500), sv.Model.ContentSize);
        sv.Value = 1;
        // At the end 500 - 100 = 400 units have scrolled past, which lifts the content from 50 to
        // 450.
        Assert.Equal(new Vector2(-100, 450), content.LocalPosition);
        sv.ResetPosition();
        sv.Press();
        sv.Drag(new Vector2(0, 40));
        sv.Release();
        Frames(60);
        // The drag alone takes the content from 50 to 90; anything above that is the glide after
        // the release.
        Assert.True(content.LocalPosition.Y > 90);
        Assert.InRange(sv.Value, 0.01f, 1f);
        Assert.True(panel.RaycastTarget);
        // The panel's top is at 50, so a point at 60 must not reach the rows.
        Assert.False(panel.AllowsHit(new Vector2(0, 60)));
    }

    [Fact]
    public void Rows_hand_their_drags_to_the_enclosing_scroll_view_and_an_axis_locked_view_ignores_sideways_swipes()
    {
        var panel = Add<ClipPanel>("Panel");
        panel.Size = new Vector2(100, 100);
        var sv = panel.Node.AddComponent<ScrollView>();
        sv.Movement = ScrollMovement.Both;
        sv.Model.LockAxisPerDrag = true;
        var content = new Node("Content", panel.Node);
        var row = Add<Label>("Row", content);
        row.Text = "wide row wide row wide row";
        row.Overflow = LabelOverflow.ClampContent;
        row.Size = new Vector2(400, 400);
        var forward = row.Node.AddComponent<DragScrollView>();
        sv.Content = content;
        // The search climbs from the row through the content to the panel that holds the view.
        Assert.Same(sv, ScrollView.FindEnclosing(row.Node));
        forward.OnPress(true);
        forward.OnDrag(new Vector2(-30, 0));
        forward.OnDrag(new Vector2(-10, 25));
        forward.OnDragEnd();
        // The first move is sideways and locks the drag to that axis: 30 + 10 = 40 counts, and the
        // 25 upwards is ignored.
        Assert.Equal(new Vector2(40, 0), sv.Model.Offset);
        forward.OnScroll(-1);
        // The wheel is not bound by the lock of the finished drag; one notch down moves the view
        // 60 units.
        Assert.Equal(60f, sv.Model.Offset.Y);
    }

    [Fact]
    public void Slide_fill_moves_a_full_size_foreground_in_from_the_left()
    {
        var track = Add<Sprite>("Bar");
        track.Size = new Vector2(200, 20);
        var fg = Add<Sprite>("Foreground", track.Node);
        var bar = track.Node.AddComponent<ProgressBar>();
        bar.Fill = ProgressFill.Slide;
        bar.Value = 0.25f;
        Assert.Equal(new Vector2(200, 20), fg.Size);
        // The position is that of the left edge. The full bar stands at -100 and is pushed back by
        // the missing 0.75 × 200 = 150, so a quarter of it overlaps the track.
        Assert.Equal(new Vector2(-250, 0), fg.Node.LocalPosition);
    }

    [Fact]
    public void Scroll_bar_follows_the_view_and_moves_it_back()
    {
        var panel = Add<ClipPanel>("Panel");
        panel.Size = new Vector2(100, 100);
        var sv = panel.Node.AddComponent<ScrollView>();
        var content = new Node("Content", panel.Node);
        Add<Widget>("Tall", content).Size = new Vector2(100, 400);
        var track = Add<Sprite>("Bar");
        track.Size = new Vector2(10, 100);
        Add<Sprite>("Thumb", track.Node);
        var bar = track.Node.AddComponent<ScrollBar>();
        sv.Content = content;
        sv.Bar = bar;
        sv.Value = 0.5f;
        // The view shows 100 of 400 units, so the thumb takes a quarter of the 100-unit track and
        // stands in its middle at value 0.5.
        Assert.Equal(0.25f, bar.BarSize);
        Assert.Equal(new Vector2(10, 25), bar.Thumb!.Size);
        Assert.Equal(0f, bar.Thumb.Node.LocalPosition.Y);
        // The link works both ways: moving the bar must move the view.
        bar.SetValue(1);
        Assert.Equal(1f, sv.Value);
    }

    [Fact]
    public void Progress_bar_and_slider_lay_the_foreground_to_the_value()
    {
        var track = Add<Sprite>("Slider");
        track.Size = new Vector2(200, 20);
        var fg = Add<Sprite>("Foreground", track.Node);
        var thumb = Add<Sprite>("Thumb", track.Node);
        var slider = track.Node.AddComponent<Slider>();
        var seen = new List<float>();
        slider.ValueChanged += seen.Add;
        slider.SetFromWorldPoint(new Vector2(50, 0));
        // The track runs from -100 to 100, so x = 50 is 150 of 200 units along.
        Assert.Equal(0.75f, slider.Value);
        Assert.Equal(new Vector2(150, 20), fg.Size);
        Assert.Equal(new Vector2(-100, 0), fg.Node.LocalPosition);
        Assert.Equal(new Vector2(50, 0), thumb.Node.LocalPosition);
        // Five steps are the values 0, 0.25, 0.5, 0.75 and 1, so 0.3 snaps to 0.25. The present
        // 0.75 is already a step, so this line raises no event.
        slider.Steps = 5;
        slider.Value = 0.3f;
        Assert.Equal(0.25f, slider.Value);
        Assert.Equal(new[] { 0.75f, 0.25f }, seen);
        Assert.True(track.RaycastTarget);
    }

    [Fact]
    public void Tweens_run_on_game_time_and_chain_through_their_end_callbacks()
    {
        var w = Add<Widget>("Msg");
        w.Alpha = 0;
        var log = new List<string>();
        var fade = TweenAlpha.Begin(w.Node, 0.5f, 1f);
        TweenPosition.Begin(w.Node, 2f, new Vector2(0, -80));
        // The callback can be set after Begin, because the tween advances with the frames that
        // follow. It starts the next fade on the same node while the position tween goes on beside
        // it.
        fade.OnFinished = () =>
        {
            log.Add("in");
            TweenAlpha.Begin(w.Node, 0.5f, 0f).OnFinished = () => log.Add("out");
        };
        // 15 frames are 0.25 s, half of the fade.
        Frames(15);
        Assert.Equal(0.5f, w.Alpha, 2);
        Frames(15);
        Assert.Equal(new[] { "in" }, log);
        Assert.Equal(1f, w.Alpha);
        // 30 frames make up the second fade's 0.5 s, and one is to spare.
        Frames(31);
        Assert.Equal(new[] { "in", "out" }, log);
        Assert.Equal(0f, w.Alpha);
        // 121 frames have now run, just past the 2 s of the move.
        Frames(60);
        Assert.Equal(new Vector2(0, -80), w.Node.LocalPosition);
    }

    [Fact]
    public void Scale_tween_plays_back_in_reverse_and_ping_pongs()
    {
        var n = new Node("B", _scene.Root);
        var t = TweenScale.Begin(n, 0.1f, new Vector2(1.05f, 1.05f));
        // Six frames are exactly the tween's 0.1 s.
        Frames(6);
        Assert.Equal(new Vector2(1.05f, 1.05f), n.LocalScale);
        t.PlayReverse();
        Frames(6);
        Assert.Equal(Vector2.One, n.LocalScale);
        t.Style = TweenStyle.PingPong;
        t.PlayForward();
        // Nine frames are 0.15 s: six up to 1.05 and three on the way back, so the scale is near
        // 1.025. Without the turn it would stay at 1.05.
        Frames(9);
        Assert.True(n.LocalScale.X < 1.04f && n.LocalScale.X > 1f);
    }

    [Fact]
    public void Typewriter_reveals_the_label_and_can_be_finished()
    {
        var label = Add<Label>("Story");
        var tw = label.Node.AddComponent<Typewriter>();
        tw.CharsPerSecond = 10;
        var ends = 0;
        tw.OnFinished = () => ends++;
        tw.Play("[FF0000]很久[-]以前");
        Frames(5, 0.05f);
        // 0.25 s at 10 characters a second is 2.5, and a half character is not shown. The colour
        // tags are not counted.
        Assert.Equal(2, label.VisibleCharacters);
        Assert.Equal("很久以前", label.PlainText);
        tw.Finish();
        // -1 means no limit, so the whole label is visible.
        Assert.Equal(-1, label.VisibleCharacters);
        Assert.True(tw.IsDone);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void Button_clicks_and_tints_while_pressed()
    {
        var sprite = Add<Sprite>("Btn");
        sprite.Size = new Vector2(100, 40);
        var button = sprite.Node.AddComponent<Button>();
        var clicks = 0;
        button.Clicked += () => clicks++;
        // Adding the button makes the sprite a hit target; the test does not set this itself.
        Assert.True(sprite.RaycastTarget);
        ((IPressHandler)button).OnPress(true);
        Assert.NotEqual(Color.White, sprite.Color);
        ((IPressHandler)button).OnPress(false);
        Assert.Equal(Color.White, sprite.Color);
        ((IClickHandler)button).OnClick();
        button.Interactable = false;
        button.Click();
        Assert.Equal(1, clicks);
        // A disabled button ignores the click but still takes the hit, so it does not pass to what
        // lies beneath.
        Assert.Same(sprite, Raycaster.Raycast(_scene.Root, new Vector2(10, 10)));
    }

    [Fact]
    public void Table_stacks_groups_by_their_size_and_grid_uses_cells()
    {
        var table = new Node("Table", _scene.Root).AddComponent<UiTable>();
        var sizes = new[] { 30f, 50f, 20f };
        foreach (var h in sizes)
        {
            var g = Add<Widget>($"G{h}", table.Node);
            g.Size = new Vector2(100, h);
        }

        table.Node.Children[1].SetActive(false);
        table.Reposition();
        // The inactive group of 50 takes no room: the first centre is 15 down, the next 30 + 10 =
        // 40. The left edges line up at 0, so the centres are at x = 50.
        Assert.Equal(new Vector2(50, -15), table.Node.Children[0].LocalPosition);
        Assert.Equal(new Vector2(50, -40), table.Node.Children[2].LocalPosition);

        var grid = new Node("Grid", _scene.Root).AddComponent<UiGrid>();
        grid.CellSize = new Vector2(10, 10);
        grid.MaxPerLine = 2;
        for (var i = 0; i < 3; i++) new Node($"c{i}", grid.Node);
        // Nothing calls Reposition on the grid; the frame lays it out. With two cells a line, the
        // third child starts the second row.
        Frames(1);
        Assert.Equal(new Vector2(0, -10), grid.Node.Children[2].LocalPosition);
    }

    [Fact]
    public void Text_list_scrolls_to_the_newest_and_reports_links()
    {
        var list = Add<TextList>("Log");
        list.Size = new Vector2(216, 116);
        list.Padding = 8;
        list.Model.ParagraphSpacing = 0;
        for (var i = 0; i < 20; i++) list.Add($"line {i}");
        list.Add("[url=last]newest[/url]");
        list.ScrollValue = 1;
        // Inside the padding the list covers -50 to 50 in height, so y = -45 lies in the bottom
        // line, which is the newest when scrolled to the end.
        Assert.Equal("last", list.LinkAt(new Vector2(-100 + 8 + 5, -58 + 8 + 5)));
        list.ScrollValue = 0;
        Assert.Null(list.LinkAt(new Vector2(-100 + 8 + 5, -58 + 8 + 5)));
        // A notch down moves from the oldest lines towards the newer ones.
        list.OnScroll(-1);
        Assert.True(list.ScrollValue > 0);
    }
}
