/*
 * Registers the gallery and its text benchmark with the scene manager, each under its own name.
 */
using Orvanta.Engine;
using Orvanta.Game.Gallery;

namespace Orvanta.Game;

public static partial class GameScenes
{
    static partial void AddGallery(SceneManager scenes)
    {
        scenes.Register(Gallery, GalleryScene.Build);
        scenes.Register(GalleryTextBench.SceneName, GalleryTextBench.Build);
    }
}
