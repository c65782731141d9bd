using Microsoft.Xna.Framework;
using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>
/// Builds the game's own scene (<see cref="SceneRegistry.MainGame"/>): start-up first, then the main screen, the character-window manager and the UI
/// manager with the window templates; or the error page when start-up failed.
/// </summary>
public static class MainSceneBuilder
{
    /// <summary>Depth of the character windows among the windows: list windows 300, pop-ups 400, confirmations 500.</summary>
    public const int CharacterWinDepth = 350;

    /// <summary>Depth of the windows' parent in the game's root.</summary>
    public const int WindowsDepth = 100;

    public static void Build(Scene scene)
    {
        PlatformServices.Current?.FinishAtlas(wait: true);
        foreach (var _ in BuildInSteps(scene))
        {
        }
    }

    /// <summary>The same build spread over frames (from the loading scene): its progress after each step.</summary>
    public static IEnumerable<float> BuildInSteps(Scene scene)
    {
        yield return 0.05f;
        // The portraits' page decodes while the loading scene runs: the main screen and creation show a portrait at once.
        while (PlatformServices.Current?.FinishAtlas(wait: false) == false) yield return 0.05f;
        var root = new Node("Game", scene.Root);
        root.AddComponent<Widget>();
        UiParts.Sprite(root, "Paper", UiLook.PaperTile, UiLook.ShadeSize, Vector2.Zero, SpriteType.Tiled).Depth = -20;

        yield return 0.1f;
        var failure = GameInit.Run();
        if (failure is not null)
        {
            StartErrorScreen.Build(root, failure);
            yield break;
        }

        yield return 0.6f;
        RandPlayer.Reset();
        var main = MainScreenTemplate.Build(root);
        // Wide windows: the bands beside the page, over the main screen and under every window.
        main.m_oLetterbox = LetterboxTemplate.Build(root, WindowsDepth - 10);
        var ui = WindowTemplates.Install(root, main.Node);
        // Character windows stand above the list windows they open from (the action detail),
        // below the explanation pop-ups, confirmations and centre messages.
        var characters = CharacterManage.Create(ui.m_oParent!);
        characters.Node.GetComponent<Widget>()!.Depth = CharacterWinDepth;
        yield return 0.8f;
        ui.ScreenPixels = () => new Vector2(scene.Units.PixelWidth, scene.Units.PixelHeight);
        WinClickShow.CloseCB = () => GIM.G<SoundMa>()?.PlaySound(SoundMa.Close);
        UI_Event.Install();
        AdsSetup.Install(root);
        GuideTemplate.Build(ui.m_oParent!);
        FocusKeys.Install(root, ui.m_oParent, main.Node);
        root.AddComponent<GameKeys>().Windows = ui.m_oParent;
        root.AddComponent<LifeRecorder>();
        root.AddComponent<ChronicleKeeper>();
        root.AddComponent<HoverExplain>();
        root.AddComponent<PastLivesKey>();
        LifeRecorder.CheckArchive();
        DeviceKey.CheckAtStart();
        LifeRecorder.CompleteCutOff();
        ComfortEffects.Apply(scene);
        GameInit.SettleHeapAfterFirstFrame(scene);
    }
}
