using Microsoft.Xna.Framework.Input;

namespace Orvanta.Engine;

/// <summary>How the window starts.</summary>
public sealed class HostOptions
{
    public string Title { get; set; } = "Orvanta";

    /// <summary>The scene loaded before the first frame.</summary>
    public string StartScene { get; set; } = "";

    /// <summary>Font files tried in order; the first readable one is the game's font.</summary>
    public IReadOnlyList<string> FontFiles { get; set; } = Array.Empty<string>();

    /// <summary>Folder holding atlas.png and atlas.json (optional).</summary>
    public string? AtlasFolder { get; set; }

    /// <summary>Client size in pixels; null fits a portrait window to the display height.</summary>
    public (int Width, int Height)? WindowSize { get; set; }

    public bool StartFullscreen { get; set; }

    public Keys FullscreenKey { get; set; } = Keys.F11;

    public Keys LogViewerKey { get; set; } = Keys.F12;

    /// <summary>Clear colour behind the scene.</summary>
    public Microsoft.Xna.Framework.Color Background { get; set; } = new(24, 22, 28);
}
