/*
 * Builds the server's options by asking the command line for each setting and falling back to a
 * default when the answer is null. Text is taken as it is, while numbers, booleans and the ads
 * list are parsed on the way, and a value that does not parse ends the read with a UsageException.
 */
using System.Globalization;

namespace Orvanta.Server.Cli;

/// <summary>Turns the command line (and environment) into <see cref="ServerOptions"/>.</summary>
internal static class OptionsReader
{
    /// <summary>
    /// CommandLine.Parse accepts just these names, so a new option must be added here as well as
    /// read. Read does not use "last", "uid" and "out"; ServerCli asks for those itself.
    /// </summary>
    public static readonly string[] Names =
    [
        "urls", "db", "data-dir", "game-name",
        "version", "title", "url", "add-score", "show-pingjia", "update-md5", "update-url", "update-iss", "ads",
        "rate-check", "rate-save", "rate-report", "max-save-bytes", "max-report-bytes",
        "last", "uid", "out", "rounds",
    ];

    public static ServerOptions Read(CommandLine cl)
    {
        var o = new ServerOptions
        {
            Urls = cl.Get("urls") ?? "http://127.0.0.1:5080",
            Db = cl.Get("db"),
            DataDir = cl.Get("data-dir") ?? DefaultDataDir(),
            GameName = cl.Get("game-name") ?? "Game_Orvanta",
        };
        var v = o.Version;
        // The fallbacks here and for the limits below are the values a new ServerOptions starts
        // with.
        v.Version = cl.GetInt("version") ?? v.Version;
        v.Title = cl.Get("title") ?? v.Title;
        v.Url = cl.Get("url") ?? v.Url;
        v.AddScore = cl.GetInt("add-score") ?? v.AddScore;
        v.IsShowPingJia = cl.GetBool("show-pingjia") ?? v.IsShowPingJia;
        v.UpdateMd5 = cl.Get("update-md5") ?? v.UpdateMd5;
        v.UpdateUrl = cl.Get("update-url") ?? v.UpdateUrl;
        v.UpdateIsS = cl.GetBool("update-iss") ?? v.UpdateIsS;
        // The version answer carries the same name that forms the request path, so the two cannot
        // differ.
        v.GameName = o.GameName;
        // An option given with empty text still counts as given and sets an empty list; only an
        // absent one keeps the default.
        if (cl.Get("ads") is { } ads) v.ListAdsE = ParseList(ads);
        var r = o.RateLimits;
        r.CheckPerMinute = Positive(cl, "rate-check") ?? r.CheckPerMinute;
        r.SavePerMinute = Positive(cl, "rate-save") ?? r.SavePerMinute;
        r.ReportPerMinute = Positive(cl, "rate-report") ?? r.ReportPerMinute;
        o.MaxSaveBytes = Positive(cl, "max-save-bytes") ?? o.MaxSaveBytes;
        o.MaxReportBytes = Positive(cl, "max-report-bytes") ?? o.MaxReportBytes;
        return o;
    }

    /// <summary>$XDG_DATA_HOME/orvanta-server, or ~/.local/share/orvanta-server.</summary>
    public static string DefaultDataDir()
    {
        var home = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(home)) home = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(home, "orvanta-server");
    }

    /// <summary>
    /// Null when the option is absent, so the caller's default applies; 0 and negative numbers are
    /// refused instead of being taken as "no limit".
    /// </summary>
    public static int? Positive(CommandLine cl, string name) =>
        cl.GetInt(name) is { } n ? (n > 0 ? n : throw new UsageException($"--{name} must be above 0")) : null;

    /// <summary>
    /// Blank entries are dropped and spaces trimmed, so "1, 2,,3" gives 1, 2, 3, while "1,x" is
    /// refused with the whole text in the message.
    /// </summary>
    private static int[] ParseList(string text) =>
        text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(part => int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
                ? n
                : throw new UsageException($"--ads needs numbers separated by commas, not \"{text}\""))
            .ToArray();
}
