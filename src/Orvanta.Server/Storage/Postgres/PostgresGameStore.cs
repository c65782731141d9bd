using Npgsql;

namespace Orvanta.Server.Storage.Postgres;

/// <summary>
/// The shared store: several server processes may serve one database. A device's row is locked while its
/// upload runs, so versions and the key binding stay consistent between processes.
/// </summary>
public sealed class PostgresGameStore : IGameStore
{
    /// <summary>
    /// Owned by the store and disposed with it. Connections are borrowed from its pool per call, so
    /// the store holds none in between.
    /// </summary>
    private readonly NpgsqlDataSource _db;

    private PostgresGameStore(NpgsqlDataSource db, string place)
    {
        _db = db;
        Place = place;
    }

    /// <summary>
    /// Built from host, port, database and schema, without user name or password, because it ends
    /// up in messages such as that of SchemaTooNewException.
    /// </summary>
    public string Place { get; }

    /// <summary>
    /// A low upTo stops the migration early: 1 on an empty database leaves out key_hash, which
    /// PutSaveAsync and GetSaveAsync need. It never takes a database back to an older version.
    /// </summary>
    public static async Task<PostgresGameStore> OpenAsync(string connectionString, CancellationToken ct, int upTo = int.MaxValue)
    {
        var builder = new NpgsqlConnectionStringBuilder(connectionString);
        var place = $"PostgreSQL {builder.Host}:{builder.Port}/{builder.Database}" + (builder.SearchPath is { Length: > 0 } s ? $" (schema {s})" : "");
        // The upload's few statements are parsed and planned once per connection, unless the operator set a number.
        if (builder.MaxAutoPrepare == 0) builder.MaxAutoPrepare = 16;
        // Creating the data source does not connect. A wrong host or password first shows in
        // MigrateAsync, inside the try.
        var store = new PostgresGameStore(NpgsqlDataSource.Create(builder), place);
        try
        {
            await store.MigrateAsync(Math.Min(upTo, PostgresSchema.Migrations.Length), ct);
        }
        catch
        {
            // The caller gets no store when migration fails, so the pool has to be released here.
            await store.DisposeAsync();
            throw;
        }
        return store;
    }

    /// <summary>
    /// PostgreSQL can roll back table changes, so the scripts and their version rows land together
    /// or not at all. With current 1 and target 3 the loop runs Migrations[1] and Migrations[2] and
    /// records versions 2 and 3.
    /// </summary>
    private async Task MigrateAsync(int target, CancellationToken ct)
    {
        await using var c = await _db.OpenConnectionAsync(ct);
        await using var tx = await c.BeginTransactionAsync(ct);
        // Must come before the version is read. A second process waits here until the first
        // commits, then reads the new version and finds nothing left to run. The lock goes away
        // with the transaction.
        await ExecAsync(c, tx, ct, "SELECT pg_advisory_xact_lock($1);", PostgresSchema.MigrationLock);
        await ExecAsync(c, tx, ct, "CREATE TABLE IF NOT EXISTS schema_version (version INTEGER PRIMARY KEY, applied TIMESTAMPTZ NOT NULL);");
        var current = (int)(await ScalarAsync(c, tx, ct, "SELECT COALESCE(MAX(version), 0) FROM schema_version;"))!;
        // Measured against the scripts known, not against target, so opening with a low upTo still
        // accepts a later version this server knows.
        if (current > PostgresSchema.Migrations.Length) throw new SchemaTooNewException(Place, current, PostgresSchema.Migrations.Length);
        for (var v = current + 1; v <= target; v++)
        {
            await ExecAsync(c, tx, ct, PostgresSchema.Migrations[v - 1]);
            await ExecAsync(c, tx, ct, "INSERT INTO schema_version (version, applied) VALUES ($1, now());", v);
        }
        await tx.CommitAsync(ct);
    }

    /// <summary>
    /// The version is chosen and old ones dropped in the same statement: with versions 1 to 10
    /// stored, MAX + 1 gives 11, and versions up to 11 - 10 = 1 are deleted, leaving 2 to 11. A
    /// first upload gets 1, since an aggregate yields a row even over no saves. With a wrong key
    /// HAVING removes that row, and the comparison with the missing version is NULL, so nothing is
    /// deleted either.
    /// </summary>
    public async Task<SaveWrite> PutSaveAsync(string uid, byte[] keyHash, string save, CancellationToken ct)
    {
        // One round trip: the batch's two statements run in one implicit transaction, committed before
        // the answer comes back. The key hashes are compared by the database; what its timing could
        // tell is the stored hash, never the key.
        await using var write = _db.CreateBatch();
        // The upsert binds the key on a device's first upload, and locks the device's row until the
        // commit (even when the key is not its own, which changes nothing).
        write.BatchCommands.Add(Batched(
            """
            INSERT INTO devices AS d (uid, first_seen, last_seen, key_hash, key_bound) VALUES ($1, now(), now(), $2, now())
            ON CONFLICT (uid) DO UPDATE SET last_seen = now(), key_hash = COALESCE(d.key_hash, excluded.key_hash),
                key_bound = CASE WHEN d.key_hash IS NULL THEN now() ELSE d.key_bound END
            WHERE d.key_hash IS NULL OR d.key_hash = excluded.key_hash;
            """, uid, keyHash));
        // A statement of its own, so its snapshot holds every version committed before the lock was taken;
        // the old versions are dropped against that snapshot, which does not hold the new one.
        write.BatchCommands.Add(Batched(
            """
            WITH added AS (
                INSERT INTO saves (uid, version, received, body)
                SELECT $1, COALESCE(MAX(version), 0) + 1, now(), $3 FROM saves WHERE uid = $1
                HAVING EXISTS (SELECT 1 FROM devices WHERE uid = $1 AND key_hash = $2)
                RETURNING version),
            dropped AS (DELETE FROM saves WHERE uid = $1 AND version <= (SELECT version FROM added) - $4)
            SELECT version FROM added;
            """, uid, keyHash, save, SaveAccess.KeptVersions));
        await using var r = await write.ExecuteReaderAsync(ct);
        // The first statement returns no rows: the reader stands on the second's.
        var version = await r.ReadAsync(ct) ? r.GetInt32(0) : 0;
        // Reads the answer to its end, so an error arriving after the version row is thrown before
        // success is reported.
        while (await r.NextResultAsync(ct))
        {
        }
        // Stored versions start at 1, so 0 can only mean that no row came back.
        return version > 0 ? new SaveWrite(true, version) : SaveWrite.Forbidden;
    }

    /// <summary>
    /// Parameters belong to one batch command, not to the batch, so $1 and $2 must be supplied
    /// again for the second statement. The order of args is the numbering.
    /// </summary>
    private static NpgsqlBatchCommand Batched(string sql, params object[] args)
    {
        var cmd = new NpgsqlBatchCommand(sql);
        foreach (var a in args) cmd.Parameters.Add(new NpgsqlParameter { Value = a });
        return cmd;
    }

    /// <summary>
    /// The left join keeps a device without saves as one row with a NULL body, which sets it apart
    /// from an unknown device, which has no row.
    /// </summary>
    public async Task<SaveRead> GetSaveAsync(string uid, byte[] keyHash, CancellationToken ct)
    {
        await using var cmd = _db.CreateCommand(
            "SELECT d.key_hash, s.body FROM devices d LEFT JOIN saves s ON s.uid = d.uid WHERE d.uid = $1 ORDER BY s.version DESC LIMIT 1;");
        cmd.Parameters.Add(new NpgsqlParameter { Value = uid });
        await using var r = await cmd.ExecuteReaderAsync(ct);
        if (!await r.ReadAsync(ct)) return SaveRead.None;
        return SaveAccess.Decide(r.IsDBNull(0) ? null : r.GetFieldValue<byte[]>(0), keyHash, r.IsDBNull(1) ? null : r.GetString(1));
    }

    /// <summary>
    /// The new report is inserted before pruning so that it counts towards both bounds. A device
    /// first seen here gets no key; its first upload binds one.
    /// </summary>
    public async Task AddReportAsync(ErrorReport report, ReportBoundSettings bounds, CancellationToken ct)
    {
        await using var c = await _db.OpenConnectionAsync(ct);
        await using var tx = await c.BeginTransactionAsync(ct);
        // Times are converted because Npgsql takes a DateTimeOffset for TIMESTAMPTZ only with
        // offset zero.
        await ExecAsync(c, tx, ct,
            "INSERT INTO devices (uid, first_seen, last_seen) VALUES ($1, $2, $2) ON CONFLICT (uid) DO UPDATE SET last_seen = excluded.last_seen;",
            report.Uid, report.Received.ToUniversalTime());
        await ExecAsync(c, tx, ct, "INSERT INTO reports (received, uid, error_info, trail, save, bytes) VALUES ($1, $2, $3, $4, $5, $6);",
            report.Received.ToUniversalTime(), report.Uid, report.ErrorInfo, report.Trail, (object?)report.Save ?? DBNull.Value, report.Bytes);
        await using (var perDevice = Named(c, tx, ReportPruning.PerDevice, ("u", report.Uid), ("keep", bounds.PerDevice)))
            await perDevice.ExecuteNonQueryAsync(ct);
        // Runs after the per-device cut, so it sums only what that left. With sizes 40, 30 and 50
        // and a bound of 100 the excess is 20; the sums before each row are 0, 40 and 70, so just
        // the first goes and 80 bytes remain.
        await using (var total = Named(c, tx, ReportPruning.Total, ("max", bounds.TotalBytes)))
            await total.ExecuteNonQueryAsync(ct);
        await tx.CommitAsync(ct);
    }

    public async Task<ReportUsage> ReportUsageAsync(CancellationToken ct)
    {
        await using var cmd = _db.CreateCommand(ReportPruning.Usage);
        await using var r = await cmd.ExecuteReaderAsync(ct);
        // Aggregates without GROUP BY return exactly one row, 0 and 0 for an empty table, so the
        // result of the read needs no check.
        await r.ReadAsync(ct);
        return new ReportUsage(r.GetInt64(0), r.GetInt64(1));
    }

    private static NpgsqlCommand Named(NpgsqlConnection c, NpgsqlTransaction tx, string sql, params (string Name, object Value)[] args)
    {
        var cmd = new NpgsqlCommand(sql, c, tx);
        foreach (var (name, value) in args) cmd.Parameters.AddWithValue(name, value);
        return cmd;
    }

    /// <summary>
    /// A null uid lists the reports of every device.
    /// </summary>
    public async Task<IReadOnlyList<ErrorReport>> ListReportsAsync(int last, string? uid, CancellationToken ct)
    {
        await using var cmd = _db.CreateCommand(
            "SELECT id, received, uid, error_info, trail, save FROM reports WHERE $1::text IS NULL OR uid = $1 ORDER BY id DESC LIMIT $2;");
        // The type is given because DBNull carries none to infer it from.
        cmd.Parameters.Add(new NpgsqlParameter { Value = (object?)uid ?? DBNull.Value, NpgsqlDbType = NpgsqlTypes.NpgsqlDbType.Text });
        cmd.Parameters.Add(new NpgsqlParameter { Value = last });
        await using var r = await cmd.ExecuteReaderAsync(ct);
        var list = new List<ErrorReport>();
        while (await r.ReadAsync(ct))
            list.Add(new ErrorReport(r.GetInt64(0), r.GetFieldValue<DateTimeOffset>(1), r.GetString(2), r.GetString(3), r.GetString(4), r.IsDBNull(5) ? null : r.GetString(5)));
        // The query takes the newest rows, so ids 5 and 4 for last = 2, and the reversal returns
        // them oldest first.
        list.Reverse();
        return list;
    }

    /// <summary>
    /// Newest version first, unlike the reports. It takes no key and makes no access decision; an
    /// unknown uid gives an empty list.
    /// </summary>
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

    /// <summary>
    /// Reports trouble by throwing; the value read is discarded.
    /// </summary>
    public async Task CheckAsync(CancellationToken ct)
    {
        await using var c = await _db.OpenConnectionAsync(ct);
        await using var cmd = new NpgsqlCommand("SELECT MAX(version) FROM schema_version;", c);
        await cmd.ExecuteScalarAsync(ct);
    }

    /// <summary>
    /// Returns null both for no row and for an SQL NULL.
    /// </summary>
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
