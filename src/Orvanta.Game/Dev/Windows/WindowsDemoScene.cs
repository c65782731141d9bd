/*
 * Builds the page that Demo's handlers act on. Build first sees to the language data, then lays
 * the backgrounds, installs the window templates on the root and page, and hands the resulting UI
 * manager to Demo. Last, it turns each of Demo's entries into a button whose callback is that
 * entry's handler.
 */
using Microsoft.Xna.Framework;
using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Dev.Windows;

/// <summary>
/// A page of buttons that opens each common window with the game's own texts: confirmations,
/// list windows, the continue window and centre messages.
/// </summary>
public static partial class WindowsDemoScene
{
    private static MultiLang L => MultiLang.GI();

    public static void Build(Scene scene)
    {
        // Starts the core only when name_data is empty, so a page opened after a normal start
        // keeps the data already loaded.
        if (L.m_oData.name_data.Count == 0) CoreBoot.Start(CoreBoot.ForcedLanguage, SystemLanguage.Current);
        var root = new Node("Demo", scene.Root);
        root.AddComponent<Widget>();
        UiParts.Sprite(root, "Paper", UiLook.PaperTile, new Vector2(1400, 2600), Vector2.Zero, SpriteType.Tiled).Depth = -10;
        UiParts.Sprite(root, "Landscape", "bg_main", new Vector2(720, 1280), Vector2.Zero).Depth = -9;

        var page = new Node("DemoUI", root);
        page.AddComponent<Widget>();
        var ui = WindowTemplates.Install(root, page);
        var demo = new Demo(ui, page);

        var card = UiParts.Sprite(page, "Card", UiLook.PanelClear, new Vector2(680, 800), new Vector2(0, 40), SpriteType.Sliced);
        UiParts.Title(page, new Vector2(0, 370)).SetL(L.S("菜单"));
        var y = 250f;
        foreach (var (name, key, open) in demo.Entries())
        {
            // Buttons step down 108 units inside the card: the first sits at y 210, the sixth at
            // -330.
            var (btn, caption) = UiParts.Button(card.Node, name, new Vector2(380, 80), new Vector2(0, y - 40), main: false);
            caption.Text = L.S(key);
            btn.cb = open;
            y -= 108;
        }
    }
}
