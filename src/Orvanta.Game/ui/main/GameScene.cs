using Microsoft.Xna.Framework;
using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>
/// The game scene: start-up first, then the main screen, the character-window manager and the UI
/// manager with the window templates; or the error page when start-up failed.
/// </summary>
public static class GameScene
{
    /// <summary>Depth of the character windows among the windows: list windows 300, pop-ups 400, confirmations 500.</summary>
    public const int CharacterWinDepth = 350;

    /// <summary>Depth of the windows' parent in the game's root.</summary>
    public const int WindowsDepth = 100;

    public static void Build(Scene scene)
    {
        var root = new Node("Game", scene.Root);
        root.AddComponent<Widget>();
        UiParts.Sprite(root, "Paper", UiLook.PaperTile, UiLook.ShadeSize, Vector2.Zero, SpriteType.Tiled).Depth = -20;

        var failure = GameInit.Run();
        if (failure is not null)
        {
            StartErrorScreen.Build(root, failure);
            return;
        }

        RandPlayer.Reset();
        var main = MainScreenTemplate.Build(root);
        // Wide windows: the bands beside the page, over the main screen and under every window.
        LetterboxTemplate.Build(root, WindowsDepth - 10);
        var ui = WindowTemplates.Install(root, main.Node);
        // Character windows stand above the list windows they open from (the action detail),
        // below the explanation pop-ups, confirmations and centre messages.
        var characters = CharacterManage.Create(ui.m_oParent!);
        characters.Node.GetComponent<Widget>()!.Depth = CharacterWinDepth;
        ui.m_oExplainWin = ExplainWinTemplate.Build;
        ui.ScreenPixels = () => new Vector2(scene.Units.PixelWidth, scene.Units.PixelHeight);
        WinClickShow.CloseCB = () => GIM.G<SoundMa>()?.PlaySound(SoundMa.Close);
        UI_Event.Install();
        AdsSetup.Install(root);
        // The focus ring reads the keys before GameKeys, so a focused button takes Enter and Space first.
        var focus = root.AddComponent<FocusKeys>();
        focus.m_oWindows = ui.m_oParent;
        focus.m_oMainUI = main.Node;
        var ring = new Node("FocusRing", root).AddComponent<FocusRingView>();
        ring.Depth = FocusRingView.RingDepth;
        ring.m_oKeys = focus;
        KeyHelpWin.Template = KeyHelpTemplate.Build;
        root.AddComponent<GameKeys>().m_oWindows = ui.m_oParent;
        ComfortEffects.Apply(scene);
        GameInit.SettleHeap();
    }
}
