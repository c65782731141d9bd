using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Tests.Ui;

/// <summary>
/// A running scene with the game's UI manager and window templates, the shipped language table,
/// an in-memory settings store, a hand-set clock and captured log lines. Frames are stepped by hand.
/// </summary>
internal sealed class UiFixture : IDisposable
{
    public const float Frame = 1f / 60f;
    private static readonly UnitSpace Screen = new(720, 1280);

    public UiFixture(string language = CoreBoot.Chinese)
    {
        CoreServices.ResetAll();
        CoreServices.Store = Store;
        CoreServices.Clock = Clock;
        CoreServices.Log = Log;
        Assert.True(CoreBoot.Start(language, "ChineseSimplified"), "language table");
        Manager.Register("ui", scene =>
        {
            Page = new Node("Page", scene.Root);
            Page.AddComponent<Widget>();
            Ui = WindowTemplates.Install(scene.Root, Page);
        });
        Scene = Manager.Load("ui");
        Ui.ScreenPixels = () => ScreenPixels;
        Ui.Node.GetComponent<SoundMa>()!.m_oEffectAS = Sounds;
        Msg = Ui.Node.GetComponent<ManageMsg>()!;
        Msg.QuitAction = () => Quits++;
        Msg.BackKeyPressed = () => Input.Keyboard.BackPressed;
        Step();
    }

    public SceneManager Manager { get; } = new();

    public Scene Scene { get; }

    public UIManage Ui { get; private set; } = null!;

    public Node Page { get; private set; } = null!;

    public ManageMsg Msg { get; }

    public MemoryIntStore Store { get; } = new();

    public ManualClock Clock { get; } = new();

    public ListLogSink Log { get; } = new();

    public FakeSounds Sounds { get; } = new();

    public Vector2 ScreenPixels { get; set; } = new(720, 1280);

    public int Quits { get; private set; }

    public InputSystem Input => Manager.Input;

    public Node Windows => Ui.m_oParent!;

    public static MultiLang L => MultiLang.GI();

    /// <summary>Runs <paramref name="frames"/> frames of 1/60 s without input.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Tick(Vector2.Zero, false);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed.</summary>
    public void Seconds(float seconds) => Step((int)MathF.Ceiling(seconds / Frame - 1e-3f));

    /// <summary>A click by pointer at the centre of <paramref name="node"/>'s hit area (move, press, release).</summary>
    public void Click(Node node)
    {
        var hit = node.GetComponent<IHitTarget>() ?? node.GetComponentInChildren<IHitTarget>() ?? throw new InvalidOperationException($"{node.Path} has no hit area");
        ClickAt(hit.WorldBounds.Center);
    }

    public void ClickAt(Vector2 point)
    {
        Tick(point, false);
        Tick(point, true);
        Tick(point, false);
    }

    /// <summary>A drag by pointer from a point by <paramref name="moves"/>, one movement per frame.</summary>
    public void Drag(Vector2 from, params Vector2[] moves)
    {
        Tick(from, false);
        Tick(from, true);
        var p = from;
        foreach (var m in moves)
        {
            p += m;
            Tick(p, true);
        }

        Tick(p, false);
    }

    public void PressBack() => Press(Keys.Escape);

    /// <summary>Keys held for one frame, then released in the next.</summary>
    public void Press(params Keys[] keys)
    {
        Input.Update(new PointerSample(Screen.ToPixels(Vector2.Zero), false, 0), keys, Screen, Manager.Current);
        Manager.Tick(Frame);
        Input.Update(new PointerSample(Screen.ToPixels(Vector2.Zero), false, 0), Array.Empty<Keys>(), Screen, Manager.Current);
        Manager.Tick(Frame);
    }

    private void Tick(Vector2 pointer, bool down)
    {
        Input.Update(new PointerSample(Screen.ToPixels(pointer), down, 0), Array.Empty<Keys>(), Screen, Manager.Current);
        Manager.Tick(Frame);
    }

    /// <summary>Open windows of a kind under the window parent.</summary>
    public List<T> Open<T>() where T : class =>
        Windows.Children.Where(n => !n.IsDestroyed).Select(n => n.GetComponent<T>()).OfType<T>().ToList();

    /// <summary>Live centre-message objects.</summary>
    public List<Node> Messages => Windows.Children.Where(n => n.Name == "CenterL" && !n.IsDestroyed).ToList();

    public void Dispose()
    {
        Manager.UnloadCurrent();
        CoreServices.ResetAll();
    }
}
