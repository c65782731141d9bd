/*
 * Builds the ServerOptions that serve, reports and saves run with. Read asks ServerSettings for
 * each option by name; where nothing was given, it uses a fallback written here or leaves the
 * default a new ServerOptions already holds. The private helpers turn text into the log format,
 * networks and number lists, and throw a UsageException naming the option when the text does not
 * fit. Nothing is opened or created here, so a bad value stops a command before it touches the
 * store.
 */
using System.Globalization;
using System.Net;
using Orvanta.Cli;

namespace Orvanta.Server.Cli;

/// <summary>Turns the settings (command line, environment, settings file) into <see cref="ServerOptions"/>.</summary>
internal static class OptionsReader
{
    public static ServerOptions Read(ServerSettings s)
    {
        var o = new ServerOptions
        {
            Urls = s.Get("urls") ?? "http://127.0.0.1:5080",
            Db = s.Get("db"),
            DataDir = s.Get("data-dir") ?? DefaultDataDir(),
            GameName = s.Get("game-name") ?? "Game_Orvanta",
            JsonLogs = LogFormat(s),
            LoggingConfiguration = s.Configuration.GetSection("Logging"),
        };
        if (s.Get("trusted-proxies") is { } proxies) o.TrustedProxies = ParseProxies(proxies);
        var v = o.Version;
        // A standalone server tells the games of its own build that they are current.
        v.Version = s.GetInt("answer-version", 0) ?? ServerVersion.Number;
        v.Title = s.Get("title") ?? v.Title;
        v.Url = s.Get("url") ?? v.Url;
        v.AddScore = s.GetInt("add-score") ?? v.AddScore;
        v.IsShowPingJia = s.GetBool("show-pingjia") ?? v.IsShowPingJia;
        v.UpdateMd5 = s.Get("update-md5") ?? v.UpdateMd5;
        v.UpdateUrl = s.Get("update-url") ?? v.UpdateUrl;
        v.UpdateIsS = s.GetBool("update-iss") ?? v.UpdateIsS;
        // The version answer carries the same name that forms the request path, so the two cannot
        // differ.
        v.GameName = o.GameName;
        if (s.Get("ads") is { } ads) v.ListAdsE = ParseList(ads);
        var r = o.RateLimits;
        r.CheckPerMinute = s.GetInt("rate-check", 1) ?? r.CheckPerMinute;
        r.SavePerMinute = s.GetInt("rate-save", 1) ?? r.SavePerMinute;
        r.ReportPerMinute = s.GetInt("rate-report", 1) ?? r.ReportPerMinute;
        o.MaxSaveBytes = s.GetInt("max-save-bytes", 1) ?? o.MaxSaveBytes;
        o.MaxReportBytes = s.GetInt("max-report-bytes", 1) ?? o.MaxReportBytes;
        o.Reports.PerDevice = s.GetInt("reports-per-device", 1) ?? o.Reports.PerDevice;
        // 1024L makes the product a long: 2048 megabytes are 2,147,483,648 bytes, one more than an
        // int can hold.
        if (s.GetInt("reports-max-mb", 1) is { } mb) o.Reports.TotalBytes = mb * 1024L * 1024;
        // Checked once both limits have their final values, so a pair is refused even when one of
        // them is a default. With --reports-max-mb 1 the total is 1,048,576 bytes, and a
        // --max-report-bytes of 2000000 stops here.
        if (o.Reports.TotalBytes < o.MaxReportBytes)
            throw new UsageException($"--reports-max-mb must hold at least one report of --max-report-bytes ({o.MaxReportBytes} bytes)");
        return o;
    }

    /// <summary>$XDG_DATA_HOME/orvanta-server, or ~/.local/share/orvanta-server.</summary>
    public static string DefaultDataDir()
    {
        var home = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // An empty variable counts as unset; combined as it is, it would give a path relative to
        // the working directory.
        if (string.IsNullOrEmpty(home)) home = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(home, "orvanta-server");
    }

    // "plain" (the default) or "json"; the framework's own Logging:Console:FormatterName=json asks for JSON too.
    private static bool LogFormat(ServerSettings s) =>
        (s.Get("log-format") ?? s.Configuration["Logging:Console:FormatterName"])?.ToLowerInvariant() switch
        {
            null or "plain" or "simple" => false,
            "json" => true,
            var other => throw new UsageException($"--log-format needs plain or json, not \"{other}\""),
        };

    private static IReadOnlyList<IPNetwork> ParseProxies(string text) =>
        text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(part => IPNetwork.TryParse(part.Contains('/') ? part : part + (part.Contains(':') ? "/128" : "/32"), out var network)
                ? network
                : throw new UsageException($"--trusted-proxies needs addresses or networks (10.0.0.5, 10.0.0.0/8) separated by commas, not \"{part}\""))
            .ToArray();

    /// <summary>
    /// Keeps the order of the text, which is the order of preference: "2, 1," gives 2 then 1.
    /// </summary>
    private static int[] ParseList(string text) =>
        text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(part => int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
                ? n
                : throw new UsageException($"--ads needs numbers separated by commas, not \"{text}\""))
            .ToArray();
}
