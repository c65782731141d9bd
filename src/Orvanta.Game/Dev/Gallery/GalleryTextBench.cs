/*
 * Fills one paper-coloured screen with 44 labels whose mark-up mixes colour codes, links and two
 * scripts, so that drawing them gives a text load to measure.
 */
using Microsoft.Xna.Framework;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Dev.Gallery;

/// <summary>A full screen of mixed Chinese and English mark-up in labels, to measure the cost of drawing text.</summary>
public static class GalleryTextBench
{
    public const string SceneName = "gallery-text";

    public static void Build(Scene scene)
    {
        var root = new Node("TextBench", scene.Root);
        root.AddComponent<Sprite>().Size = new Vector2(720, 1280);
        root.GetComponent<Sprite>()!.Color = GalleryStyle.Paper;
        for (var i = 0; i < 44; i++)
        {
            var label = new Node($"Line{i}", root) { LocalPosition = new Vector2(-350, 625 - 28.6f * i) }.AddComponent<Label>();
            label.Pivot = Pivot.TopLeft;
            label.FontSize = 20f;
            label.LineSpacing = 2f;
            label.Overflow = LabelOverflow.ResizeHeight;
            // Only the width is fixed; the zero height goes with the ResizeHeight overflow.
            label.Size = new Vector2(700, 0);
            label.Color = GalleryStyle.Ink;
            label.Text = $"[000000]第{i + 1}天：[url={{\"k\":\"金钱\",\"i\":{i}}}][028BD0]金钱[-][/url] [00FF00]+{i * 7}[-]，" +
                $"[url={{\"k\":\"寿命\"}}][028BD0]寿命[-][/url] [FF0000]-1[-]; the sect master nods, 灵气 rises {i}%.[-]";
        }
    }
}
