using Microsoft.Xna.Framework;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>The loading scene "Load": paper, the game's name, the status text, and the UI manager for its windows.</summary>
public static class LoadScene
{
    public const string Brand = "Orvanta";

    public static void Build(Scene scene)
    {
        var root = new Node("Load", scene.Root);
        root.AddComponent<Widget>();
        UiParts.Sprite(root, "Paper", UiLook.PaperTile, UiLook.ShadeSize, Vector2.Zero, SpriteType.Tiled).Depth = -20;
        var title = UiParts.Title(root, new Vector2(0, 260));
        title.SetL(Brand);

        // The opening text's continue window and the error window need a UI manager here too.
        var ui = WindowTemplates.Install(root);
        ui.ScreenPixels = () => new Vector2(scene.Units.PixelWidth, scene.Units.PixelHeight);

        var consent = new Node("隐私政策", root);
        var policy = consent.AddComponent<隐私政策>();
        policy.m_oConfirmWin = ui.m_oConfirmWin;
        policy.m_oParent = ui.m_oParent;

        var node = new Node("Loading", root);
        node.AddComponent<Widget>().Depth = 200;
        var loading = node.AddComponent<Loading>();
        loading.m_oConfirmGo = ui.m_oConfirmWin;
        var status = UiParts.Label(node, "ProgressL", new Vector2(0, 0), UiLook.TextSize, UiLook.Ink, Pivot.Center, 600);
        status.Alignment = TextAlignment.Center;
        status.LineSpacing = 8;
        loading.m_oProgressL = status;

        // The consent, opening-text and error windows here take the keys as in the game: the ring,
        // Enter for OK or continue, Esc where a window may close. Their windows sit in two places, so
        // the keys look for the top one under the whole scene.
        FocusKeys.Install(root, root, null);
        ComfortEffects.Apply(scene);
        root.AddComponent<GameKeys>().Windows = root;
    }
}
