using Orvanta.Engine;

namespace Orvanta.Game;

public static partial class GameScenes
{
    /// <summary>The game itself: start-up, the main screen and its flows.</summary>
    public const string MainGame = "orvanta";

    static partial void AddOrvanta(SceneManager scenes) => scenes.Register(MainGame, GameScene.Build);
}
