/*
 * Builds the shared list window and wires its parts into the SimpleSelWin component on the root.
 * Build makes the page, headers, hint and back button, BuildList adds the clipped scrolling area
 * with its bar, and BuildRow makes a single row, both for the model row and as the window's
 * RowFactory. Along the way the parts that must follow a taller screen are registered with one
 * ScreenFit, which applies them once in its Start. The back button gets no handler here.
 */
using Microsoft.Xna.Framework;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>
/// The list window: a paper page with a title, the column headers, a scrolling list of rows,
/// a hint line and the back button.
/// </summary>
public static class SimpleSelWinTemplate
{
    public static readonly Vector2 ListSize = new(680, 840);
    public static readonly Vector2 RowSize = new(660, 88);
    public const float HeaderY = 470f;
    public const float Col2X = 200f;

    public static Node Build()
    {
        var root = new Node("SimpleSelWin");
        root.AddComponent<Widget>().Depth = 300;
        var win = root.AddComponent<SimpleSelWin>();

        var bg = UiParts.Sprite(root, "BG", UiLook.PaperTile, new Vector2(1400, UIManage.DesignHeight), Vector2.Zero, SpriteType.Tiled);
        bg.RaycastTarget = true;
        var frame = UiParts.Sprite(root, "Frame", UiLook.PanelLight, new Vector2(704, 1264), Vector2.Zero, SpriteType.Sliced);
        frame.Color = UiLook.Paper;
        // A part added below that should follow the screen's height has to go into one of this
        // component's lists before its Start runs. With a height fix of 60, Lower parts drop by
        // 120 and Grow parts become 120 taller with their top edge kept.
        var fit = root.AddComponent<ScreenFit>();
        fit.Grow.Add(frame);

        win.m_oLeftTopL = UiParts.Label(root, "LeftTop", new Vector2(-300, 614), UiLook.HintSize, UiLook.SoftInk, Pivot.TopLeft);
        win.m_oTitle = UiParts.Title(root, new Vector2(0, 560));

        win.m_oCol1 = UiParts.Label(root, "Col1", new Vector2(-290, HeaderY), UiLook.HeaderSize, UiLook.Cinnabar, Pivot.Left);
        // The second header and the rule hang under one node, so the holder of m_oSecondTitleP can
        // move or hide them together; the first header stays outside it. Children are relative to
        // HeaderY, which puts the rule at 440.
        var second = new Node("SecondTitle", root) { LocalPosition = new Vector2(0, HeaderY) };
        second.AddComponent<Widget>();
        win.m_oSecondTitleP = second;
        win.m_oCol2 = UiParts.Label(second, "Col2", new Vector2(Col2X, 0), UiLook.HeaderSize, UiLook.Cinnabar);
        UiParts.Sprite(second, "Rule", UiLook.Divider, new Vector2(660, 12), new Vector2(0, -30), SpriteType.Sliced);

        BuildList(root, win, fit);

        win.m_oClickL = UiParts.Label(root, "ClickL", new Vector2(0, -482), UiLook.HintSize, UiLook.SoftInk, Pivot.Center, 640);
        win.m_oClickL.Alignment = TextAlignment.Center;
        var back = UiParts.Button(root, "Back", new Vector2(240, 76), new Vector2(0, -565), main: false, captionName: "Name");
        back.Caption.Text = Orvanta.Core.MultiLang.GI().S("返回");
        win.m_oBack = back.Button;
        fit.Lower.Add(win.m_oClickL.Node);
        fit.Lower.Add(back.Button.Node);
        return root;
    }

    private static void BuildList(Node root, SimpleSelWin win, ScreenFit fit)
    {
        var holder = new Node("SV_P", root);
        holder.AddComponent<Widget>();
        win.m_oSV_P = holder;
        // An 840-high panel centred at -20 runs from 400 to -440, between the header rule at 440
        // and the hint line at -482.
        var panel = new Node("SV", holder) { LocalPosition = new Vector2(-6, -20) }.AddComponent<ClipPanel>();
        panel.Size = ListSize;
        var view = panel.Node.AddComponent<ScrollView>();
        var content = new Node("Content", panel.Node);
        content.AddComponent<Widget>();
        view.Content = content;
        win.m_oSV = view;

        // The track is centred at x 344, just right of the panel's edge at 334, and shares its
        // centre height of -20.
        var track = UiParts.Sprite(holder, "ScrollBar", UiLook.ScrollTrack, new Vector2(10, ListSize.Y - 20), new Vector2(ListSize.X / 2 + 4, -20), SpriteType.Sliced);
        UiParts.Sprite(track.Node, "Thumb", UiLook.ScrollThumb, new Vector2(10, 48), Vector2.Zero, SpriteType.Sliced);
        view.Bar = track.Node.AddComponent<ScrollBar>();
        // Panel and track are both grown, by the same amount, so the bar keeps matching the list
        // on a tall screen.
        fit.Grow.Add(panel);
        fit.Grow.Add(track);

        // The hidden row the list copies; it sits where the first row goes.
        var one = BuildRow();
        // The parent is set first, so that the position that follows is read in the content's
        // space: x 340 is half the list's width, and y -48 leaves 4 units above an 88-high row.
        one.SetParent(content);
        one.LocalPosition = new Vector2(ListSize.X / 2, -RowSize.Y / 2 - 4);
        win.m_oOne = one;
        win.RowFactory = BuildRow;
    }

    /// <summary>One row: the row band (its second button), a mark, the numbered name and the second column.</summary>
    public static Node BuildRow()
    {
        // The row is built without a parent; whoever calls this has to attach and place it.
        var row = new Node("One");
        row.AddComponent<Widget>().Size = RowSize;
        var tf = row.AddComponent<TF_ChangeOne>();

        var band = UiParts.Sprite(row, "Change", UiLook.Row, RowSize, Vector2.Zero, SpriteType.Sliced);
        band.RaycastTarget = true;
        band.Node.AddComponent<BtnC>();
        band.Node.AddComponent<Focusable>();
        // Band and name are both hit targets, so each carries this component for the vertical drag
        // of the list.
        band.Node.AddComponent<M_UIDragScrollView>().isHorizontal = false;
        tf.m_oChange = band.Node;

        tf.m_oPreSP = UiParts.Sprite(row, "PreSP", UiLook.RowMark, new Vector2(16, 16), new Vector2(-305, 2));

        // The name has a BtnC of its own besides the band's, so one row offers two separate click
        // targets; the higher depth puts the name over the band.
        var name = UiParts.Label(row, "Name", new Vector2(-285, 2), UiLook.RowSize, UiLook.Ink, Pivot.Left);
        name.Depth = 2;
        name.RaycastTarget = true;
        var nameBtn = name.Node.AddComponent<BtnC>();
        nameBtn.m_oNameL = name;
        name.Node.AddComponent<M_UIDragScrollView>().isHorizontal = false;
        tf.m_oName = name;

        // Centred 6 units left of the column header's centre at Col2X.
        var second = UiParts.Label(row, "LvExp", new Vector2(Col2X - 6, 2), UiLook.HeaderSize, UiLook.SoftInk);
        second.Depth = 1;
        tf.m_oLvExp = second;
        return row;
    }
}
