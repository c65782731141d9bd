using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Tests;

/// <summary>
/// A started game without a window: shipped tables, a temporary data folder, a seeded random
/// source, a running scene with the character-window manager, the event flow and fake screens.
/// </summary>
public sealed class FlowFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    public FlowFixture(int seed = 7, int language = 2)
    {
        _data = new ShippedDataFolder("orvanta-flows-", seed, language);
        Manage.GI().init();

        Screens = new FakeScreens();
        FlowScreens.Current = Screens;
        GIM.Register(new Fakes.UIManage(Screens.CenterTexts));
        Scene = Scene.CreateRunning("flows");
        Manager = CharacterManage.Create(Scene.Root);
        UI_Event.Install();
        Step();
    }

    private readonly ShippedDataFolder _data;

    public string DataRoot => _data.Root;

    public ListLogSink Log => _data.Log;

    internal FakeScreens Screens { get; }

    public Scene Scene { get; }

    public CharacterManage Manager { get; }

    public CharacterWin? Top => Manager.Top;

    public MP_Data Player => SaveData.GI()!.m_oPlayer;

    public string SavePath => SaveData.getSavePath(null);

    public void Step(float seconds = Frame)
    {
        var left = seconds;
        do
        {
            var dt = Math.Min(Frame, left);
            Scene.Clock.Advance(dt);
            Scene.Tick();
            left -= dt;
        }
        while (left > 1e-6f);
    }

    /// <summary>Waits past the buttons' half-second guard.</summary>
    public void PastGuard() => Step(0.6f);

    public ActionBtnClick Button(string tag) =>
        Top!.list_b.Single(b => b.getD()!.tag == tag);

    /// <summary>Clicks an answer the way a tap does (through the button component).</summary>
    public void Click(string tag) => Button(tag).Node.GetComponent<BtnC>()!.Click();

    public EventOneD Event(string name) => GIC.G<EventG>().getD4Name(name)!;

    public static string S(string key, params object?[] args) => MultiLang.GI().S(key, args);

    public void Dispose() => _data.Dispose();
}
