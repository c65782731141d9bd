namespace Orvanta.Game;

/// <summary>The ad settings of this run (filled in later steps).</summary>
public static class AdsSettings
{
    /// <summary>The network switched off for this run.</summary>
    public static bool Offline { get; set; }

    public static void Apply(ADS_KV_Base kv)
    {
    }
}
