using FontStashSharp;
using Microsoft.Xna.Framework.Input;

namespace Orvanta.Engine;

/// <summary>How the window starts.</summary>
public sealed class HostOptions
{
    public string Title { get; set; } = "Orvanta";

    /// <summary>Launch timing; the game may mark its own steps before the host exists.</summary>
    public StartupPhases Startup { get; set; } = new();

    /// <summary>A PNG for the window's icon (optional).</summary>
    public string? IconFile { get; set; }

    /// <summary>Name and version shown in the log viewer's title.</summary>
    public string VersionText { get; set; } = "";

    /// <summary>The scene loaded before the first frame.</summary>
    public string StartScene { get; set; } = "";

    /// <summary>Font files tried in order; the first readable one is the game's font.</summary>
    public IReadOnlyList<string> FontFiles { get; set; } = Array.Empty<string>();

    /// <summary>Folder holding atlas.png and atlas.json (optional).</summary>
    public string? AtlasFolder { get; set; }

    /// <summary>The atlas's first page being decoded off the main thread (see <see cref="StartAtlasDecode"/>), or null.</summary>
    public Task<List<AtlasPixels>>? AtlasDecode { get; private set; }

    /// <summary>The pages after the first, decoded beside it; the first frame does not wait for them.</summary>
    public Task<List<AtlasPixels>>? AtlasLaterPages { get; private set; }

    /// <summary>The font being read off the main thread (see <see cref="StartFontLoad"/>), or null.</summary>
    public Task<FontSystem?>? FontLoad { get; private set; }

    /// <summary>Starts reading <see cref="FontFiles"/> on a worker thread while the window is made.</summary>
    public void StartFontLoad()
    {
        var files = FontFiles;
        FontLoad = Task.Run(() => GameHost.LoadFonts(files));
    }

    /// <summary>
    /// Starts decoding <see cref="AtlasFolder"/>'s pages on a worker thread, so that the window and the
    /// pictures are made at the same time; the host then only uploads them.
    /// </summary>
    public void StartAtlasDecode()
    {
        var folder = AtlasFolder;
        if (string.IsNullOrEmpty(folder) || !File.Exists(Path.Combine(folder, "atlas.json")) || !File.Exists(Path.Combine(folder, "atlas.png")))
            return;
        var pages = TextureAtlas.DefaultPages;
        // Each page on its own worker: the first frame needs the first page only (the portraits' page
        // is five times larger and first shown by the game scene, which waits for it).
        AtlasDecode = Task.Run(() => AtlasPixels.DecodeAll(folder, pages[..1]));
        AtlasLaterPages = Task.Run(() => AtlasPixels.DecodeAll(folder, pages[1..], 1));
    }

    /// <summary>Client size in pixels; null fits a portrait window to the display height.</summary>
    public (int Width, int Height)? WindowSize { get; set; }

    public bool StartFullscreen { get; set; }

    /// <summary>
    /// Frames run as fast as they are drawn while the game clock still steps <see cref="GameHost.FrameSeconds"/>
    /// a frame, so a scripted story takes as long as its drawing, not as long as its waiting. Players never get it.
    /// </summary>
    public bool FastClock { get; set; }

    /// <summary>
    /// Under <see cref="FastClock"/>, one frame in this many is drawn, besides those asked for with
    /// <see cref="GameHost.DrawNextFrame"/>: the software renderer of a test display costs more than the frame itself.
    /// Every frame is still updated. 1 draws them all.
    /// </summary>
    public int FastDrawInterval { get; set; } = 1;

    public Keys FullscreenKey { get; set; } = Keys.F11;

    public Keys LogViewerKey { get; set; } = Keys.F12;

    /// <summary>Clear colour behind the scene.</summary>
    public Microsoft.Xna.Framework.Color Background { get; set; } = new(24, 22, 28);
}
