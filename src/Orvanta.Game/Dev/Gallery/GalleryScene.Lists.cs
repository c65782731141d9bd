/*
 * Builds the gallery's scroll view, its text list and its row of icons and tweens. The two lists
 * are filled with generated lines, long enough to scroll, which take their place names from one
 * shared array by remainder. The icon section mixes a grid of sprites with two tweens that run
 * back and forth.
 */
using Microsoft.Xna.Framework;
using Orvanta.Engine;
using Orvanta.Engine.UI;
using static Orvanta.Game.Dev.Gallery.GalleryKit;

namespace Orvanta.Game.Dev.Gallery;

public static partial class GalleryScene
{
    /// <summary>
    /// Indexed by remainder of its length, so names can be added or removed without touching the
    /// loops, but it must not become empty.
    /// </summary>
    private static readonly string[] Places = ["青云山", "落霞峰", "望月湖", "听风谷", "藏经阁"];

    private static void BuildScrollView(Node root)
    {
        Heading(root, "滚动视图 Scroll view", new Vector2(-340, 285), 330);
        var frame = Sprite(root, "ScrollFrame", "panel_light", new Vector2(336, 320), new Vector2(-172, 100), SpriteType.Sliced);
        var panel = new Node("ScrollView", frame.Node).AddComponent<ClipPanel>();
        panel.Size = new Vector2(290, 284);
        panel.Node.LocalPosition = new Vector2(-10, 0);
        var view = panel.Node.AddComponent<ScrollView>();
        var content = new Node("Content", panel.Node);
        // Rows are placed by hand, 34 units apart going down: the first at y -6, the last at
        // -1332, far beyond the panel's height of 284.
        for (var i = 0; i < 40; i++)
        {
            // Every fifth number is red, starting with the first: 1, 6, 11 and so on.
            var colour = i % 5 == 0 ? "B22222" : "26201C";
            var row = Label(content, $"Row{i + 1}", $"[{colour}]{i + 1:00}[-] {Places[i % Places.Length]} · line {i + 1}", new Vector2(6, -6 - 34 * i), 22f, Pivot.TopLeft);
            // Each row takes pointer hits itself and carries its own DragScrollView, so that a
            // drag can begin on the text.
            row.RaycastTarget = true;
            row.Node.AddComponent<DragScrollView>();
        }

        // Handed over once all the rows exist, as the bar below is once it has its thumb.
        view.Content = content;
        var track = Sprite(frame.Node, "ScrollBar", "scroll_track", new Vector2(12, 284), new Vector2(150, 0), SpriteType.Sliced);
        Sprite(track.Node, "Thumb", "scroll_thumb", new Vector2(12, 48), Vector2.Zero, SpriteType.Sliced);
        view.Bar = track.Node.AddComponent<ScrollBar>();
    }

    private static void BuildTextList(Node root)
    {
        Heading(root, "文本列表 Text list", new Vector2(10, 285), 330);
        var frame = Sprite(root, "LogFrame", "panel_light", new Vector2(336, 320), new Vector2(172, 100), SpriteType.Sliced);
        var list = new Node("Log", frame.Node).AddComponent<TextList>();
        list.Size = new Vector2(312, 296);
        list.FontSize = 18f;
        list.Padding = 6;
        for (var day = 1; day <= 30; day++)
        {
            // Every third day is a red loss and the others a green gain of twice the day: day 3
            // gives -3, day 4 gives +8.
            var gain = day % 3 == 0 ? $"[C62828]-{day}[-]" : $"[2E7D32]+{day * 2}[-]";
            // Doubled braces print as single ones, so day 1 carries the link payload
            // {"k":"金钱","d":1}. The colour tags nest, and the last [-] closes the black opened at
            // the start.
            list.Add($"[000000]第{day}天：[url={{\"k\":\"金钱\",\"d\":{day}}}][028BD0]金钱[-][/url] {gain}，day {day} at {Places[day % Places.Length]}.[-]");
        }

        // Set after the lines are added, so it applies to the full list.
        list.ScrollValue = 1;
        var result = Label(root, "LogLink", "", new Vector2(10, -70), 18f, Pivot.Left, GalleryStyle.SoftInk);
        list.Node.AddComponent<LinkClick>().LinkClicked += p => result.Text = $"日志链接 {p}";
    }

    private static void BuildIcons(Node root)
    {
        Heading(root, "图标与动画 Icons & tweens", new Vector2(-340, -470), 680);
        var grid = new Node("Icons", root) { LocalPosition = new Vector2(-310, -525) }.AddComponent<UiGrid>();
        grid.CellSize = new Vector2(62, 62);
        grid.MaxPerLine = 6;
        // The sprites start at zero and leave their placing to the grid; its 62-unit cells leave
        // 10 units between icons 52 wide, and six per line keeps them in one row.
        for (var i = 1; i <= 6; i++) Sprite(grid.Node, $"Icon{i}", $"职业{i}", new Vector2(52, 52), Vector2.Zero);
        Sprite(root, "Male", "男", new Vector2(44, 44), new Vector2(80, -525));
        Sprite(root, "Female", "女", new Vector2(44, 44), new Vector2(134, -525));

        var seal = Sprite(root, "Seal", "seal", new Vector2(72, 72), new Vector2(210, -525));
        // Begin returns the tween, and its style and ease are set on it afterwards. At the target
        // scale the 72-unit seal measures 82.8.
        var pulse = TweenScale.Begin(seal.Node, 0.9f, new Vector2(1.15f, 1.15f));
        pulse.Style = TweenStyle.PingPong;
        pulse.Ease = TweenEase.EaseInOut;

        var fade = Label(root, "Fade", "淡入淡出", new Vector2(300, -525), 24f, color: GalleryStyle.Cinnabar);
        var tween = TweenAlpha.Begin(fade.Node, 1.2f, 0.15f);
        tween.Style = TweenStyle.PingPong;

        Label(root, "Footer", "Orvanta UI kit · 笔墨纸砚", new Vector2(0, -605), 18f, color: GalleryStyle.SoftInk);
    }
}
