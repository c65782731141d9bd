namespace Orvanta.Engine;

/// <summary>A component that draws itself; called in tree order (parents before children, later siblings on top).</summary>
public interface ISceneDrawable
{
    void Draw(DrawContext ctx);
}
