namespace Orvanta.Engine;

/// <summary>A component that brackets the drawing of its node's children (clipping, alpha).</summary>
public interface IChildDrawWrapper
{
    void BeginChildren(DrawContext ctx);

    void EndChildren(DrawContext ctx);
}
