namespace Orvanta.Engine;

/// <summary>A component that shows a text (labels, buttons); the tree dump and scripts read it.</summary>
public interface IHasText
{
    string Text { get; }
}
