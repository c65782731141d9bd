using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>The named scenes of the game.</summary>
public static partial class GameScenes
{
    public const string Gallery = "gallery";
    public const string Placeholder = "placeholder";
    public const string TextBench = "textbench";

    public static SceneManager Create()
    {
        var scenes = new SceneManager();
        scenes.Register(Placeholder, PlaceholderScene.Build);
        scenes.Register(TextBench, TextBenchScene.Build);
        AddGallery(scenes);
        // Until the widget gallery exists, "gallery" shows the placeholder.
        if (!scenes.IsRegistered(Gallery)) scenes.Register(Gallery, PlaceholderScene.Build);
        return scenes;
    }

    /// <summary>The scene opened without --scene.</summary>
    public static string Default => Gallery;

    /// <summary>Registers the UI kit's gallery scene under <see cref="Gallery"/> (written in Gallery/).</summary>
    static partial void AddGallery(SceneManager scenes);
}
