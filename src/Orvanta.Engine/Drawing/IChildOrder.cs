namespace Orvanta.Engine;

/// <summary>
/// A component that puts its node's children in drawing order (for example by depth). The same order,
/// reversed, decides which child is hit first.
/// </summary>
public interface IChildOrder
{
    /// <summary>Adds the children of <paramref name="node"/> to <paramref name="into"/> in drawing order.</summary>
    void OrderChildren(Node node, List<Node> into);
}
