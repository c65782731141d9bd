namespace Orvanta.Core;

/// <summary>The chronicle as written beside the save: the life it belongs to and its entries, oldest first.</summary>
public sealed record ChronicleFile(int Format, string LifeId, List<ChronicleEntry> Entries)
{
    public const int CurrentFormat = 1;
}
