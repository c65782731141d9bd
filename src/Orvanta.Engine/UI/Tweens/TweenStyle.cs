namespace Orvanta.Engine.UI;

public enum TweenStyle
{
    /// <summary>Plays to the end, stops and reports it.</summary>
    Once,

    /// <summary>Starts again from the beginning every time it reaches the end.</summary>
    Loop,

    /// <summary>Turns round at each end, forever.</summary>
    PingPong,
}
