/*
 * Scales a node by interpolating its local scale whenever the base class's timer samples.
 */
using Microsoft.Xna.Framework;

namespace Orvanta.Engine.UI;

/// <summary>Scales the node.</summary>
public class TweenScale : Tween
{
    public Vector2 From { get; set; } = Vector2.One;

    public Vector2 To { get; set; } = Vector2.One;

    protected override void Apply(float t) => Node.LocalScale = Vector2.Lerp(From, To, t);

    public static TweenScale Begin(Node node, float duration, Vector2 to)
    {
        // Read first, so a tween begun midway through another continues from the scale now shown.
        var current = node.LocalScale;
        var tween = Begin<TweenScale>(node, duration);
        tween.From = current;
        tween.To = to;
        tween.Timer.SetFactor(0);
        return tween;
    }
}
