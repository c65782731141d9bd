namespace Orvanta.Core;

/// <summary>What a registered screen component tells the registry: whether its scene object is gone.</summary>
public interface IGimComponent
{
    bool IsDestroyed { get; }
}
