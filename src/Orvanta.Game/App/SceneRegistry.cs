using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>The game's scenes by name, each with its builder: the player's two, then the developers' (<see cref="DevScenes"/>).</summary>
public static class SceneRegistry
{
    /// <summary>The loading scene: first scene of the game and the one every restart returns to.</summary>
    public const string Load = "Load";

    /// <summary>The game itself: start-up, the main screen and its flows.</summary>
    public const string MainGame = "orvanta";

    public static SceneManager Create()
    {
        var scenes = new SceneManager();
        scenes.Register(Load, LoadScene.Build);
        scenes.Register(MainGame, MainSceneBuilder.BuildInSteps);
        DevScenes.Register(scenes);
        return scenes;
    }

    /// <summary>The scene opened without --scene.</summary>
    public static string Default => Load;
}
