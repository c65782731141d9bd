/*
 * Lays out the widget gallery as one fixed screen. Build creates the root and two backgrounds,
 * then calls one method per section, and each places its own widgets under the root. Coordinates
 * count from the centre with y going up, from the title at 590 to the footer at -605. They are
 * fixed numbers, so a section that grows does not push its neighbours away.
 */
using Microsoft.Xna.Framework;
using Orvanta.Engine;
using Orvanta.Engine.UI;
using static Orvanta.Game.Dev.Gallery.GalleryKit;

namespace Orvanta.Game.Dev.Gallery;

/// <summary>
/// Every widget of the UI kit on one portrait screen: mark-up text with links, panels, a scroll
/// view, a text list, a slider, a progress bar, a button, a typewriter and tweens.
/// </summary>
public static partial class GalleryScene
{
    public static void Build(Scene scene)
    {
        var root = new Node("Gallery", scene.Root);
        root.AddComponent<Widget>();

        var bg = Sprite(root, "Paper", "bg_paper", new Vector2(1400, 2600), Vector2.Zero, SpriteType.Tiled);
        // The paper lies behind the landscape at -9 and is larger, so it fills the view where the
        // landscape ends.
        bg.Depth = -10;
        Sprite(root, "Landscape", "bg_main", new Vector2(720, 1280), Vector2.Zero).Depth = -9;

        BuildTitle(root);
        BuildRichText(root);
        BuildScrollView(root);
        BuildTextList(root);
        BuildBars(root);
        BuildButton(root);
        BuildTypewriter(root);
        BuildIcons(root);
    }

    private static void BuildTitle(Node root)
    {
        var title = Label(root, "Title", "控件一览 · Widget Gallery", new Vector2(0, 590), 40f);
        // The ornaments reach from the title out to the panels' edge.
        var half = title.Size.X / 2;
        // The panels end 340 units from the centre, and a gap of 16 stays beside the title. A
        // title 400 wide gives half 200 and width 124, so the left ornament runs from -340 to
        // -216. A title wider than 648 would make the width negative.
        var width = 340 - half - 16;
        Sprite(root, "OrnamentL", "title_ornament_l", new Vector2(width, 24), new Vector2(-half - 16, 588), SpriteType.Sliced, Pivot.Right);
        Sprite(root, "OrnamentR", "title_ornament_r", new Vector2(width, 24), new Vector2(half + 16, 588), SpriteType.Sliced, Pivot.Left);
    }

    private static void BuildRichText(Node root)
    {
        var panel = Sprite(root, "RichPanel", "panel_light", new Vector2(680, 210), new Vector2(0, 432), SpriteType.Sliced);
        panel.Color = new Color(255, 250, 240);
        // The text runs from -316 to 316 in a panel 680 wide, which leaves a margin of 24 on each
        // side.
        var rich = Label(panel.Node, "RichText", RichText, new Vector2(-316, 88), 23f, Pivot.TopLeft, wrapWidth: 632);
        var result = Label(panel.Node, "LinkResult", "链接 Link: 点击蓝字 (click a blue word)", new Vector2(-316, -80), 20f, Pivot.Left, GalleryStyle.SoftInk);
        // Both labels with links report here, so the line shows the payload clicked last,
        // whichever label it came from.
        void Show(string payload) => result.Text = $"链接 Link: {payload}";
        rich.Node.AddComponent<LinkClick>().LinkClicked += Show;
        var chip = Label(panel.Node, "LinkChip", "[url=chip][028BD0]试试链接 try me[-][/url]", new Vector2(296, -80), 20f, Pivot.Right);
        chip.Node.AddComponent<LinkClick>().LinkClicked += Show;
    }

    /// <summary>
    /// The payloads cover awkward mark-up: one has a closing bracket inside a quoted string and one
    /// holds an array, so ending a link tag at the first "]" would cut them short. The text also
    /// mixes scripts for line breaking and uses one colour of eight digits among those of six.
    /// </summary>
    private const string RichText =
        "修仙之路漫漫，[B22222]寿命[-]有尽而[url={\"k\":\"机缘\",\"note\":\"a]b\"}][028BD0]机缘[-][/url]无常。" +
        "The road to immortality is long: [2E7D32]green gains[-], [C62828]red losses[-] and " +
        "[url=gold][028BD0]a link[-][/url] mix freely with 中文和English words，行末的标点「不会」跑到下一行的开头。" +
        "[url={\"k\":\"灵石\",\"v\":[1,2]}][028BD0]灵石[-][/url]可以买[C89B00]丹药[-]，也可以[00000080]存起来[-]。";
}
