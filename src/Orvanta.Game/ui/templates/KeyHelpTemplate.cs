using Microsoft.Xna.Framework;
using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>The key help: a paper card on a shade with a title, a key column and a meaning column, and the back button.</summary>
public static class KeyHelpTemplate
{
    public const float CardWidth = 660f;
    public const float KeyX = -300f;
    public const float WhatX = -70f;
    public const float WhatWidth = 360f;
    public const float RowGap = 14f;

    /// <summary>Over every other window: the help may be asked for anywhere.</summary>
    public const int Depth = 600;

    public static Node Build()
    {
        var lang = MultiLang.GI();
        var root = new Node("KeyHelp");
        root.AddComponent<Widget>().Depth = Depth;
        var win = root.AddComponent<KeyHelpWin>();
        var shade = UiParts.Shade(root, "BG", UiLook.ShadeSize);
        shade.Node.AddComponent<BtnC>().cb = win.Close;

        var card = UiParts.Sprite(root, "Panel", UiLook.PanelLight, new Vector2(CardWidth, 100), Vector2.Zero, SpriteType.Sliced);
        card.Color = UiLook.Paper;
        card.RaycastTarget = true;

        var rows = new Node("Rows", card.Node);
        rows.AddComponent<Widget>();
        var y = 0f;
        var head = Row(rows, "Head", lang.S("按键列"), lang.S("作用列"), y, UiLook.Cinnabar, UiLook.HeaderSize);
        y -= head + RowGap;
        UiParts.Sprite(rows, "Rule", UiLook.Divider, new Vector2(CardWidth - 60, 12), new Vector2(0, y + RowGap / 2), SpriteType.Sliced);
        for (var i = 0; i < KeyHelpWin.Rows.Length; i++)
        {
            var (key, what) = KeyHelpWin.Rows[i];
            y -= Row(rows, "Row" + (i + 1), lang.S(key), lang.S(what), y, UiLook.Ink, UiLook.HintSize + 1) + RowGap;
        }

        // The card grows to fit its rows, whatever the language's line breaks.
        const float top = 150f;
        const float bottom = 130f;
        var height = top - y + bottom;
        card.Size = new Vector2(CardWidth, height);
        rows.LocalPosition = new Vector2(0, height / 2 - top);
        var title = UiParts.Title(card.Node, new Vector2(0, height / 2 - 70));
        title.SetL(lang.S("按键说明"));
        var back = UiParts.Button(card.Node, "Back", new Vector2(220, 72), new Vector2(0, -height / 2 + 70), main: true);
        back.Caption.Text = lang.S("返回");
        back.Button.cb = win.Close;
        return root;
    }

    /// <summary>One row at <paramref name="y"/> (its top); returns its height.</summary>
    private static float Row(Node parent, string name, string key, string what, float y, Color color, float size)
    {
        var k = UiParts.Label(parent, name + "Key", new Vector2(KeyX, y), size, color, Pivot.TopLeft, WhatX - KeyX - 16);
        var w = UiParts.Label(parent, name + "What", new Vector2(WhatX, y), size, color, Pivot.TopLeft, WhatWidth);
        k.Text = key;
        w.Text = what;
        return MathF.Max(k.Size.Y, w.Size.Y);
    }
}
