using Npgsql;
using Orvanta.Server.Http;

namespace Orvanta.Server.Storage.Postgres;

/// <summary>
/// The shared store: several server processes may serve one database. A device's row is locked while its
/// upload runs, so versions and the key binding stay consistent between processes.
/// </summary>
public sealed class PostgresGameStore : IGameStore
{
    private readonly NpgsqlDataSource _db;

    private PostgresGameStore(NpgsqlDataSource db, string place)
    {
        _db = db;
        Place = place;
    }

    public string Place { get; }

    public static async Task<PostgresGameStore> OpenAsync(string connectionString, CancellationToken ct, int upTo = int.MaxValue)
    {
        var builder = new NpgsqlConnectionStringBuilder(connectionString);
        var place = $"PostgreSQL {builder.Host}:{builder.Port}/{builder.Database}" + (builder.SearchPath is { Length: > 0 } s ? $" (schema {s})" : "");
        var store = new PostgresGameStore(NpgsqlDataSource.Create(builder), place);
        try
        {
            await store.MigrateAsync(Math.Min(upTo, PostgresSchema.Migrations.Length), ct);
        }
        catch
        {
            await store.DisposeAsync();
            throw;
        }
        return store;
    }

    private async Task MigrateAsync(int target, CancellationToken ct)
    {
        await using var c = await _db.OpenConnectionAsync(ct);
        await using var tx = await c.BeginTransactionAsync(ct);
        await ExecAsync(c, tx, ct, "SELECT pg_advisory_xact_lock($1);", PostgresSchema.MigrationLock);
        await ExecAsync(c, tx, ct, "CREATE TABLE IF NOT EXISTS schema_version (version INTEGER PRIMARY KEY, applied TIMESTAMPTZ NOT NULL);");
        var current = (int)(await ScalarAsync(c, tx, ct, "SELECT COALESCE(MAX(version), 0) FROM schema_version;"))!;
        if (current > PostgresSchema.Migrations.Length) throw new SchemaTooNewException(Place, current, PostgresSchema.Migrations.Length);
        for (var v = current + 1; v <= target; v++)
        {
            await ExecAsync(c, tx, ct, PostgresSchema.Migrations[v - 1]);
            await ExecAsync(c, tx, ct, "INSERT INTO schema_version (version, applied) VALUES ($1, now());", v);
        }
        await tx.CommitAsync(ct);
    }

    public async Task<SaveWrite> PutSaveAsync(string uid, byte[] keyHash, string save, CancellationToken ct)
    {
        await using var c = await _db.OpenConnectionAsync(ct);
        await using var tx = await c.BeginTransactionAsync(ct);
        // The upsert locks the device's row until the commit.
        var stored = await ScalarAsync(c, tx, ct,
            "INSERT INTO devices (uid, first_seen, last_seen) VALUES ($1, now(), now()) ON CONFLICT (uid) DO UPDATE SET last_seen = now() RETURNING key_hash;", uid);
        if (stored is byte[] bound)
        {
            if (!DeviceKey.Matches(bound, keyHash)) return SaveWrite.Forbidden;
        }
        else
        {
            await ExecAsync(c, tx, ct, "UPDATE devices SET key_hash = $2, key_bound = now() WHERE uid = $1;", uid, keyHash);
        }
        var version = (int)(await ScalarAsync(c, tx, ct, "SELECT COALESCE(MAX(version), 0) + 1 FROM saves WHERE uid = $1;", uid))!;
        await ExecAsync(c, tx, ct, "INSERT INTO saves (uid, version, received, body) VALUES ($1, $2, now(), $3);", uid, version, save);
        await ExecAsync(c, tx, ct, "DELETE FROM saves WHERE uid = $1 AND version <= $2;", uid, version - SaveAccess.KeptVersions);
        await tx.CommitAsync(ct);
        return new SaveWrite(true, version);
    }

    public async Task<SaveRead> GetSaveAsync(string uid, byte[] keyHash, CancellationToken ct)
    {
        await using var cmd = _db.CreateCommand(
            "SELECT d.key_hash, s.body FROM devices d LEFT JOIN saves s ON s.uid = d.uid WHERE d.uid = $1 ORDER BY s.version DESC LIMIT 1;");
        cmd.Parameters.Add(new NpgsqlParameter { Value = uid });
        await using var r = await cmd.ExecuteReaderAsync(ct);
        if (!await r.ReadAsync(ct)) return SaveRead.None;
        return SaveAccess.Decide(r.IsDBNull(0) ? null : r.GetFieldValue<byte[]>(0), keyHash, r.IsDBNull(1) ? null : r.GetString(1));
    }

    public async Task AddReportAsync(ErrorReport report, ReportBoundSettings bounds, CancellationToken ct)
    {
        await using var c = await _db.OpenConnectionAsync(ct);
        await using var tx = await c.BeginTransactionAsync(ct);
        await ExecAsync(c, tx, ct,
            "INSERT INTO devices (uid, first_seen, last_seen) VALUES ($1, $2, $2) ON CONFLICT (uid) DO UPDATE SET last_seen = excluded.last_seen;",
            report.Uid, report.Received.ToUniversalTime());
        await ExecAsync(c, tx, ct, "INSERT INTO reports (received, uid, error_info, trail, save, bytes) VALUES ($1, $2, $3, $4, $5, $6);",
            report.Received.ToUniversalTime(), report.Uid, report.ErrorInfo, report.Trail, (object?)report.Save ?? DBNull.Value, report.Bytes);
        await using (var perDevice = Named(c, tx, ReportPruning.PerDevice, ("u", report.Uid), ("keep", bounds.PerDevice)))
            await perDevice.ExecuteNonQueryAsync(ct);
        await using (var total = Named(c, tx, ReportPruning.Total, ("max", bounds.TotalBytes)))
            await total.ExecuteNonQueryAsync(ct);
        await tx.CommitAsync(ct);
    }

    public async Task<ReportUsage> ReportUsageAsync(CancellationToken ct)
    {
        await using var cmd = _db.CreateCommand(ReportPruning.Usage);
        await using var r = await cmd.ExecuteReaderAsync(ct);
        await r.ReadAsync(ct);
        return new ReportUsage(r.GetInt64(0), r.GetInt64(1));
    }

    private static NpgsqlCommand Named(NpgsqlConnection c, NpgsqlTransaction tx, string sql, params (string Name, object Value)[] args)
    {
        var cmd = new NpgsqlCommand(sql, c, tx);
        foreach (var (name, value) in args) cmd.Parameters.AddWithValue(name, value);
        return cmd;
    }

    public async Task<IReadOnlyList<ErrorReport>> ListReportsAsync(int last, string? uid, CancellationToken ct)
    {
        await using var cmd = _db.CreateCommand(
            "SELECT id, received, uid, error_info, trail, save FROM reports WHERE $1::text IS NULL OR uid = $1 ORDER BY id DESC LIMIT $2;");
        cmd.Parameters.Add(new NpgsqlParameter { Value = (object?)uid ?? DBNull.Value, NpgsqlDbType = NpgsqlTypes.NpgsqlDbType.Text });
        cmd.Parameters.Add(new NpgsqlParameter { Value = last });
        await using var r = await cmd.ExecuteReaderAsync(ct);
        var list = new List<ErrorReport>();
        while (await r.ReadAsync(ct))
            list.Add(new ErrorReport(r.GetInt64(0), r.GetFieldValue<DateTimeOffset>(1), r.GetString(2), r.GetString(3), r.GetString(4), r.IsDBNull(5) ? null : r.GetString(5)));
        list.Reverse();
        return list;
    }

    public async Task<IReadOnlyList<StoredSave>> ListSavesAsync(string uid, CancellationToken ct)
    {
        await using var cmd = _db.CreateCommand("SELECT version, received, body FROM saves WHERE uid = $1 ORDER BY version DESC;");
        cmd.Parameters.Add(new NpgsqlParameter { Value = uid });
        await using var r = await cmd.ExecuteReaderAsync(ct);
        var list = new List<StoredSave>();
        while (await r.ReadAsync(ct)) list.Add(new StoredSave(uid, r.GetInt32(0), r.GetFieldValue<DateTimeOffset>(1), r.GetString(2)));
        return list;
    }

    public ValueTask DisposeAsync() => _db.DisposeAsync();

    private static async Task ExecAsync(NpgsqlConnection c, NpgsqlTransaction tx, CancellationToken ct, string sql, params object[] args)
    {
        await using var cmd = Command(c, tx, sql, args);
        await cmd.ExecuteNonQueryAsync(ct);
    }

    public async Task CheckAsync(CancellationToken ct)
    {
        await using var c = await _db.OpenConnectionAsync(ct);
        await using var cmd = new NpgsqlCommand("SELECT MAX(version) FROM schema_version;", c);
        await cmd.ExecuteScalarAsync(ct);
    }

    private static async Task<object?> ScalarAsync(NpgsqlConnection c, NpgsqlTransaction tx, CancellationToken ct, string sql, params object[] args)
    {
        await using var cmd = Command(c, tx, sql, args);
        var value = await cmd.ExecuteScalarAsync(ct);
        return value is DBNull ? null : value;
    }

    private static NpgsqlCommand Command(NpgsqlConnection c, NpgsqlTransaction tx, string sql, object[] args)
    {
        var cmd = new NpgsqlCommand(sql, c, tx);
        foreach (var a in args) cmd.Parameters.Add(new NpgsqlParameter { Value = a });
        return cmd;
    }
}
