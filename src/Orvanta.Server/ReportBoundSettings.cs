namespace Orvanta.Server;

/// <summary>What error reports may take: the newest of each device and a total size, the oldest pruned first.</summary>
public sealed class ReportBoundSettings
{
    /// <summary>A device's newest reports kept; older ones go as new ones come.</summary>
    public int PerDevice { get; set; } = 100;

    /// <summary>The bytes all reports together may hold (their texts and saves).</summary>
    public long TotalBytes { get; set; } = 64L * 1024 * 1024;
}
