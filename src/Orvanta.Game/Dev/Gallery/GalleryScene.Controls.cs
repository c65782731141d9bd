/*
 * Builds the gallery's bars, its click counter and its typewriter panel. Each method creates its
 * widgets under the root and connects them to a label with a callback. What the demos remember
 * lives in captured locals and in the widgets themselves, so building the scene again starts
 * afresh.
 */
using Microsoft.Xna.Framework;
using Orvanta.Engine;
using Orvanta.Engine.UI;
using static Orvanta.Game.Dev.Gallery.GalleryKit;

namespace Orvanta.Game.Dev.Gallery;

public static partial class GalleryScene
{
    private static void BuildBars(Node root)
    {
        Label(root, "VolumeCaption", "音量 Volume", new Vector2(-330, -110), 22f, Pivot.Left);
        var value = Label(root, "VolumeValue", "50%", new Vector2(330, -110), 22f, Pivot.Right);
        var slider = Bar<Slider>(root, "Volume", "bar_fill_jade", new Vector2(380, 18), new Vector2(40, -110), thumb: true);
        slider.ValueChanged += v => value.Text = $"{(int)MathF.Round(v * 100)}%";
        // Set after the handler is attached; the label already reads "50%", so the two agree
        // whether or not the assignment raises the event.
        slider.Value = 0.5f;

        Label(root, "ProgressCaption", "修炼 Progress", new Vector2(-330, -160), 22f, Pivot.Left);
        var percent = Label(root, "ProgressValue", "0%", new Vector2(330, -160), 22f, Pivot.Right);
        var bar = Bar<ProgressBar>(root, "Progress", "bar_fill_gold", new Vector2(380, 18), new Vector2(40, -160), thumb: false);
        var driver = bar.Node.AddComponent<GalleryProgressDriver>();
        // This cuts the fraction off where the slider rounds: 0.996 reads "99%" here and "100%"
        // there. The driver returns the bar to 0 on reaching 1, so this label never shows 100%.
        driver.Changed = v => percent.Text = $"{(int)(v * 100)}%";
    }

    private static void BuildButton(Node root)
    {
        var result = Label(root, "ClickResult", "尚未点击 · Not clicked yet", new Vector2(-40, -230), 24f, Pivot.Left);
        var button = Button(root, "GalleryButton", "点我 Click me", new Vector2(260, 76), new Vector2(-195, -230));
        // Captured by the handler, which keeps the count between clicks.
        var clicks = 0;
        button.Clicked += () =>
        {
            clicks++;
            result.Color = GalleryStyle.Cinnabar;
            result.Text = $"已点击 {clicks} 次 · Clicked {clicks}×";
        };
    }

    private static void BuildTypewriter(Node root)
    {
        var panel = Sprite(root, "StoryPanel", "panel_light", new Vector2(680, 150), new Vector2(0, -355), SpriteType.Sliced);
        var story = Label(panel.Node, "Story", "", new Vector2(-316, 58), 22f, Pivot.TopLeft, wrapWidth: 480);
        var writer = story.Node.AddComponent<Typewriter>();
        writer.CharsPerSecond = 14;
        var status = Label(panel.Node, "StoryStatus", "打字中… typing", new Vector2(236, -48), 18f, color: GalleryStyle.SoftInk);
        // Assigned before Play so that a finish raised during that call would not be missed.
        writer.OnFinished = () => status.Text = "[2E7D32]完毕 done[-]";
        writer.Play(Story);
        var finish = Button(panel.Node, "FinishButton", "完成 Finish", new Vector2(150, 56), new Vector2(236, 14), 22f);
        finish.Clicked += () =>
        {
            // One button does two jobs: it replays a finished story and completes a running one.
            // The restart has to put the "typing" status back itself, while the "done" text is set
            // only in OnFinished.
            if (writer.IsDone)
            {
                status.Text = "打字中… typing";
                writer.Restart();
            }
            else
            {
                writer.Finish();
            }
        };
    }

    private const string Story =
        "少年背着[B22222]一柄旧剑[-]走出山村。He did not know the way, 只知道山的那边还有山，" +
        "而每一座山上都住着一个会讲故事的人。";
}
