using Microsoft.Xna.Framework;

namespace Orvanta.Engine;

/// <summary>A widget whose text carries links: only a link under the pointer can be pressed.</summary>
public interface ILinkSource
{
    /// <summary>False for a widget that holds no link now (a plain label is pressed as a whole).</summary>
    bool HasLinks { get; }

    string? LinkAt(Vector2 worldPoint);
}
