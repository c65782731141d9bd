using Orvanta.Core;
using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>The device-level services the game's code reaches (folders, device id, language, network, browser, clipboard, sounds, log viewer).</summary>
public sealed class PlatformServices
{
    private GameHost? _host;
    private string? _deviceId;

    public PlatformServices(AppFolders folders)
    {
        Folders = folders;
        Current = this;
    }

    /// <summary>The services of the running game (set when made).</summary>
    public static PlatformServices? Current { get; private set; }

    public AppFolders Folders { get; }

    /// <summary>Made on first use and kept in the data folder.</summary>
    public string DeviceId => _deviceId ??= Engine.DeviceId.LoadOrCreate(Folders.PersistentData);

    public string SystemLanguage => Engine.SystemLanguage.Current;

    public NetworkReachability InternetReachability => Reachability.Current;

    public UrlOpener Browser { get; } = new();

    public SoundPlayer? Sounds => _host?.Sounds;

    public LogViewer? LogViewer => _host?.LogViewer;

    /// <summary>The window's scenes (a restart loads the loading scene through them).</summary>
    public SceneManager? Scenes => _host?.Scenes;

    /// <summary>Adds the atlas pages decoded after the first frame (with <paramref name="wait"/>, waits for them); true once all are in.</summary>
    public bool FinishAtlas(bool wait) => _host?.FinishAtlas(wait) ?? true;

    /// <summary>Whether the window has shown its first frame (true without a window).</summary>
    public bool FirstFrameDrawn => _host?.FirstFrameDrawn ?? true;

    public bool OpenUrl(string url) => Browser.Open(url);

    public bool CopyToClipboard(string text) => Clipboard.SetText(text);

    /// <summary>Runs Core's per-frame steps on the engine's frames; set once the window exists.</summary>
    public IFrameRunner? FrameRunner { get; private set; }

    /// <summary>Raised once when the application is about to quit.</summary>
    public event Action? ApplicationQuitting;

    public void Quit() => _host?.Quit(0);

    /// <summary>The frame rate the loop aims at; the main screen sets 60.</summary>
    public int TargetFrameRate
    {
        get => _host?.TargetFrameRate ?? 60;
        set
        {
            if (_host is not null) _host.TargetFrameRate = value;
        }
    }

    internal void Attach(GameHost host)
    {
        _host = host;
        FrameRunner = new SceneFrameRunner(host.Scenes);
        host.Quitting += () => ApplicationQuitting?.Invoke();
    }
}
