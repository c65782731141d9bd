namespace Orvanta.Game.Tests.Ui;

/// <summary>The windows share class-wide state (registries, the current confirmation), so their tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class UiCollection
{
    public const string Name = "ui-static";
}
