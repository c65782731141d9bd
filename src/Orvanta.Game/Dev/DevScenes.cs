using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>
/// Scenes for developers and tests, never met in play: the widget gallery, the window demos, the
/// character-window flow pages, a frame-benchmark scene and the engine's placeholder. One list.
/// </summary>
public static class DevScenes
{
    public const string Gallery = "gallery";
    public const string Windows = "windows";
    public const string Placeholder = "placeholder";
    public const string TextBench = "textbench";
    public const string FlowsCreate = "flows-create";
    public const string FlowsEvent = "flows-event";

    /// <summary>The event window with five answers (one column) and with seven (two columns).</summary>
    public const string FlowsAnswers5 = "flows-answers-5";
    public const string FlowsAnswers7 = "flows-answers-7";

    /// <summary>The game scene in its heaviest everyday state, for frame benchmarks.</summary>
    public const string MainBench = "orvanta-bench";

    public static void Register(SceneManager scenes)
    {
        scenes.Register(Gallery, Dev.Gallery.GalleryScene.Build);
        scenes.Register(Dev.Gallery.GalleryTextBench.SceneName, Dev.Gallery.GalleryTextBench.Build);
        scenes.Register(Windows, Dev.Windows.WindowsDemoScene.Build);
        scenes.Register(Placeholder, PlaceholderScene.Build);
        scenes.Register(TextBench, TextBenchScene.Build);
        scenes.Register(FlowsCreate, FlowsDemoScene.BuildCreate);
        scenes.Register(FlowsEvent, FlowsDemoScene.BuildEvent);
        scenes.Register(FlowsAnswers5, s => FlowsDemoScene.BuildAnswers(s, 5));
        scenes.Register(FlowsAnswers7, s => FlowsDemoScene.BuildAnswers(s, 7));
        scenes.Register(MainBench, scene =>
        {
            // The bench plays whatever life start-up made, without the creation window.
            BottomMenu.HasSaveFile = static () => true;
            MainSceneBuilder.Build(scene);
            scene.Root.AddComponent<BenchLife>();
        });
    }
}
