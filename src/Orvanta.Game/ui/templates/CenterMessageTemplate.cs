/*
 * Builds the message with the strip sprite as root and a wrapped label inside, which `FitToLabel`
 * is given to work from; the text is left empty for the caller.
 */
using Microsoft.Xna.Framework;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>One centre message: light text on a dark ink strip, over every window.</summary>
public static class CenterMessageTemplate
{
    public const float WrapWidth = 560f;

    public static Node Build()
    {
        var root = new Node("CenterL");
        var bg = root.AddComponent<Sprite>();
        bg.SpriteName = UiLook.PanelDark;
        bg.Type = SpriteType.Sliced;
        bg.BorderScale = 0.6f;
        // Above the confirmation window's 500 and the explanation boxes, which count up from 400.
        bg.Depth = 1000;
        bg.Alpha = 0f;
        var label = UiParts.Label(root, "Label", Vector2.Zero, UiLook.CenterMessageSize, Color.White, Pivot.Center, WrapWidth);
        label.Alignment = TextAlignment.Center;
        var fit = root.AddComponent<FitToLabel>();
        fit.Label = label;
        return root;
    }
}
