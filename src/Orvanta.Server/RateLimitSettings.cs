namespace Orvanta.Server;

/// <summary>Requests allowed per minute. Saves and reports count per device and per address; the version check per address.</summary>
public sealed class RateLimitSettings
{
    public int CheckPerMinute { get; set; } = 600;

    public int SavePerMinute { get; set; } = 10;

    public int ReportPerMinute { get; set; } = 30;

    /// <summary>Several players may share one address, so an address gets this many times a device's share of saves and reports.</summary>
    public int AddressFactor { get; set; } = 6;
}
