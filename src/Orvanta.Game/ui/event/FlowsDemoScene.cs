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
        ui.m_oExplainWin = ExplainWinTemplate.Build;
        ui.ScreenPixels = () => new Vector2(scene.Units.PixelWidth, scene.Units.PixelHeight);
        UI_Event.Install();
    }
}
