namespace Orvanta.Server;

/// <summary>How a <see cref="GameServer"/> listens, where it keeps its data and what it answers.</summary>
public sealed class ServerOptions
{
    /// <summary>The addresses to listen on, separated by ";". Port 0 picks a free port.</summary>
    public string Urls { get; set; } = "http://127.0.0.1:0";

    /// <summary>The folder of the default SQLite file; used when <see cref="Db"/> is not set.</summary>
    public string? DataDir { get; set; }

    /// <summary>Nothing (a SQLite file in <see cref="DataDir"/>), a SQLite file path, or a PostgreSQL connection string ("Host=…;Database=…").</summary>
    public string? Db { get; set; }

    /// <summary>The path segment the game puts after the port.</summary>
    public string GameName { get; set; } = "Game_Orvanta";

    /// <summary>The version answer the game compares its build with.</summary>
    public VersionSettings Version { get; set; } = new();

    public RateLimitSettings RateLimits { get; set; } = new();

    public ReportBoundSettings Reports { get; set; } = new();

    /// <summary>The largest save upload accepted, in bytes.</summary>
    public int MaxSaveBytes { get; set; } = 256 * 1024;

    /// <summary>The largest error report accepted, in bytes (a report carries the save and the trail).</summary>
    public int MaxReportBytes { get; set; } = 512 * 1024;

    /// <summary>Log lines as JSON objects on standard output (the framework's console formatter) instead of <see cref="Log"/>.</summary>
    public bool JsonLogs { get; set; }

    /// <summary>The framework's "Logging" settings (levels per category), from the settings file; null keeps the defaults.</summary>
    public Microsoft.Extensions.Configuration.IConfiguration? LoggingConfiguration { get; set; }

    /// <summary>Reverse proxies whose X-Forwarded-For names the client; empty believes no header.</summary>
    public IReadOnlyList<System.Net.IPNetwork> TrustedProxies { get; set; } = [];

    /// <summary>Where the server's log lines go; nothing writes them to standard error.</summary>
    public Action<string>? Log { get; set; }

    /// <summary>The time to let running requests finish when stopping.</summary>
    public TimeSpan ShutdownTimeout { get; set; } = TimeSpan.FromSeconds(5);
}
