using System.Diagnostics;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace Orvanta.Engine;

/// <summary>
/// The native window: a portrait, resizable window at a fixed 60 frames per second that feeds input
/// into the scene manager, ticks it, and draws the current scene through one <see cref="UnitSpace"/>.
/// With <see cref="HostOptions.FastClock"/> the frames are not paced, but each still counts 1/60 s.
/// </summary>
public sealed partial class GameHost : Game
{
    public const float FrameSeconds = 1f / 60f;

    private readonly GraphicsDeviceManager _graphics;
    private readonly HostOptions _options;
    private readonly Stopwatch _frameWatch = new();
    private SpriteBatch? _batch;
    private (int Width, int Height) _windowedSize;
    private Point _windowedPosition;
    private bool _resizing;
    private bool _firstFrameDrawn;
    private bool _drawAsked;
    private bool _handCursor;
    private int _sizeMismatchFrames;
    private long _allocatedAtDraw;

    public GameHost(HostOptions options, SceneManager scenes)
    {
        _options = options;
        Startup.Mark("host");
        Scenes = scenes;
        LogViewer.AppVersion = options.VersionText;
        _graphics = new GraphicsDeviceManager(this)
        {
            SynchronizeWithVerticalRetrace = false,
            HardwareModeSwitch = false,
            PreferMultiSampling = false,
        };
        IsFixedTimeStep = !options.FastClock;
        TargetElapsedTime = TimeSpan.FromSeconds(FrameSeconds);
        // An unfocused window (always so under Xvfb) would otherwise sleep between frames.
        if (options.FastClock) InactiveSleepTime = TimeSpan.Zero;
        IsMouseVisible = true;
        Window.Title = options.Title;
        Window.AllowUserResizing = true;
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var size = options.WindowSize ?? WindowSizing.PortraitFor(display.Width, display.Height);
        _windowedSize = WindowSizing.AtLeastMinimum(size.Width, size.Height);
        _graphics.PreferredBackBufferWidth = _windowedSize.Width;
        _graphics.PreferredBackBufferHeight = _windowedSize.Height;
        Window.ClientSizeChanged += OnClientSizeChanged;
    }

    public SceneManager Scenes { get; }

    public InputSystem Input => Scenes.Input;

    /// <summary>Set once the graphics device exists (from LoadContent on).</summary>
    public DrawContext? DrawContext { get; private set; }

    public FontSystem? Fonts { get; private set; }

    public TextureAtlas? Atlas { get; private set; }

    public SoundPlayer Sounds { get; } = new();

    public LogViewer LogViewer { get; } = new(EngineLog.Shared);

    public FrameTimings Timings { get; } = new();

    public UnitSpace Units => new(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);

    /// <summary>Frames updated so far.</summary>
    public long FrameCount => Scenes.Clock.FrameCount;

    /// <summary>When each step of the launch was reached, from the process start.</summary>
    public StartupPhases Startup => _options.Startup;

    /// <summary>Milliseconds from the process start to the end of the first drawn frame.</summary>
    public double StartupToFirstFrameMs { get; private set; }

    /// <summary>Whether the window has drawn its first frame.</summary>
    public bool FirstFrameDrawn => _firstFrameDrawn;

    public int ExitCode { get; private set; }

    public bool IsQuitting { get; private set; }

    /// <summary>Once the device, font and atlas exist, before the start scene is built.</summary>
    public event Action<GameHost>? ResourcesLoaded;

    /// <summary>After every frame's update (scene ticked).</summary>
    public event Action<GameHost>? AfterUpdate;

    /// <summary>After every frame is drawn, before it is shown: the back buffer holds the frame.</summary>
    public event Action<GameHost>? AfterDraw;

    /// <summary>Once, when the first frame has been drawn.</summary>
    public event Action<GameHost>? FirstFrame;

    /// <summary>Raised when the application is about to quit.</summary>
    public event Action? Quitting;

    /// <summary>Ends the run after the current frame with <paramref name="exitCode"/>.</summary>
    public void Quit(int exitCode = 0)
    {
        if (IsQuitting) return;
        IsQuitting = true;
        ExitCode = exitCode;
        Quitting?.Invoke();
        Exit();
    }

    protected override void LoadContent()
    {
        Startup.Mark("device");
        if (_options.IconFile is { } icon) WindowIcon.TrySet(Window.Handle, icon);
        // Smaller windows would draw the text too small to read.
        NativeMinimumSize.TryApply(Window.Handle, WindowSizing.MinimumWidth, WindowSizing.MinimumHeight);
        if (_options.StartFullscreen) ToggleFullscreen();
        _batch = new SpriteBatch(GraphicsDevice);
        Fonts = _options.FontLoad is { } fonts ? fonts.GetAwaiter().GetResult() : LoadFonts(_options.FontFiles);
        Startup.Mark("fonts");
        Atlas = LoadAtlas();
        Startup.Mark("atlas");
        DrawContext = new DrawContext(GraphicsDevice, _batch, Fonts, Atlas);
        Scenes.Units = Units;
        ResourcesLoaded?.Invoke(this);
        if (!string.IsNullOrEmpty(_options.StartScene)) Scenes.Load(_options.StartScene);
        Startup.Mark("scene");
    }

    protected override void Update(GameTime gameTime)
    {
        _frameWatch.Restart();
        FinishAtlas(wait: false);
        KeepBackBufferOnWindow();
        var mouse = Mouse.GetState(Window);
        var keys = PressedKeys(Keyboard.GetState());
        var units = Units;
        Scenes.Units = units;
        var viewerOpen = LogViewer.IsOpen;
        Input.Update(new PointerSample(new Vector2(mouse.X, mouse.Y), mouse.LeftButton == ButtonState.Pressed, mouse.ScrollWheelValue),
            keys, units, Scenes, blocked: viewerOpen);
        ShowPointerCursor(!viewerOpen && Input.OverPressable);
        var keyboard = Input.Keyboard;
        if (keyboard.WasPressed(_options.FullscreenKey))
        {
            keyboard.Consume(_options.FullscreenKey);
            ToggleFullscreen();
        }
        if (keyboard.WasPressed(_options.LogViewerKey))
        {
            keyboard.Consume(_options.LogViewerKey);
            LogViewer.Toggle();
        }
        else if (viewerOpen && keyboard.BackPressed)
        {
            // The back key closes the viewer only; the game must not also see it.
            keyboard.Consume(Keys.Escape);
            LogViewer.Close();
        }
        if (viewerOpen) LogViewer.Scroll(Input.Pointer.WheelDelta);
        Scenes.Tick(_options.FastClock ? FrameSeconds : (float)gameTime.ElapsedGameTime.TotalSeconds);
        AfterUpdate?.Invoke(this);
        if (_options.FastClock && _firstFrameDrawn && !_drawAsked && FrameCount % Math.Max(1, _options.FastDrawInterval) != 0) SuppressDraw();
        _frameWatch.Stop();
        base.Update(gameTime);
    }

    // Kept between frames: the same keys held make no new array.
    private Keys[] _pressed = [];

    private Keys[] PressedKeys(KeyboardState state)
    {
        var count = state.GetPressedKeyCount();
        if (_pressed.Length != count) _pressed = count == 0 ? [] : new Keys[count];
        if (count > 0) state.GetPressedKeys(_pressed);
        return _pressed;
    }

    /// <summary>Under the fast clock, makes sure this frame is drawn (a screenshot is due).</summary>
    public void DrawNextFrame() => _drawAsked = true;
    /// <summary>True while the mouse cursor is the hand shown over what can be pressed.</summary>
    public bool CursorIsHand => _handCursor;

    private void ShowPointerCursor(bool hand)
    {
        if (hand == _handCursor) return;
        _handCursor = hand;
        Mouse.SetCursor(hand ? MouseCursor.Hand : MouseCursor.Arrow);
    }

    protected override void Draw(GameTime gameTime)
    {
        _drawAsked = false;
        _frameWatch.Start();
        var ctx = DrawContext!;
        GraphicsDevice.Clear(_options.Background);
        ctx.BeginFrame(Units);
        if (Scenes.Current is { } scene) SceneRenderer.Draw(scene, ctx);
        if (Scenes.PersistentIfAny is { } persistent) SceneRenderer.Draw(persistent, ctx);
        LogViewer.Draw(ctx);
        ctx.EndFrame();
        _frameWatch.Stop();
        // Everything the main thread allocated since the last frame was drawn, its updates included.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Timings.Add(_frameWatch.Elapsed.TotalMilliseconds, allocated - _allocatedAtDraw);
        _allocatedAtDraw = allocated;
        _frameWatch.Reset();
        if (!_firstFrameDrawn)
        {
            _firstFrameDrawn = true;
            StartupToFirstFrameMs = Startup.Mark("first_frame");
            FirstFrame?.Invoke(this);
        }
        AfterDraw?.Invoke(this);
        base.Draw(gameTime);
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        if (!IsQuitting)
        {
            IsQuitting = true;
            Quitting?.Invoke();
        }
        Scenes.UnloadCurrent();
        Scenes.PersistentIfAny?.Unload();
        Sounds.Dispose();
        base.OnExiting(sender, args);
    }
}
