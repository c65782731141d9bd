namespace Orvanta.Game.AdNet;

/// <summary>How the house network behaves: how long a load takes, and whether it fills or fails (so tests and players can make it fail).</summary>
public sealed class HouseAdSettings
{
    /// <summary>Seconds from a load request to its answer.</summary>
    public double load_delay { get; set; } = 1.0;

    /// <summary>Every load answers "no fill".</summary>
    public bool no_fill { get; set; }

    /// <summary>When set, every load fails with this message.</summary>
    public string? load_error { get; set; }

    /// <summary>The device reports no network (the ad manager's reachability check).</summary>
    public bool offline { get; set; }

    /// <summary>Seconds a break counts down.</summary>
    public int break_seconds { get; set; } = 5;

    public HouseAdSettings Copy() => (HouseAdSettings)MemberwiseClone();
}
