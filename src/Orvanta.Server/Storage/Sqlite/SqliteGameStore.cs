/*
 * Keeps devices, saves and reports in a SQLite file. OpenAsync prepares the folder and file and
 * migrates the schema; after that, writes and reads take separate paths. PutSaveAsync and
 * AddReportAsync hand synchronous work to the one SqliteGroupWriter, which runs it inside a
 * transaction shared with other waiting writes and answers after the commit. Reads open a pooled
 * connection of their own and, thanks to WAL, can go on while the writer works. Times are stored
 * as UTC text, written by Time and read back by Parse.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;
using Orvanta.Server.Http;

namespace Orvanta.Server.Storage.Sqlite;

/// <summary>One SQLite file in WAL mode; every commit is synced, so an answered "Suc" survives a crash.</summary>
public sealed class SqliteGameStore : IGameStore
{
    /// <summary>
    /// Also the key of the connection pool: DisposeAsync clears the pool that belongs to exactly
    /// this string.
    /// </summary>
    private readonly string _connectionString;

    // SQLite takes one writer at a time; one writer of our own keeps writes in order (SQLite's
    // busy retries would leave some waiting for seconds) and shares each synced commit among
    // the writes waiting for it.
    private readonly SqliteGroupWriter _writer;

    /// <summary>
    /// Starts the writer's loop but opens no connection yet; the writer does that at its first
    /// group, which comes after the migration.
    /// </summary>
    private SqliteGameStore(string path)
    {
        Place = path;
        _connectionString = new SqliteConnectionStringBuilder { DataSource = path, Pooling = true, DefaultTimeout = 30 }.ToString();
        // Passed as a method, not as an open connection, because the writer drops its connection
        // after a failed group and opens a new one for the next.
        _writer = new SqliteGroupWriter(OpenWriterConnection);
    }

    internal SqliteGroupWriter Writer => _writer;

    public string Place { get; }

    /// <summary>Opens the file (creating it and its folder when missing) and migrates it to <paramref name="upTo"/> (all by default).</summary>
    public static async Task<SqliteGameStore> OpenAsync(string path, CancellationToken ct, int upTo = int.MaxValue)
    {
        var folder = Path.GetDirectoryName(path)!;
        // Saves are the players' own: a folder made here is readable by its user only.
        if (!Directory.Exists(folder))
        {
            // The overload that takes a Unix mode is not supported on Windows, hence the two
            // branches.
            if (OperatingSystem.IsWindows()) Directory.CreateDirectory(folder);
            else Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        // So is the database: made empty with the user's bits only, SQLite gives its WAL files the same.
        if (!File.Exists(path) && !OperatingSystem.IsWindows())
        {
            try
            {
                // CreateNew fails if the file has appeared since the check, so another process's
                // database is never truncated. SQLite takes the empty file as a new database.
                new FileStream(path, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite }).Dispose();
            }
            catch (IOException) when (File.Exists(path))
            {
                // Another process made it first.
            }
        }
        var store = new SqliteGameStore(path);
        await store.MigrateAsync(Math.Min(upTo, SqliteSchema.Migrations.Length), ct);
        return store;
    }

    private async Task MigrateAsync(int target, CancellationToken ct)
    {
        await using var c = await OpenConnectionAsync(ct);
        // Has to run outside a transaction, where SQLite can switch to WAL. The mode is kept in
        // the file, so later connections do not set it.
        await ExecAsync(c, null, "PRAGMA journal_mode=WAL;");
        // The provider begins with the write lock taken, so a second process waits here and then
        // reads the version the first one committed.
        await using var tx = (SqliteTransaction)await c.BeginTransactionAsync(ct);
        await ExecAsync(c, tx, "CREATE TABLE IF NOT EXISTS schema_version (version INTEGER PRIMARY KEY, applied TEXT NOT NULL);");
        // SQLite integers arrive as long, so the value is converted; a direct cast to int would
        // throw.
        var current = Convert.ToInt32(await ScalarAsync(c, tx, "SELECT COALESCE(MAX(version), 0) FROM schema_version;"), CultureInfo.InvariantCulture);
        // Leaving by this exception disposes the transaction uncommitted, so the database keeps
        // its tables as they were.
        if (current > SqliteSchema.Migrations.Length) throw new SchemaTooNewException(Place, current, SqliteSchema.Migrations.Length);
        // Versions count from 1 and the array from 0. Each script and its version row share the
        // transaction, so a failure part way leaves the earlier version intact.
        for (var v = current + 1; v <= target; v++)
        {
            await ExecAsync(c, tx, SqliteSchema.Migrations[v - 1]);
            await ExecAsync(c, tx, "INSERT INTO schema_version (version, applied) VALUES ($v, $t);", ("$v", v), ("$t", Now()));
        }
        await tx.CommitAsync(ct);
    }

    /// <summary>
    /// A cancellation is noticed until the write is taken from the queue; after that it runs to its
    /// end.
    /// </summary>
    public Task<SaveWrite> PutSaveAsync(string uid, byte[] keyHash, string save, CancellationToken ct) =>
        _writer.RunAsync(w => PutSave(w, uid, keyHash, save), ct);

    /// <summary>
    /// Runs on the writer's loop, one write at a time, so nothing comes between reading the key or
    /// the highest version and writing on the strength of it. It must use w for its statements: a
    /// write on another connection would wait for the lock that this transaction holds.
    /// </summary>
    private static SaveWrite PutSave(SqliteGroupWriter w, string uid, byte[] keyHash, string save)
    {
        // The key is checked before anything is written, so a refused upload leaves no trace in its group.
        var now = Now();
        // No row: an unknown device; 0: known (from reports, or from before keys) with no key bound yet.
        var row = w.Scalar("SELECT ifnull(key_hash, 0) FROM devices WHERE uid = $u;", ("$u", uid));
        // Scalar returns null for a missing row and for an SQL NULL alike, so ifnull is what keeps
        // the two apart.
        var known = row is not null;
        // An unbound key arrives as the number 0, which the cast turns into null; a bound one is a
        // byte array.
        var bound = row as byte[];
        if (bound is not null && !DeviceKey.Matches(bound, keyHash)) return SaveWrite.Forbidden;
        if (!known) w.Exec("INSERT INTO devices (uid, first_seen, last_seen, key_hash, key_bound) VALUES ($u, $t, $t, $k, $t);", ("$u", uid), ("$t", now), ("$k", keyHash));
        else if (bound is null) w.Exec("UPDATE devices SET last_seen = $t, key_hash = $k, key_bound = $t WHERE uid = $u;", ("$k", keyHash), ("$t", now), ("$u", uid));
        else w.Exec("UPDATE devices SET last_seen = $t WHERE uid = $u;", ("$t", now), ("$u", uid));
        // The aggregate yields one row even without earlier saves, so a first upload gets version
        // 1. RETURNING hands back the number chosen.
        var version = Convert.ToInt32(w.Scalar("INSERT INTO saves (uid, version, received, body) SELECT $u, COALESCE(MAX(version), 0) + 1, $t, $b FROM saves WHERE uid = $u RETURNING version;",
            ("$u", uid), ("$t", now), ("$b", save)), CultureInfo.InvariantCulture);
        // Version 11 deletes versions up to 1 and leaves ten, 2 to 11; up to version 10 the limit
        // is 0 or less and nothing goes.
        w.Exec("DELETE FROM saves WHERE uid = $u AND version <= $v;", ("$u", uid), ("$v", version - SaveAccess.KeptVersions));
        return new SaveWrite(true, version);
    }

    /// <summary>
    /// Sees committed data only, so an upload shows here once its group has been committed.
    /// </summary>
    public async Task<SaveRead> GetSaveAsync(string uid, byte[] keyHash, CancellationToken ct)
    {
        await using var c = await OpenConnectionAsync(ct);
        await using var cmd = Command(c, null,
            "SELECT d.key_hash, s.body FROM devices d LEFT JOIN saves s ON s.uid = d.uid WHERE d.uid = $u ORDER BY s.version DESC LIMIT 1;", ("$u", uid));
        await using var r = await cmd.ExecuteReaderAsync(ct);
        if (!await r.ReadAsync(ct)) return SaveRead.None;
        var body = r.IsDBNull(1) ? null : r.GetString(1);
        // A body is missing when the device has no saves. Decide then answers None for a matching
        // or unbound key and Forbidden for a wrong one.
        return SaveAccess.Decide(r.IsDBNull(0) ? null : (byte[])r.GetValue(0), keyHash, body);
    }

    public Task AddReportAsync(ErrorReport report, ReportBoundSettings bounds, CancellationToken ct) =>
        _writer.RunAsync(w => AddReport(w, report, bounds), ct);

    /// <summary>
    /// The four statements stand or fall together: if one throws, the writer rolls back to this
    /// write's savepoint. The returned true carries no meaning; RunAsync needs a result.
    /// </summary>
    private static bool AddReport(SqliteGroupWriter w, ErrorReport report, ReportBoundSettings bounds)
    {
        var at = Time(report.Received);
        w.Exec("INSERT INTO devices (uid, first_seen, last_seen) VALUES ($u, $t, $t) ON CONFLICT (uid) DO UPDATE SET last_seen = excluded.last_seen;",
            ("$u", report.Uid), ("$t", at));
        // A missing save is bound as DBNull, since the provider rejects a parameter whose value is
        // null.
        w.Exec("INSERT INTO reports (received, uid, error_info, trail, save, bytes) VALUES ($t, $u, $e, $r, $s, $b);",
            ("$t", at), ("$u", report.Uid), ("$e", report.ErrorInfo), ("$r", report.Trail), ("$s", (object?)report.Save ?? DBNull.Value), ("$b", report.Bytes));
        w.Exec(ReportPruning.PerDevice, ("@u", report.Uid), ("@keep", bounds.PerDevice));
        // A report larger than the bound does not survive its own insert: with sizes 10 and 120
        // and a bound of 100 the excess is 30, the sums before the rows are 0 and 10, and both are
        // deleted.
        w.Exec(ReportPruning.Total, ("@max", bounds.TotalBytes));
        return true;
    }

    public async Task<ReportUsage> ReportUsageAsync(CancellationToken ct)
    {
        await using var c = await OpenConnectionAsync(ct);
        await using var cmd = Command(c, null, ReportPruning.Usage);
        await using var r = await cmd.ExecuteReaderAsync(ct);
        // An aggregate query has one row even when the table is empty, so there is always
        // something to read.
        await r.ReadAsync(ct);
        return new ReportUsage(r.GetInt64(0), r.GetInt64(1));
    }

    /// <summary>
    /// Gives the newest reports, at most last of them, in ascending id order; a null uid means no
    /// filter by device.
    /// </summary>
    public async Task<IReadOnlyList<ErrorReport>> ListReportsAsync(int last, string? uid, CancellationToken ct)
    {
        await using var c = await OpenConnectionAsync(ct);
        await using var cmd = Command(c, null,
            "SELECT id, received, uid, error_info, trail, save FROM reports WHERE $u IS NULL OR uid = $u ORDER BY id DESC LIMIT $n;",
            ("$u", (object?)uid ?? DBNull.Value), ("$n", last));
        await using var r = await cmd.ExecuteReaderAsync(ct);
        var list = new List<ErrorReport>();
        while (await r.ReadAsync(ct))
            list.Add(new ErrorReport(r.GetInt64(0), Parse(r.GetString(1)), r.GetString(2), r.GetString(3), r.GetString(4), r.IsDBNull(5) ? null : r.GetString(5)));
        list.Reverse();
        return list;
    }

    /// <summary>
    /// Newest version first, with no key asked for; an unknown uid gives an empty list.
    /// </summary>
    public async Task<IReadOnlyList<StoredSave>> ListSavesAsync(string uid, CancellationToken ct)
    {
        await using var c = await OpenConnectionAsync(ct);
        await using var cmd = Command(c, null, "SELECT version, received, body FROM saves WHERE uid = $u ORDER BY version DESC;", ("$u", uid));
        await using var r = await cmd.ExecuteReaderAsync(ct);
        var list = new List<StoredSave>();
        while (await r.ReadAsync(ct)) list.Add(new StoredSave(uid, r.GetInt32(0), Parse(r.GetString(1)), r.GetString(2)));
        return list;
    }

    /// <summary>
    /// Throws if the file cannot be opened or the table read. It uses a connection of its own, so
    /// it says nothing about the writer's queue.
    /// </summary>
    public async Task CheckAsync(CancellationToken ct)
    {
        await using var c = await OpenConnectionAsync(ct);
        await ScalarAsync(c, null, "SELECT MAX(version) FROM schema_version;");
    }

    public async ValueTask DisposeAsync()
    {
        // The writer goes first: it finishes the queued writes and gives its connection back to
        // the pool, which can then be emptied. In the other order that connection would outlive
        // the clearing.
        await _writer.DisposeAsync();
        // Pooled connections keep the file open; release them so the file can be moved or deleted.
        using (var c = new SqliteConnection(_connectionString)) SqliteConnection.ClearPool(c);
    }

    private async Task<SqliteConnection> OpenConnectionAsync(CancellationToken ct)
    {
        var c = new SqliteConnection(_connectionString);
        await c.OpenAsync(ct);
        // Both settings belong to a connection, not to the file, so they are set at every opening.
        // SQLite ignores a change of foreign_keys inside a transaction, so this has to come before
        // one begins.
        await ExecAsync(c, null, "PRAGMA synchronous=FULL; PRAGMA foreign_keys=ON;");
        return c;
    }

    /// <summary>
    /// Synchronous because the writer calls it from its synchronous commit code, and then keeps the
    /// connection across groups.
    /// </summary>
    private SqliteConnection OpenWriterConnection()
    {
        var c = new SqliteConnection(_connectionString);
        c.Open();
        using var cmd = c.CreateCommand();
        // A larger WAL before the automatic checkpoint: fewer of the groups' commits pay for one
        // (each still synced; the checkpoint only moves what is already durable into the file).
        cmd.CommandText = "PRAGMA synchronous=FULL; PRAGMA foreign_keys=ON; PRAGMA wal_autocheckpoint=10000;";
        cmd.ExecuteNonQuery();
        return c;
    }

    private static string Now() => Time(ServerClock.UtcNow);

    /// <summary>
    /// Format O on a UTC time has a fixed width and ends in Z, so the stored texts sort in time
    /// order.
    /// </summary>
    private static string Time(DateTimeOffset t) => t.UtcDateTime.ToString("O", CultureInfo.InvariantCulture);

    /// <summary>
    /// The stored Z already gives offset zero; AssumeUniversal matters just for text without an
    /// offset.
    /// </summary>
    private static DateTimeOffset Parse(string t) => DateTimeOffset.Parse(t, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal);

    private static SqliteCommand Command(SqliteConnection c, SqliteTransaction? tx, string sql, params (string Name, object Value)[] args)
    {
        var cmd = c.CreateCommand();
        // While a transaction is open on the connection, the provider refuses commands that do not
        // carry it, so the migration passes its own and the reads pass null.
        cmd.Transaction = tx;
        cmd.CommandText = sql;
        foreach (var (name, value) in args) cmd.Parameters.AddWithValue(name, value);
        return cmd;
    }

    /// <summary>
    /// Takes no cancellation token: the provider runs its async calls synchronously, so the thread
    /// is held until SQLite is done.
    /// </summary>
    private static async Task ExecAsync(SqliteConnection c, SqliteTransaction? tx, string sql, params (string, object)[] args)
    {
        await using var cmd = Command(c, tx, sql, args);
        await cmd.ExecuteNonQueryAsync();
    }

    private static async Task<object?> ScalarAsync(SqliteConnection c, SqliteTransaction? tx, string sql, params (string, object)[] args)
    {
        await using var cmd = Command(c, tx, sql, args);
        var value = await cmd.ExecuteScalarAsync();
        return value is DBNull ? null : value;
    }
}
