using System.Threading.Channels;
using Microsoft.Data.Sqlite;

namespace Orvanta.Server.Storage.Sqlite;

/// <summary>
/// The store's one writer: it takes every write waiting at that moment into one transaction, each
/// behind its own savepoint, and commits them with one synced commit. A write that throws is rolled
/// back alone and answered its own error; the others are answered only after the commit.
/// </summary>
internal sealed class SqliteGroupWriter : IAsyncDisposable
{
    // Bounds a transaction's size (and the WAL growth of one commit) under a flood.
    private const int MaxGroup = 256;

    private readonly Func<SqliteConnection> _open;
    private readonly Channel<SqliteWrite> _queue = Channel.CreateUnbounded<SqliteWrite>(new UnboundedChannelOptions { SingleReader = true });
    private readonly Dictionary<string, SqliteCommand> _commands = new(StringComparer.Ordinal);
    private readonly SemaphoreSlim _hold = new(1, 1);
    private readonly Task _loop;
    private SqliteConnection? _connection;
    private SqliteTransaction? _tx;
    private int _waiting;

    public SqliteGroupWriter(Func<SqliteConnection> open)
    {
        _open = open;
        _loop = Task.Run(LoopAsync);
    }

    /// <summary>Synced commits made so far (for tests).</summary>
    internal int Commits { get; private set; }

    /// <summary>Writes queued and not yet taken into a group (for tests).</summary>
    internal int Waiting => Volatile.Read(ref _waiting);

    /// <summary>Runs <paramref name="work"/> in the next group; completes after that group's commit.</summary>
    public async Task<T> RunAsync<T>(Func<SqliteGroupWriter, T> work, CancellationToken ct)
    {
        ct.ThrowIfCancellationRequested();
        var write = new SqliteWrite(w => work(w), ct);
        Interlocked.Increment(ref _waiting);
        if (!_queue.Writer.TryWrite(write))
        {
            Interlocked.Decrement(ref _waiting);
            throw new ObjectDisposedException(nameof(SqliteGroupWriter));
        }
        return (T)(await write.Done.Task)!;
    }

    /// <summary>Keeps the writer from taking a group until <see cref="Resume"/>, so a test can gather writes into one.</summary>
    internal Task HoldAsync() => _hold.WaitAsync();

    internal void Resume() => _hold.Release();

    public int Exec(string sql, params (string Name, object Value)[] args) => Command(sql, args).ExecuteNonQuery();

    public object? Scalar(string sql, params (string Name, object Value)[] args) =>
        Command(sql, args).ExecuteScalar() is { } v and not DBNull ? v : null;

    private SqliteCommand Command(string sql, (string Name, object Value)[] args)
    {
        // One prepared command per statement on the writer's connection: SQLite keeps it compiled.
        if (!_commands.TryGetValue(sql, out var cmd))
        {
            cmd = _connection!.CreateCommand();
            cmd.CommandText = sql;
            _commands[sql] = cmd;
        }
        cmd.Transaction = _tx;
        cmd.Parameters.Clear();
        foreach (var (name, value) in args) cmd.Parameters.AddWithValue(name, value);
        return cmd;
    }

    private async Task LoopAsync()
    {
        var group = new List<SqliteWrite>();
        while (await _queue.Reader.WaitToReadAsync())
        {
            await _hold.WaitAsync();
            try
            {
                group.Clear();
                while (group.Count < MaxGroup && _queue.Reader.TryRead(out var write))
                {
                    Interlocked.Decrement(ref _waiting);
                    if (write.Ct.IsCancellationRequested) write.Done.TrySetCanceled(write.Ct);
                    else group.Add(write);
                }
                if (group.Count > 0) CommitGroup(group);
            }
            finally
            {
                _hold.Release();
            }
        }
        CloseConnection();
    }

    private void CommitGroup(List<SqliteWrite> group)
    {
        var landed = new List<SqliteWrite>(group.Count);
        try
        {
            _connection ??= _open();
            _tx = _connection.BeginTransaction();
            for (var i = 0; i < group.Count; i++)
            {
                var write = group[i];
                Exec("SAVEPOINT w;");
                try
                {
                    write.Result = write.Work(this);
                    Exec("RELEASE w;");
                    landed.Add(write);
                }
                catch (Exception e)
                {
                    if (!InTransaction())
                    {
                        // SQLite gave up the whole transaction (a full disk, an I/O error): nothing of the group landed.
                        FailAll(group.Skip(i), e);
                        FailAll(landed, e);
                        DropConnection();
                        return;
                    }
                    Exec("ROLLBACK TO w; RELEASE w;");
                    write.Done.TrySetException(e);
                }
            }
            _tx.Commit();
            Commits++;
        }
        catch (Exception e)
        {
            FailAll(group.Where(w => !w.Done.Task.IsCompleted), e);
            DropConnection();
            return;
        }
        finally
        {
            _tx?.Dispose();
            _tx = null;
        }
        foreach (var write in landed) write.Done.TrySetResult(write.Result);
    }

    private bool InTransaction() => SQLitePCL.raw.sqlite3_get_autocommit(_connection!.Handle) == 0;

    private static void FailAll(IEnumerable<SqliteWrite> writes, Exception e)
    {
        foreach (var write in writes) write.Done.TrySetException(e);
    }

    private void DropConnection()
    {
        try
        {
            _tx?.Dispose();
        }
        catch (SqliteException)
        {
            // The transaction is already gone with the failure.
        }
        _tx = null;
        CloseConnection();
    }

    private void CloseConnection()
    {
        foreach (var cmd in _commands.Values) cmd.Dispose();
        _commands.Clear();
        _connection?.Dispose();
        _connection = null;
    }

    public async ValueTask DisposeAsync()
    {
        _queue.Writer.TryComplete();
        await _loop;
        _hold.Dispose();
    }
}
