/*
 * Checks how SceneManager replaces one scene with another and what outlives the change. Scenes are
 * registered as named builders, started with Load or LoadAsync and driven by Tick. Recorder
 * components write to one list across scenes, so their order shows how the teardown of the old
 * scene and the waking of the new one interleave. Other cases cover per-frame steps and nodes kept
 * in the Persistent scene.
 */
namespace Orvanta.Engine.Tests;

public class SceneManagerTests
{
    [Fact]
    public void Load_builds_the_new_scene_then_unloads_the_old_one()
    {
        var log = new List<string>();
        var manager = new SceneManager();
        manager.Register("menu", s => s.CreateNode("m").AddComponent(new Recorder(log, "menu")));
        manager.Register("game", s => s.CreateNode("g").AddComponent(new Recorder(log, "game")));
        var menu = manager.Load("menu");
        manager.Tick(Frames.Step);
        log.Clear();

        var game = manager.Load("game");
        // The old scene is fully torn down before the first Awake of the new one. The list holds
        // component steps, not the moment the builder ran.
        Assert.Equal(new[] { "menu:OnDisable", "menu:OnDestroy", "game:Awake", "game:OnEnable" }, log);
        Assert.Same(game, manager.Current);
        Assert.True(menu.IsUnloaded);
        Assert.NotNull(game.Find("g"));
    }

    [Fact]
    public void LoadAsync_takes_one_builder_step_a_frame_while_the_old_scene_runs()
    {
        var log = new List<string>();
        var manager = new SceneManager();
        manager.Register("old", s => s.CreateNode("o").AddComponent(new Recorder(log, "old")));
        manager.Register("big", BuildBig);
        manager.Load("old");
        IEnumerable<float> BuildBig(Scene s)
        {
            // Each yield ends one frame's share of the building and reports the progress so far.
            for (var i = 1; i <= 4; i++)
            {
                s.CreateNode($"part{i}").AddComponent(new Recorder(log, $"part{i}"));
                yield return i / 4f;
            }
        }

        var load = manager.LoadAsync("big");
        var progress = new List<float>();
        var completed = 0;
        load.Completed += _ => completed++;
        while (!load.IsDone)
        {
            manager.Tick(Frames.Step);
            progress.Add(load.Progress);
            // Stops the loop from running forever if the load never finishes.
            Assert.True(progress.Count < 10);
        }

        // Four yields take four ticks. The last one reports 4 / 4 = 1 but shows as 0.999, because
        // 1 is kept for the fifth tick, when the scene is swapped in.
        Assert.Equal(new[] { 0.25f, 0.5f, 0.75f, 0.999f, 1f }, progress);
        Assert.Equal(1, completed);
        Assert.Same(load.Scene, manager.Current);
        // Five ticks but four updates: the old scene is replaced in the fifth tick before it can
        // update again.
        Assert.Equal(4, log.Count(l => l == "old:Update"));
        // Nothing of the new scene woke before it became current.
        var firstAwake = log.FindIndex(l => l.StartsWith("part", StringComparison.Ordinal));
        Assert.Equal("old:OnDestroy", log[firstAwake - 1]);
        Assert.Equal(4, manager.Current!.Root.Children.Count);
    }

    [Fact]
    public void Unknown_scene_name_is_refused_and_keeps_the_current_scene()
    {
        var manager = new SceneManager();
        manager.Register("a", _ => { });
        var a = manager.Load("a");
        var e = Assert.Throws<KeyNotFoundException>(() => manager.Load("nope"));
        Assert.Contains("nope", e.Message);
        // A failed lookup must leave the running scene in place.
        Assert.Same(a, manager.Current);
    }

    [Fact]
    public void Scene_loaded_from_inside_a_component_update_replaces_the_running_one()
    {
        var log = new List<string>();
        var manager = new SceneManager();
        manager.Register("loading", s => s.CreateNode("l").AddComponent(new Recorder(log, "loading")
        {
            OnUpdate = r => r.Scene!.Manager!.Load("game"),
        }));
        manager.Register("game", s => s.CreateNode("g").AddComponent(new Recorder(log, "game")));
        manager.Load("loading");
        manager.Tick(Frames.Step);
        Assert.Equal("game", manager.Current!.Name);
        // The rest of the frame is dropped for the replaced scene: its LateUpdate must not follow.
        Assert.DoesNotContain("loading:LateUpdate", log);
        manager.Tick(Frames.Step);
        Assert.Contains("game:Update", log);
    }

    [Fact]
    public void Frame_steps_run_after_the_scene_across_scene_changes_until_they_say_done()
    {
        var manager = new SceneManager();
        var order = new List<string>();
        manager.Register("a", s => s.CreateNode("n").AddComponent(new Recorder(order, "a")));
        manager.Register("b", _ => { });
        manager.Load("a");
        var calls = 0;
        manager.RunEachFrame(() =>
        {
            order.Add("step");
            // Returning true ends the step, here on the third call.
            return ++calls == 3;
        });
        manager.Tick(Frames.Step);
        // The step is the last entry, right after the scene's LateUpdate.
        Assert.Equal("step", order[^1]);
        Assert.Equal("a:LateUpdate", order[^2]);
        manager.Load("b");
        for (var i = 0; i < 5; i++) manager.Tick(Frames.Step);
        // Six ticks in all but three calls, one under scene a and two under b, so the step
        // survived the change and then stopped.
        Assert.Equal(3, calls);
    }

    [Fact]
    public void A_node_kept_across_scenes_stays_live_through_scene_changes()
    {
        var log = new List<string>();
        var manager = new SceneManager();
        manager.Register("a", s => s.CreateNode("ads").AddComponent(new Recorder(log, "ads")));
        manager.Register("b", _ => { });
        var a = manager.Load("a");
        manager.Tick(Frames.Step);
        var ads = a.Find("ads")!;
        ads.LocalPosition = new Microsoft.Xna.Framework.Vector2(5, 6);
        // Has to happen before Load, while the node is still part of a live scene; it moves the
        // node into the manager's Persistent scene.
        manager.KeepAcrossScenes(ads);
        manager.Load("b");
        log.Clear();
        manager.Tick(Frames.Step);

        Assert.True(a.IsUnloaded);
        Assert.Same(manager.Persistent, ads.Scene);
        Assert.Equal(new Microsoft.Xna.Framework.Vector2(5, 6), ads.WorldPosition);
        // The log was cleared after the load, so a second Awake or Start in this tick would show
        // up here.
        Assert.Equal(new[] { "ads:Update", "ads:LateUpdate" }, log);
        // Kept nodes are found through Persistent, not through the current scene.
        Assert.Null(manager.Current!.Find("ads"));
    }
}
