namespace Orvanta.Engine.UI;

/// <summary>Fades the node's widget (and so everything below it).</summary>
public class TweenAlpha : Tween
{
    public float From { get; set; } = 1f;

    public float To { get; set; } = 1f;

    protected override void Apply(float t)
    {
        var w = Node.GetComponent<Widget>() ?? Node.AddComponent<Widget>();
        w.Alpha = From + (To - From) * t;
    }

    /// <summary>Fades from the current alpha to <paramref name="to"/> over <paramref name="duration"/> seconds.</summary>
    public static TweenAlpha Begin(Node node, float duration, float to)
    {
        var current = node.GetComponent<Widget>()?.Alpha ?? 1f;
        var tween = Begin<TweenAlpha>(node, duration);
        tween.From = current;
        tween.To = to;
        tween.Timer.SetFactor(0);
        return tween;
    }
}
