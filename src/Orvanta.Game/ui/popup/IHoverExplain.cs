using Microsoft.Xna.Framework;
using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>A part of the main screen whose names explain themselves when the pointer rests on them.</summary>
public interface IHoverExplain
{
    /// <summary>Opens the explanation of what is under <paramref name="worldPoint"/> (the link, if any); gives the pop-up or null.</summary>
    Node? ExplainHovered(Node hovered, Vector2 worldPoint, string? link);
}
