namespace Orvanta.Engine.Tests.UI;

/// <summary>Tests that replace the class-wide text measurer run one after another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class UiFontsCollection
{
    public const string Name = "UiFonts";
}
