using Orvanta.Core;
using Microsoft.Xna.Framework;
using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>A simple screen that proves the window, fonts and input work: a title, a button and a click counter.</summary>
public static class PlaceholderScene
{
    public static void Build(Scene scene)
    {
        var title = scene.CreateNode("Title");
        title.LocalPosition = new Vector2(0, 420);
        title.AddComponent(new TextBlock { Text = "Orvanta 修仙人生", FontSize = 64f, Colour = new Color(240, 220, 160) });

        var subtitle = scene.CreateNode("Subtitle");
        subtitle.LocalPosition = new Vector2(0, 330);
        subtitle.AddComponent(new TextBlock { Text = "引擎占位画面 · engine placeholder", FontSize = 32f, Colour = new Color(200, 200, 210) });

        var count = scene.CreateNode("ClickCount");
        count.LocalPosition = new Vector2(0, -140);
        var countText = count.AddComponent(new TextBlock { Text = "点击次数: 0", FontSize = 36f });

        var clicks = 0;
        // The game's own button (press swell, click sound, report trail), not a second kind of button.
        var (button, caption) = UiParts.Button(scene.Root, "ClickButton", new Vector2(320, 96), Vector2.Zero, main: true);
        caption.Text = "点我 Click";
        button.cb = () =>
        {
            clicks++;
            countText.Text = $"点击次数: {clicks}";
            G_Fun.Print($"Placeholder button clicked ({clicks}).");
        };

        var frame = scene.CreateNode("Frame");
        frame.AddComponent(new ScreenFrame());
    }
}
