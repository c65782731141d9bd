/*
 * Builds 45 lines of three text blocks each, picking phrases and colours by index rather than at
 * random so that each build puts the same load on the frame.
 */
using Microsoft.Xna.Framework;
using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>A full screen of mixed Chinese and English text in several colours, for the frame benchmark.</summary>
public static class TextBenchScene
{
    private static readonly string[] Runs =
    {
        "第{0}天 修炼完成，", "experience +{0}，", "境界突破！", "money −{0} ", "机缘 +3 ", "The road of cultivation is long.",
        "人脉 +{0}，", "寿命 −1 ", "combat power {0} ", "天地灵气汇聚于此。",
    };

    private static readonly Color[] Colours =
    {
        new(230, 230, 230), new(120, 230, 120), new(120, 220, 240), new(240, 120, 120), new(230, 120, 230), new(240, 230, 120),
    };

    public static void Build(Scene scene)
    {
        const int lines = 45;
        const float lineHeight = 1240f / lines;
        for (var i = 0; i < lines; i++)
        {
            var y = 620f - lineHeight * (i + 0.5f);
            var x = -350f;
            for (var r = 0; r < 3; r++)
            {
                var text = string.Format(System.Globalization.CultureInfo.InvariantCulture, Runs[(i + r * 3) % Runs.Length], i * 7 + r);
                var node = scene.CreateNode($"Line{i}_{r}");
                node.LocalPosition = new Vector2(x, y);
                node.AddComponent(new TextBlock { Text = text, FontSize = 22f, Colour = Colours[(i + r) % Colours.Length], PivotX = 0f });
                x += 230f;
            }
        }
    }
}
