/*
 * Moves a node by interpolating its local position each time the base class's timer samples.
 */
using Microsoft.Xna.Framework;

namespace Orvanta.Engine.UI;

/// <summary>Moves the node's local position.</summary>
public class TweenPosition : Tween
{
    public Vector2 From { get; set; }

    public Vector2 To { get; set; }

    protected override void Apply(float t) => Node.LocalPosition = Vector2.Lerp(From, To, t);

    public static TweenPosition Begin(Node node, float duration, Vector2 to)
    {
        var current = node.LocalPosition;
        var tween = Begin<TweenPosition>(node, duration);
        tween.From = current;
        tween.To = to;
        // Play keeps the old progress, so a reused tween must be rewound, once From and To are
        // set.
        tween.Timer.SetFactor(0);
        return tween;
    }
}
