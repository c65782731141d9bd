using Orvanta.Engine;

namespace Orvanta.Game;

public static partial class GameScenes
{
    /// <summary>The game itself: start-up, the main screen and its flows.</summary>
    public const string MainGame = "orvanta";

    /// <summary>The game scene in its heaviest everyday state, for frame benchmarks.</summary>
    public const string MainBench = "orvanta-bench";

    static partial void AddOrvanta(SceneManager scenes)
    {
        scenes.Register(MainGame, GameScene.BuildInSteps);
        scenes.Register(MainBench, scene =>
        {
            // The bench plays whatever life start-up made, without the creation window.
            BottomMenu.HasSaveFile = static () => true;
            GameScene.Build(scene);
            scene.Root.AddComponent<BenchLife>();
        });
    }
}
