using Microsoft.Xna.Framework;

namespace Orvanta.Engine;

/// <summary>The raw pointer of one frame: position in window pixels, left button, wheel total (120 a notch).</summary>
public readonly record struct PointerSample(Vector2 PixelPosition, bool LeftDown, int WheelValue);
