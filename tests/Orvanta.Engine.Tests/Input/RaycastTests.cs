/*
 * Checks which boxes Raycaster reports under a point, and in what order, topmost first. Each test
 * builds a fresh scene of square Box targets through AddBox, then compares node names or looks for
 * an empty result. The cases cover parent and sibling order, inactive nodes, disabled targets,
 * clips and a custom child order.
 */
using Microsoft.Xna.Framework;

namespace Orvanta.Engine.Tests;

public class RaycastTests
{
    private static Box AddBox(Node parent, string name, Vector2 at, float size = 100)
    {
        var n = parent.AddChild(name);
        n.LocalPosition = at;
        return n.AddComponent(new Box { Size = new Vector2(size, size) });
    }

    private static string[] Names(Scene scene, Vector2 p) =>
        Raycaster.RaycastAll(scene.Root, p).Select(t => t.Node.Name).ToArray();

    [Fact]
    public void Topmost_first_children_over_parents_later_siblings_over_earlier()
    {
        var scene = Frames.NewScene();
        var panel = AddBox(scene.Root, "panel", Vector2.Zero, 400);
        AddBox(panel.Node, "a", Vector2.Zero);
        AddBox(panel.Node, "b", new Vector2(20, 0));
        AddBox(scene.Root, "overlay", new Vector2(300, 0));
        // At x = 10 the point lies in b (-30 to 70), a (-50 to 50) and panel (-200 to 200); b is
        // the later sibling, so it precedes a.
        Assert.Equal(new[] { "b", "a", "panel" }, Names(scene, new Vector2(10, 0)));
        Assert.Equal(new[] { "panel" }, Names(scene, new Vector2(-150, 150)));
        Assert.Empty(Names(scene, new Vector2(-300, 0)));
        // 260 is past panel's edge at 200 and inside overlay, which spans 250 to 350.
        Assert.Equal("overlay", Raycaster.Raycast(scene.Root, new Vector2(260, 0))!.Node.Name);
    }

    [Fact]
    public void Inactive_nodes_and_disabled_targets_are_not_hit()
    {
        var scene = Frames.NewScene();
        var a = AddBox(scene.Root, "a", Vector2.Zero);
        var b = AddBox(scene.Root, "b", Vector2.Zero);
        var c = AddBox(scene.Root, "c", Vector2.Zero);
        b.Enabled = false;
        c.Node.SetActive(false);
        Assert.Equal(new[] { "a" }, Names(scene, Vector2.Zero));
        a.Node.Parent!.SetActive(true);
    }

    [Fact]
    public void A_clip_keeps_hits_outside_it_from_its_children_but_not_from_itself()
    {
        var scene = Frames.NewScene();
        var list = AddBox(scene.Root, "list", Vector2.Zero, 200);
        list.Node.AddComponent(new ClipArea { Area = UnitRect.FromCenter(Vector2.Zero, new Vector2(200, 200)) });
        AddBox(list.Node, "row", new Vector2(0, 120));
        // y = 150 is inside row (70 to 170) but past the clip's edge at 100; y = 90 is inside
        // both.
        Assert.Empty(Names(scene, new Vector2(0, 150)));
        Assert.Equal(new[] { "row", "list" }, Names(scene, new Vector2(0, 90)));
    }

    [Fact]
    public void A_child_order_component_changes_which_child_is_on_top()
    {
        var scene = Frames.NewScene();
        var holder = scene.CreateNode("holder");
        AddBox(holder, "first", Vector2.Zero);
        AddBox(holder, "second", Vector2.Zero);
        Assert.Equal(new[] { "second", "first" }, Names(scene, Vector2.Zero));
        // ReverseOrder lists second before first, and the last one listed is on top. Moving first
        // to the end of the children therefore puts second back on top.
        holder.AddComponent(new ReverseOrder());
        Assert.Equal(new[] { "first", "second" }, Names(scene, Vector2.Zero));
        holder.Children[0].SetAsLastSibling();
        Assert.Equal(new[] { "second", "first" }, Names(scene, Vector2.Zero));
    }
}
