using Microsoft.Xna.Framework;
using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>
/// Pages to look at the character-window flows without playing up to them: the creation window
/// of a fresh start, or an event window over the main-screen background.
/// </summary>
public static class FlowsDemoScene
{
    public const string DemoEvent = "村口老者";

    public static void BuildCreate(Scene scene)
    {
        Boot(scene);
        if (SaveData.getScore() == 0) SaveData.setScore(10);
        RandPlayer.ShowWin();
    }

    public static void BuildEvent(Scene scene)
    {
        Boot(scene);
        var e = GIC.G<EventG>().getD4Name(DemoEvent);
        if (e is not null) GIC.G<ClientFun>().ShowEvent(e, null);
    }

    /// <summary>
    /// The demo event's window with <paramref name="count"/> answers taken from the shipped events,
    /// to look at the one- and two-column layouts; an answer only closes the window.
    /// </summary>
    public static void BuildAnswers(Scene scene, int count)
    {
        Boot(scene);
        var lang = MultiLang.GI();
        var events = GIC.G<EventG>();
        var e = events.getD4Name(DemoEvent);
        if (e is null) return;
        var keys = events.getDic().Values.SelectMany(x => x.action ?? new List<string>()).Distinct().Take(count);
        var d = new CharacterOne_D
        {
            name = lang.S(e.name),
            explain = lang.S(e.explain),
            tx_sp = e.tx_sp,
            isAuto = true,
        };
        d.AddMCA(keys.Select(k => new MC_ActionTextD(lang.S(k), k, true)).ToList(), (_, win) => win.startRemove());
        CharacterManage.GI()?.ShowCharacterWin(d, new C_WinSetting { fixBtnW = true, UnClickBG = true });
    }

    private static void Boot(Scene scene)
    {
        Manage.GI().init();
        CoreBoot.ApplyForced(MultiLang.GI());
        var root = new Node("Flows", scene.Root);
        root.AddComponent<Widget>();
        UiParts.Sprite(root, "Paper", UiLook.PaperTile, new Vector2(1400, 2600), Vector2.Zero, SpriteType.Tiled).Depth = -10;
        UiParts.Sprite(root, "Landscape", "bg_main", new Vector2(720, 1280), Vector2.Zero).Depth = -9;
        RandPlayer.Reset();
        CharacterManage.Create(root);
        var ui = WindowTemplates.Install(root);
        ui.ScreenPixels = () => new Vector2(scene.Units.PixelWidth, scene.Units.PixelHeight);
        UI_Event.Install();
    }
}
