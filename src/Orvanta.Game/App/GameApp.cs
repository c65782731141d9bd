using System.Globalization;
using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Game.AdNet;

namespace Orvanta.Game;

/// <summary>Sets up folders, services and the window from the options, runs it, and gives the exit code.</summary>
public static class GameApp
{
    public const string StoreFileName = "settings.json";

    public static int Run(GameOptions options)
    {
        var startup = new StartupPhases();
        startup.Mark("main");
        // The pictures decode on a worker while the folders, tables and window are made.
        var hostOptions = new HostOptions { Startup = startup, AtlasFolder = Path.Combine(AppContext.BaseDirectory, "assets", "atlas"), FontFiles = FontFiles() };
        hostOptions.StartAtlasDecode();
        List<ScriptStep>? script = null;
        if (options.ScriptFile is not null)
        {
            try
            {
                script = HarnessScript.Parse(File.ReadAllText(options.ScriptFile));
            }
            catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
            {
                GameConsole.Error.WriteLine($"script {options.ScriptFile}: {e.Message}");
                return 2;
            }
        }

        var scenes = SceneRegistry.Create();
        var sceneName = options.Scene ?? SceneRegistry.Default;
        if (!scenes.IsRegistered(sceneName))
        {
            GameConsole.Error.WriteLine($"unknown scene '{sceneName}' (known: {string.Join(", ", scenes.Names.Order())})");
            return 2;
        }

        // Harness runs keep stdout for their results; the log goes to stderr there.
        var harness = script is not null || options.AfterFrames is not null || options.BenchFrames is not null;
        EngineLog.Shared.EchoToConsole = true;
        EngineLog.Shared.EchoInfoToStdErr = harness;
        // The console is for people: warnings and errors. Every line goes to the log file and the viewer.
        EngineLog.Shared.ConsoleMinimum = options.Verbose ? LogKind.Info : LogKind.Warning;
        AppFolders folders;
        try
        {
            folders = AppFolders.Resolve(options.DataDir);
            InstallCoreServices(folders);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // Nothing can be kept without a data folder: say which and why, and stop before any window.
            var dir = options.DataDir ?? AppFolders.DefaultDataFolder(Environment.GetEnvironmentVariable);
            var why = File.Exists(dir) ? "it is a file, not a folder" : e.Message;
            GameConsole.Error.WriteLine($"Orvanta: the data folder {dir} cannot be used: {why}");
            return 2;
        }

        // A bad command line or data folder is told first; only then does the window need a display.
        if (DisplayCheck.Missing(Environment.GetEnvironmentVariable) is { } noDisplay)
        {
            GameConsole.Error.WriteLine($"Orvanta: {noDisplay}");
            return 1;
        }

        using var logFile = LogFile.Open(EngineLog.Shared, LogPath(folders), $"{GameVersion.Display}, started {CoreServices.Clock.Now:yyyy-MM-dd HH:mm:ss}");
        GameConsole.Out.WriteLine(logFile is null ? $"Orvanta: data in {folders.PersistentData}" : $"Orvanta: data in {folders.PersistentData}, log in {logFile.Path}");
        // The font and the language table are read on workers while the window is made (after the log
        // file is open, so what they cannot read is in it); the first scene waits for them.
        hostOptions.StartFontLoad();
        var systemLanguage = SystemLanguage.Current;
        var language = Task.Run(() => CoreBoot.Start(options.Language, systemLanguage));
        GameInit.SpeedOverride = options.Speed;
        UIManage.PortraitOnly = options.Portrait;
        AdsSettings.CommandLine = options.HouseAds;
        var services = new PlatformServices(folders);
        NetSetup.Install(options.Server, folders);
        startup.Mark("core");
        G_Fun.Print($"data folder {folders.PersistentData}, version {GameVersion.Text}, device {services.DeviceId}, language {services.SystemLanguage}", "start");

        hostOptions.Title = "Orvanta";
        hostOptions.VersionText = GameVersion.Display;
        hostOptions.StartScene = sceneName;
        hostOptions.IconFile = Path.Combine(AppContext.BaseDirectory, "assets", "icon", "icon-256.png");
        hostOptions.WindowSize = options.WindowSize;
        hostOptions.StartFullscreen = options.Fullscreen;
        hostOptions.FastClock = options.FastClock;
        // A frame benchmark times every frame's drawing.
        hostOptions.FastDrawInterval = options.BenchFrames is null ? 4 : 1;
        using var host = new GameHost(hostOptions, scenes);
        if (options.FastClock)
        {
            var clock = new FrameTimeClock(scenes.Clock, CoreServices.Clock.Now);
            CoreServices.Clock = clock;
            HouseAdSdk.Wait = clock.Wait;
        }
        services.Attach(host);
        // Labels measured while a scene is built need the real font, not the pre-draw estimate.
        host.ResourcesLoaded += h =>
        {
            if (sceneName == SceneRegistry.Load) NetSetup.StartServer();
            language.GetAwaiter().GetResult();
            if (h.Fonts is not null) Orvanta.Engine.UI.UiFonts.Install(h.Fonts, h.Units.PixelsPerUnit);
        };
        // Every scene's text keeps the smallest size chosen for the window, whatever its height now.
        host.AfterUpdate += h => Orvanta.Engine.UI.UiFonts.MinPixels = TextFloor.Pixels(h.Units.PixelHeight);
        host.FirstFrame += h =>
        {
            if (harness || options.Verbose) GameConsole.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"startup_to_first_frame_ms: {h.StartupToFirstFrameMs:F0}"));
            G_Fun.Print($"startup_phases_ms: {h.Startup}", "start");
            NetSetup.FirstFrameDrawn();
        };
        // Opened directly, the game scene's first frame is the first frame: only a start through the loading scene has a hand-over to mark.
        if (sceneName == SceneRegistry.Load) new MainScreenMark(harness || options.Verbose).Attach(host);
        if (script is not null) new ScriptRunner(script).Attach(host);
        else if (options.AfterFrames is { } n) new FrameCapture(n, options.ScreenshotFile, options.DumpTreeFile).Attach(host);
        if (options.BenchFrames is { } frames) new FrameBench(frames).Attach(host);
        try
        {
            host.Run();
        }
        catch (Exception e)
        {
            // A fault outside the components (which report their own) ends the run; say what it was.
            G_Fun.PrintError($"The game stopped: {e}");
            GameConsole.Error.WriteLine($"Orvanta stopped: {e}");
            return 1;
        }
        finally
        {
            NetSetup.Shutdown();
        }
        return host.ExitCode;
    }

    /// <summary>The log file of a run, in the data folder's "logs".</summary>
    public static string LogPath(AppFolders folders) => Path.Combine(folders.PersistentData, "logs", "orvanta.log");

    private static void InstallCoreServices(AppFolders folders)
    {
        CoreServices.Assets = new DirectoryAssetReader(folders.StreamingAssets);
        CoreServices.Data = new DirectoryDataFolder(folders.PersistentData);
        CoreServices.Store = new FileIntStore(Path.Combine(folders.PersistentData, StoreFileName));
#pragma warning disable RS0030 // where the game's log lines are sent
        CoreServices.Log = new EngineLogSink(EngineLog.Shared);
#pragma warning restore RS0030
        MultiLang.SystemLanguage = SystemLanguage.Current;
    }

    /// <summary>The bundled font first; a system copy of the same family only when it is missing.</summary>
    public static IReadOnlyList<string> FontFiles() => new[]
    {
        Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "orvanta-cjk.ttf"),
        "/usr/share/fonts/truetype/lxgw/LXGWWenKai-Regular.ttf",
    };
}
