/*
 * Picks the curve TweenTimer.Apply uses to bend linear progress.
 */
namespace Orvanta.Engine.UI;

public enum TweenEase
{
    Linear,
    EaseIn,
    EaseOut,
    EaseInOut,
}
