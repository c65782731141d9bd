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
        AddWindowsDemo(scenes);
        AddFlowsDemo(scenes);
        AddOrvanta(scenes);
        AddLoad(scenes);
        // Until the widget gallery exists, "gallery" shows the placeholder.
        if (!scenes.IsRegistered(Gallery)) scenes.Register(Gallery, PlaceholderScene.Build);
        return scenes;
    }

    /// <summary>The scene opened without --scene.</summary>
    public static string Default => Load;

    /// <summary>Registers the UI kit's gallery scene under <see cref="Gallery"/> (written in Gallery/).</summary>
    static partial void AddGallery(SceneManager scenes);

    /// <summary>Registers the common-windows demo scene (written in Demo/).</summary>
    static partial void AddWindowsDemo(SceneManager scenes);

    /// <summary>Registers the character-window flow pages (written in ui/event/).</summary>
    static partial void AddFlowsDemo(SceneManager scenes);

    /// <summary>Registers the game scene <see cref="Orvanta"/> (written in ui/main/).</summary>
    static partial void AddOrvanta(SceneManager scenes);

    /// <summary>Registers the loading scene <see cref="Load"/> (written in net/).</summary>
    static partial void AddLoad(SceneManager scenes);
}
