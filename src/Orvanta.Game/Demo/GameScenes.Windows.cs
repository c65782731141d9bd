/*
 * Registers the windows demo scene under its name through a partial method.
 */
using Orvanta.Engine;
using Orvanta.Game.Demo;

namespace Orvanta.Game;

public static partial class GameScenes
{
    public const string Windows = "windows";

    static partial void AddWindowsDemo(SceneManager scenes) => scenes.Register(Windows, WindowsDemoScene.Build);
}
