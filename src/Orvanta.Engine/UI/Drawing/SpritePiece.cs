using Microsoft.Xna.Framework;

namespace Orvanta.Engine.UI;

/// <summary>A rectangle of the atlas (pixels) and where it lands (units, y up).</summary>
public readonly record struct SpritePiece(Rectangle Source, UnitRect Target);
