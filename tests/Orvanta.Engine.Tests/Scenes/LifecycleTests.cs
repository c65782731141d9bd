/*
 * Pins down when the engine calls a component's lifecycle steps and how nodes behave when they are
 * moved, switched off or destroyed. Recorder components write their steps into the shared _log,
 * and a test compares that list after direct changes to the tree or after Frames.Run. Clearing
 * _log between phases limits a comparison to what the next action caused. xUnit creates a new
 * instance for each test, so the list starts empty.
 */
namespace Orvanta.Engine.Tests;

public class LifecycleTests
{
    private readonly List<string> _log = new();

    [Fact]
    public void Steps_run_in_order_across_the_first_two_frames()
    {
        var scene = Frames.NewScene();
        var node = scene.CreateNode("a");
        node.AddComponent(new Recorder(_log, "a"));
        // Adding to an active node runs Awake and OnEnable at once; Start waits for the first
        // frame and runs a single time.
        Assert.Equal(new[] { "a:Awake", "a:OnEnable" }, _log);

        Frames.Run(scene, 2);
        Assert.Equal(new[] { "a:Awake", "a:OnEnable", "a:Start", "a:Update", "a:LateUpdate", "a:Update", "a:LateUpdate" }, _log);
    }

    [Fact]
    public void Components_update_in_tree_order_parents_first()
    {
        var scene = Frames.NewScene();
        var a = scene.CreateNode("a");
        var b = scene.CreateNode("b");
        var a1 = a.AddChild("a1");
        // The components are added in the order b, a1, a, so the expected result can come only
        // from the tree and not from the order of adding.
        b.AddComponent(new Recorder(_log, "b"));
        a1.AddComponent(new Recorder(_log, "a1"));
        a.AddComponent(new Recorder(_log, "a"));
        Frames.Run(scene);
        // The colon matters: "a:LateUpdate" also ends in "Update" but not in ":Update".
        var updates = _log.Where(l => l.EndsWith(":Update")).ToArray();
        Assert.Equal(new[] { "a:Update", "a1:Update", "b:Update" }, updates);
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_subtree_but_keeps_a_child_turned_off_on_its_own_off()
    {
        var scene = Frames.NewScene();
        var parent = scene.CreateNode("p");
        var child = parent.AddChild("c");
        var off = parent.AddChild("off");
        child.AddComponent(new Recorder(_log, "c"));
        // Switched off before it gets its component, so that component has not even had Awake; the
        // last step of the test relies on this.
        off.SetActive(false);
        off.AddComponent(new Recorder(_log, "off"));
        Frames.Run(scene);
        _log.Clear();

        parent.SetActive(false);
        Assert.Equal(new[] { "c:OnDisable" }, _log);
        Assert.False(child.ActiveInHierarchy);
        // ActiveSelf is the node's own switch and stays true; ActiveInHierarchy also depends on
        // its ancestors.
        Assert.True(child.ActiveSelf);
        Frames.Run(scene);
        Assert.Equal(new[] { "c:OnDisable" }, _log);

        _log.Clear();
        parent.SetActive(true);
        // Coming back gives OnEnable without a second Awake, and off stays silent because its own
        // switch is still off.
        Assert.Equal(new[] { "c:OnEnable" }, _log);
        Assert.False(off.ActiveInHierarchy);

        _log.Clear();
        off.SetActive(true);
        Assert.Equal(new[] { "off:Awake", "off:OnEnable" }, _log);
    }

    [Fact]
    public void Disabled_component_is_awake_but_neither_started_nor_updated_until_enabled()
    {
        var scene = Frames.NewScene();
        var node = scene.CreateNode("n");
        // Disabled before it is attached, so OnEnable cannot slip in during AddComponent.
        var rec = new Recorder(_log, "r") { Enabled = false };
        node.AddComponent(rec);
        Frames.Run(scene, 2);
        Assert.Equal(new[] { "r:Awake" }, _log);

        rec.Enabled = true;
        Frames.Run(scene);
        // Enabling calls OnEnable at once; the delayed Start then comes in the next frame, ahead
        // of the first Update.
        Assert.Equal(new[] { "r:Awake", "r:OnEnable", "r:Start", "r:Update", "r:LateUpdate" }, _log);
    }

    [Fact]
    public void Detached_subtree_wakes_when_put_under_the_scene()
    {
        var scene = Frames.NewScene();
        // A node made with the constructor belongs to no scene, so its components stay asleep
        // until SetParent brings the subtree under a running root.
        var template = new Node("win");
        template.AddChild("label").AddComponent(new Recorder(_log, "label"));
        Assert.Empty(_log);
        Assert.False(template.ActiveInHierarchy);

        template.SetParent(scene.Root);
        Assert.Equal(new[] { "label:Awake", "label:OnEnable" }, _log);
        Assert.Equal(scene, template.Find("label")!.Scene);
    }

    [Fact]
    public void Destroy_disables_then_destroys_the_whole_subtree_and_detaches_it()
    {
        var scene = Frames.NewScene();
        var win = scene.CreateNode("win");
        win.AddComponent(new Recorder(_log, "win"));
        var label = win.AddChild("label");
        var labelRec = label.AddComponent(new Recorder(_log, "label"));
        Frames.Run(scene);
        _log.Clear();

        win.Destroy();
        // Teardown takes two passes, each parent first: the whole subtree is disabled before
        // anything in it gets OnDestroy.
        Assert.Equal(new[] { "win:OnDisable", "label:OnDisable", "win:OnDestroy", "label:OnDestroy" }, _log);
        Assert.True(win.IsDestroyed && label.IsDestroyed && labelRec.IsDestroyed);
        Assert.Null(scene.Find("win"));
        Frames.Run(scene);
        // Still the same four entries, so a further frame reaches none of the destroyed
        // components.
        Assert.Equal(4, _log.Count);
    }

    [Fact]
    public void Component_added_during_update_starts_next_frame_and_destroyed_one_stops_at_once()
    {
        var scene = Frames.NewScene();
        // Node n comes before v in the tree, so the spawner's Update destroys the victim before
        // the victim's own turn.
        var node = scene.CreateNode("n");
        Recorder? late = null;
        var victim = scene.CreateNode("v").AddComponent(new Recorder(_log, "v"));
        node.AddComponent(new Recorder(_log, "spawner")
        {
            OnUpdate = r =>
            {
                // Limits the spawning to the first frame.
                if (late is not null) return;
                late = r.Node.AddComponent(new Recorder(_log, "late"));
                victim.Destroy();
            },
        });
        Frames.Run(scene);
        Assert.Contains("late:Awake", _log);
        Assert.DoesNotContain("late:Update", _log);
        Assert.DoesNotContain("v:Update", _log);
        Assert.Contains("v:OnDestroy", _log);

        _log.Clear();
        Frames.Run(scene);
        // The late component's Start comes before even the spawner's Update, so pending starts run
        // ahead of the frame's updates.
        Assert.Equal(new[] { "late:Start", "spawner:Update", "late:Update" }, _log.Where(l => !l.EndsWith("LateUpdate")));
    }

    [Fact]
    public void A_failing_component_is_reported_and_the_others_still_run()
    {
        var errors = new List<string>();
        // Passing a list makes the scene collect errors; without one, the handler in Frames
        // throws.
        var scene = Frames.NewScene(errors);
        scene.CreateNode("bad").AddComponent(new Recorder(_log, "bad") { OnUpdate = _ => throw new InvalidOperationException("boom") });
        scene.CreateNode("good").AddComponent(new Recorder(_log, "good"));
        Frames.Run(scene);
        Assert.Contains("good:Update", _log);
        Assert.Contains("good:LateUpdate", _log);
        // One failure gives one report, which names the step, the component type and the node.
        var error = Assert.Single(errors);
        Assert.Contains("Update of Recorder on 'bad'", error);
        Assert.Contains("boom", error);
    }

    [Fact]
    public void A_node_cannot_go_under_its_own_descendant()
    {
        var scene = Frames.NewScene();
        var a = scene.CreateNode("a");
        var b = a.AddChild("b");
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
        // The root is an ancestor of a, so this would close a loop as well.
        Assert.Throws<InvalidOperationException>(() => scene.Root.SetParent(a));
    }

    [Fact]
    public void Keeping_world_position_when_reparenting_under_a_moved_scaled_parent()
    {
        var scene = Frames.NewScene();
        var parent = scene.CreateNode("p");
        parent.LocalPosition = new(100, 50);
        parent.LocalScale = new(2, 2);
        var n = scene.CreateNode("n");
        n.LocalPosition = new(10, 10);
        n.SetParent(parent, keepWorldPosition: true);
        // The local position is the world offset divided by the parent's scale: (10 - 100) / 2 =
        // -45 and (10 - 50) / 2 = -20.
        Assert.Equal(new Microsoft.Xna.Framework.Vector2(-45, -20), n.LocalPosition);
        Assert.Equal(new Microsoft.Xna.Framework.Vector2(10, 10), n.WorldPosition);
        // Position alone is kept; the node takes on its new parent's scale.
        Assert.Equal(new Microsoft.Xna.Framework.Vector2(2, 2), n.WorldScale);
    }
}
