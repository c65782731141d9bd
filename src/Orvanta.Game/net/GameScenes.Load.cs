using Orvanta.Engine;

namespace Orvanta.Game;

public static partial class GameScenes
{
    /// <summary>The loading scene: first scene of the game and the one every restart returns to.</summary>
    public const string Load = "Load";

    static partial void AddLoad(SceneManager scenes) => scenes.Register(Load, LoadScene.Build);
}
