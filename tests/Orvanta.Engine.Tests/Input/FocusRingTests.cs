/*
 * FocusTargets.Collect lists the stops of a window, and FocusRing.Update takes that window and
 * list and decides which stop has the focus. Tests repeat this pair after changing the tree,
 * because the ring learns of opened windows and destroyed nodes only through Update. Move then
 * steps along the last list given. The ring also remembers the focus of a window it has left.
 */
using Microsoft.Xna.Framework;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.Tests;

/// <summary>The focus ring's stops, its moves, and that the focus survives windows opening, closing and rebuilding.</summary>
[Collection(Orvanta.Engine.Tests.UI.UiFontsCollection.Name)]
public sealed class FocusRingTests : IDisposable
{
    private readonly Scene _scene = Scene.CreateRunning();

    /// <summary>
    /// xUnit creates a new instance for each test, so the shared engine state is reset before the
    /// test body and again in Dispose.
    /// </summary>
    public FocusRingTests() => EngineState.ResetAll();

    public void Dispose() => EngineState.ResetAll();

    /// <summary>A clickable, focusable widget at (x, y).</summary>
    private static Node Stop(Node parent, string name, float x, float y)
    {
        var n = new Node(name, parent) { LocalPosition = new Vector2(x, y) };
        var w = n.AddComponent<Widget>();
        w.Size = new Vector2(100, 40);
        // Collect asks for a raycast target, an enabled button and a Focusable together, so a
        // usable stop needs them set here.
        w.RaycastTarget = true;
        n.AddComponent<Button>();
        n.AddComponent<Focusable>();
        return n;
    }

    private Node Window(string name)
    {
        var n = new Node(name, _scene.Root);
        n.AddComponent<Widget>();
        return n;
    }

    private static string Names(IEnumerable<Node> nodes) => string.Join(",", nodes.Select(n => n.Name));

    [Fact]
    public void Stops_read_top_to_bottom_then_left_to_right_and_skip_what_cannot_be_pressed()
    {
        var win = Window("W");
        Stop(win, "Bottom", 0, -200);
        // Right is created before Left, so the expected order can come only from the positions.
        Stop(win, "Right", 120, 0);
        Stop(win, "Left", -120, 4);
        Stop(win, "Top", 0, 200);
        // From here on each node fails for one reason alone: inactive, fully transparent, no
        // raycast, button disabled, or no Focusable.
        Stop(win, "Hidden", 0, 100).SetActive(false);
        Stop(win, "Faded", 0, 90).GetComponent<Widget>()!.Alpha = 0f;
        Stop(win, "NoHits", 0, 80).GetComponent<Widget>()!.RaycastTarget = false;
        Stop(win, "Disabled", 0, 70).GetComponent<Button>()!.Enabled = false;
        var plain = new Node("NotFocusable", win) { LocalPosition = new Vector2(0, 60) };
        plain.AddComponent<Widget>().RaycastTarget = true;
        plain.AddComponent<Button>();

        Assert.Equal("Top,Left,Right,Bottom", Names(FocusTargets.Collect(win)));
    }

    [Fact]
    public void Moves_wrap_round_both_ends()
    {
        var win = Window("W");
        Stop(win, "A", 0, 100);
        Stop(win, "B", 0, 0);
        Stop(win, "C", 0, -100);
        var ring = new FocusRing();
        // With no preferred stop, the first update focuses the first in reading order.
        ring.Update(win, FocusTargets.Collect(win));

        Assert.Equal("A", ring.Current!.Name);
        Assert.Equal("B", ring.Move(1)!.Name);
        Assert.Equal("C", ring.Move(1)!.Name);
        Assert.Equal("A", ring.Move(1)!.Name);
        Assert.Equal("C", ring.Move(-1)!.Name);
    }

    [Fact]
    public void A_new_window_focuses_its_preferred_stop_and_a_closed_one_gives_the_focus_back()
    {
        var main = Window("Main");
        Stop(main, "M1", 0, 100);
        var m2 = Stop(main, "M2", 0, 0);
        var ring = new FocusRing();
        ring.Update(main, FocusTargets.Collect(main));
        // Moves off the default stop, so getting M2 back later proves that the ring remembered it
        // and did not just pick the first again.
        ring.Move(1);
        Assert.Same(m2, ring.Current);

        var confirm = Window("Confirm");
        Stop(confirm, "Cancel", -100, 0);
        // Cancel stands further left and would come first; Preferred overrides that.
        Stop(confirm, "OK", 100, 0).GetComponent<Focusable>()!.Preferred = true;
        ring.Update(confirm, FocusTargets.Collect(confirm));
        Assert.Equal("OK", ring.Current!.Name);

        confirm.Destroy();
        ring.Update(main, FocusTargets.Collect(main));
        Assert.Same(m2, ring.Current);
    }

    [Fact]
    public void When_the_focused_stop_goes_the_one_at_its_place_takes_over_and_an_empty_window_has_none()
    {
        var list = Window("List");
        // The rows lie 50 units apart going down, so their index matches their place in the ring.
        var rows = Enumerable.Range(0, 4).Select(i => Stop(list, "Row" + i, 0, -50 * i)).ToList();
        var ring = new FocusRing();
        ring.Update(list, FocusTargets.Collect(list));
        ring.Move(3);
        Assert.Same(rows[3], ring.Current);

        rows[3].Destroy();
        rows[2].Destroy();
        // The focus was at index 3 and two stops remain, so it falls back to the last one, index
        // 1.
        ring.Update(list, FocusTargets.Collect(list));
        Assert.Same(rows[1], ring.Current);

        rows[1].Destroy();
        rows[0].Destroy();
        ring.Update(list, FocusTargets.Collect(list));
        Assert.Null(ring.Current);
        // Moving in an empty ring returns null and does not throw.
        Assert.Null(ring.Move(1));

        var back = Stop(list, "Again", 0, 0);
        // A stop that appears later is focused by the next update, with no move needed.
        ring.Update(list, FocusTargets.Collect(list));
        Assert.Same(back, ring.Current);
    }
}
