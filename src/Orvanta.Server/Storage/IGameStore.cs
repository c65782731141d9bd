namespace Orvanta.Server.Storage;

/// <summary>What the server keeps: devices with their key hash, the last saves of each device, error reports.</summary>
public interface IGameStore : IAsyncDisposable
{
    /// <summary>Where the data lives, for messages (never a password).</summary>
    string Place { get; }

    /// <summary>Stores a new save version; binds <paramref name="keyHash"/> to the device on its first upload.</summary>
    Task<SaveWrite> PutSaveAsync(string uid, byte[] keyHash, string save, CancellationToken ct);

    /// <summary>The newest save of a device whose bound key hash equals <paramref name="keyHash"/>.</summary>
    Task<SaveRead> GetSaveAsync(string uid, byte[] keyHash, CancellationToken ct);

    /// <summary>Adds a report, then prunes the oldest: the device's beyond its share, then any beyond the total bytes.</summary>
    Task AddReportAsync(ErrorReport report, ReportBoundSettings bounds, CancellationToken ct);

    /// <summary>How many reports are kept and the bytes they hold (the operator's view).</summary>
    Task<ReportUsage> ReportUsageAsync(CancellationToken ct);

    /// <summary>The newest <paramref name="last"/> reports, of one device when <paramref name="uid"/> is given, oldest first.</summary>
    Task<IReadOnlyList<ErrorReport>> ListReportsAsync(int last, string? uid, CancellationToken ct);

    /// <summary>Every kept save of a device, newest first (the operator's view; no key is checked).</summary>
    Task<IReadOnlyList<StoredSave>> ListSavesAsync(string uid, CancellationToken ct);

    /// <summary>Asks the database one small question (the schema's version); throws when it cannot answer.</summary>
    Task CheckAsync(CancellationToken ct);
}
