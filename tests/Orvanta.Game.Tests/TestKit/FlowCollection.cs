namespace Orvanta.Game.Tests;

/// <summary>The flow tests share the class-wide game state, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class FlowCollection
{
    public const string Name = "flows";
}
