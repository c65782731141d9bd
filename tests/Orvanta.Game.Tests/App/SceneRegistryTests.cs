/*
 * Checks that scene names declared as constants are known to the registry, and that a scripted
 * click reaches a button in a loaded scene. Each test builds its own registry.
 */
using Orvanta.Engine;

namespace Orvanta.Game.Tests;

public class SceneRegistryTests
{
    [Fact]
    public void Every_named_scene_is_registered_and_the_default_exists()
    {
        var scenes = SceneRegistry.Create();
        // Every scene name the code declares, so a new one cannot be left unregistered.
        var named = new[] { typeof(SceneRegistry), typeof(DevScenes) }
            .SelectMany(t => t.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static))
            .Where(f => f is { IsLiteral: true } && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!)
            .ToList();
        // If reflection found no names, the check below would pass on an empty list; the minimum
        // count prevents that.
        Assert.True(named.Count > 5, string.Join(", ", named));
        Assert.All(named, n => Assert.Contains(n, scenes.Names));
        Assert.True(scenes.IsRegistered(SceneRegistry.Default));
    }

    [Fact]
    public void Placeholder_button_counts_clicks_made_through_the_input_system()
    {
        var scenes = SceneRegistry.Create();
        var scene = scenes.Load(DevScenes.Placeholder);
        var screen = new UnitSpace(540, 960);
        var target = ScriptRunner.Resolve(scenes, "ClickButton").GetComponent<IHitTarget>()!;
        scenes.Input.QueueClick(target.WorldBounds.Center);
        // Each turn passes default input and no keys, so the queued click is what acts; however
        // many turns it takes, it must count once.
        while (scenes.Input.HasScriptedInput)
        {
            scenes.Input.Update(default, Array.Empty<Microsoft.Xna.Framework.Input.Keys>(), screen, scenes.Current);
            scenes.Tick(1f / 60f);
        }
        Assert.Equal("点击次数: 1", TreeDump.TextOf(scene.Find("ClickCount")!));
    }
}
