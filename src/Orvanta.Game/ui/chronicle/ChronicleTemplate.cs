/*
 * Builds the chronicle column's nodes, hidden, and returns the column's widget. Title and list get
 * only provisional places here; ChronicleView lays them out from the column's size in its
 * LateUpdate.
 */
using Microsoft.Xna.Framework;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>The chronicle's column: a clear panel like the log's, a title, and the list of entries.</summary>
public static class ChronicleTemplate
{
    /// <summary>
    /// ChronicleView takes this and 12 more off the list's height and lowers the list by half of
    /// it: a column 1000 tall gets a list 932 tall, centred at -28.
    /// </summary>
    public const float HeadHeight = 56f;
    public const float TitleTop = 30f;
    public const float LineSize = 22f;

    public static Widget Build(Node parent)
    {
        var node = new Node("Chronicle", parent);
        var column = node.AddComponent<Widget>();
        column.Size = new Vector2(480, 1000);
        var bg = UiParts.Sprite(node, "BG", UiLook.PanelClear, column.Size, Vector2.Zero, SpriteType.Sliced);
        var title = UiParts.Label(node, "Title", Vector2.Zero, MainLook.HeaderSize, UiLook.Cinnabar);
        title.Text = Orvanta.Core.MultiLang.GI().S("编年史");
        title.Depth = 1;
        var list = UiParts.PageList(node, column.Size, LineSize, 4f);
        var view = list.Node.AddComponent<ChronicleView>();
        // The view uses these four references without null checks, so each must be set before its
        // first LateUpdate.
        view.Column = column;
        view.m_oBG = bg;
        view.m_oTitle = title;
        view.ListView = list;
        node.SetActive(false);
        return column;
    }
}
