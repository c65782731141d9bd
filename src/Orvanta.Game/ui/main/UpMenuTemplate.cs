/*
 * Builds the top menu's node tree and hands its labels, bars and sprites to an UpMenu component,
 * which fills them from the player's data. The component is added before its fields are set, so
 * Build must have assigned them all by the time UpMenu.Start runs, because Start uses them at
 * once. ActionLine makes both action rows.
 */
using Microsoft.Xna.Framework;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>The top menu: portrait with its sex seal on the left; date, name and realm; two action lines with bars; the day bar.</summary>
public static class UpMenuTemplate
{
    public const float PortraitSize = 150f;
    public const float TextX = -180f;
    /// <summary>
    /// The seal is centred at -200 and 38 wide, so it ends at -181 and leaves 15 units before this
    /// text.
    /// </summary>
    public const float ActionX = -166f;
    public const float BarX = 200f;
    public static readonly Vector2 BarSize = new(250, 18);

    public static Node Build(Node root)
    {
        var node = new Node("UpMenu", root) { LocalPosition = MainLook.UpPos };
        node.AddComponent<Widget>();
        UiParts.Sprite(node, "BG", UiLook.PanelClear, new Vector2(MainLook.PanelWidth, MainLook.UpHeight), Vector2.Zero, SpriteType.Sliced);
        var up = node.AddComponent<UpMenu>();

        var portrait = new Node("Portrait", node) { LocalPosition = new Vector2(-262, 8) }.AddComponent<PortraitSprite>();
        portrait.Size = new Vector2(PortraitSize, PortraitSize);
        portrait.Inset = 6f;
        portrait.Depth = 1;
        UiParts.Sprite(portrait.Node, "Frame", "portrait_frame", portrait.Size, Vector2.Zero, SpriteType.Sliced).Depth = 2;
        up.m_oPD_SP = portrait;
        up.m_oSexSP = UiParts.Sprite(node, "Sex", "男", new Vector2(38, 38), new Vector2(-200, -56));
        up.m_oSexSP.Depth = 3;
        up.m_oSexSP.BorderScale = 0.4f;
        // UpMenu.SetSexSign finds this label by the name "Sign", and empties it when the drawn
        // seal already shows the word.
        UiParts.Label(up.m_oSexSP.Node, "Sign", new Vector2(0, 1), 30f, UiLook.Paper).Depth = 1;

        up.m_oTime = UiParts.Label(node, "Time", new Vector2(TextX, 80), MainLook.DateSize, UiLook.Ink, Pivot.Left);
        // UpMenu.FlushTimeL puts the player's getN() text here, not an amount.
        up.m_oMoney = UiParts.Label(node, "Name", new Vector2(TextX, 40), MainLook.NameSize, UiLook.Ink, Pivot.Left);
        up.m_oJJ = UiParts.Label(node, "Realm", new Vector2(330, 80), MainLook.RealmSize, UiLook.Cinnabar, Pivot.Right);

        (up.m_oA1, up.m_oS1) = ActionLine(node, "A1", -2);
        (up.m_oA2, up.m_oS2) = ActionLine(node, "A2", -42);

        var track = UiParts.Sprite(node, "DayTrack", UiLook.White, new Vector2(680, 8), new Vector2(0, -90));
        track.Color = MainLook.Track;
        track.Alpha = 0.25f;
        // The left pivot at -340, half of 680, keeps the left edge on the track's edge while
        // UpMenu.FlushSP scales the node's X. Start's first scale of 0.04 shows 680 * 0.04 = 27.2
        // units.
        var bar = UiParts.Sprite(node, "DayBar", UiLook.White, new Vector2(680, 8), new Vector2(-340, -90), pivot: Pivot.Left);
        bar.Color = MainLook.DayBar;
        bar.Depth = 1;
        up.m_oSP_P = bar.Node;
        return node;
    }

    private static (Label, ProgressBar) ActionLine(Node node, string name, float y)
    {
        // Clear of the sex seal, which stands over the portrait's lower corner beside these lines.
        var label = UiParts.Label(node, name, new Vector2(ActionX, y), MainLook.ActionSize, UiLook.Ink, Pivot.Left);
        // Centred at 200 and 250 wide, the bar begins at 75, which leaves the label 241 units from
        // ActionX before its text reaches the bar.
        var track = new Node(name + "Bar", node) { LocalPosition = new Vector2(BarX, y) }.AddComponent<ClipPanel>();
        track.Size = BarSize;
        UiParts.Sprite(track.Node, "Back", "bar_back", BarSize, Vector2.Zero, SpriteType.Sliced).BorderScale = 0.8f;
        var fill = UiParts.Sprite(track.Node, "Foreground", "bar_fill", BarSize, Vector2.Zero, SpriteType.Sliced);
        fill.BorderScale = 0.8f;
        fill.Depth = 1;
        var bar = track.Node.AddComponent<ProgressBar>();
        bar.Fill = ProgressFill.Slide;
        return (label, bar);
    }
}
