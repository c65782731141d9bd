/*
 * Builds the story window and hands `ContinuePlot` the two things it works with: the typewriter on
 * the story text and the node that takes the tap. Card and tap area share one holder, which
 * `ScreenFit` gets as a centred node, while the shade stays outside it on the root.
 */
using Microsoft.Xna.Framework;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>The continue window: a story typed onto a paper card; a tap anywhere continues.</summary>
public static class ContinueWinTemplate
{
    public static readonly Vector2 CardSize = new(640, 940);
    public const float CharsPerSecond = 24f;

    public static Node Build()
    {
        var root = new Node("ContinueWin");
        root.AddComponent<Widget>().Depth = 400;
        var bg = UiParts.Shade(root, "BG", new Vector2(1400, 1280));
        bg.Alpha = 0.7f;

        var holder = new Node("Label", root);
        holder.AddComponent<Widget>();
        var plot = holder.AddComponent<ContinuePlot>();
        root.AddComponent<ScreenFit>().Centre.Add(holder);

        var card = UiParts.Sprite(holder, "Panel", UiLook.PanelLight, CardSize, new Vector2(0, 30), SpriteType.Sliced);
        card.Color = UiLook.Paper;
        UiParts.Sprite(card.Node, "Seal", "seal", new Vector2(56, 56), new Vector2(CardSize.X / 2 - 64, -CardSize.Y / 2 + 64)).Alpha = 0.85f;

        // Starts 56 units in from the card's left edge and wraps at 640 - 112 = 528, so the right
        // margin is 56 too.
        var text = UiParts.Label(card.Node, "Text", new Vector2(-CardSize.X / 2 + 56, CardSize.Y / 2 - 70), UiLook.TextSize, UiLook.Ink, Pivot.TopLeft, CardSize.X - 112);
        text.LineSpacing = 12;
        var typer = text.Node.AddComponent<Typewriter>();
        typer.CharsPerSecond = CharsPerSecond;
        plot.m_oTE = typer;

        // Unseen but larger than the card and at depth 10, so a tap need not hit the prompt.
        var click = UiParts.Sprite(holder, "Click", UiLook.White, new Vector2(1400, 1400), Vector2.Zero);
        click.Invisible = true;
        click.Depth = 10;
        click.Node.AddComponent<ContinueL_Click>();
        // A child of the tap area, so switching that node off hides the prompt too. Being outside
        // the card, it adds the card's offset of 30 itself: 30 - 470 + 64 = -376, level with the
        // seal.
        var prompt = UiParts.Label(click.Node, "l", new Vector2(0, 30 - CardSize.Y / 2 + 64), UiLook.ButtonSize, UiLook.Cinnabar);
        UiParts.Sprite(prompt.Node, "Underline", UiLook.Divider, new Vector2(220, 12), new Vector2(0, -26), SpriteType.Sliced);
        plot.m_oClickGo = click.Node;
        return root;
    }
}
