namespace Orvanta.Server.Storage;

/// <summary>
/// The statements that keep reports within their bounds, the same for both stores (named
/// parameters): a device's reports beyond its newest @keep, then the oldest reports until all of
/// them hold at most @max bytes.
/// </summary>
internal static class ReportPruning
{
    public const string PerDevice =
        "DELETE FROM reports WHERE uid = @u AND id NOT IN (SELECT id FROM reports WHERE uid = @u ORDER BY id DESC LIMIT @keep);";

    // A row goes while what went before it (the running sum less its own size) is short of the excess.
    public const string Total =
        "DELETE FROM reports WHERE id IN (SELECT id FROM (SELECT id, SUM(bytes) OVER (ORDER BY id) - bytes AS before FROM reports) AS r " +
        "WHERE r.before < (SELECT COALESCE(SUM(bytes), 0) FROM reports) - @max);";

    public const string Usage = "SELECT COUNT(*), COALESCE(SUM(bytes), 0) FROM reports;";
}
