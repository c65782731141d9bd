namespace Orvanta.Server;

/// <summary>The members of the version answer (<c>MudVersionData</c>) as the operator sets them.</summary>
public sealed class VersionSettings
{
    /// <summary>The newest build number; a game whose build is lower shows the update message.</summary>
    public int Version { get; set; }

    public int AddScore { get; set; }

    /// <summary>The text of the update message.</summary>
    public string Title { get; set; } = "";

    /// <summary>The update page the update message opens.</summary>
    public string Url { get; set; } = "";

    public string GameName { get; set; } = "Game_Orvanta";

    public bool IsShowPingJia { get; set; }

    public string UpdateMd5 { get; set; } = "";

    public string UpdateUrl { get; set; } = "";

    public bool UpdateIsS { get; set; }

    /// <summary>The ad networks to use, in order of preference; nothing leaves the member out of the answer.</summary>
    public IReadOnlyList<int>? ListAdsE { get; set; }
}
