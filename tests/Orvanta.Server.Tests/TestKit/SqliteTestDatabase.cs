/*
 * Gives each test a SQLite file in its own temporary folder. The server finds it through DataDir,
 * while ExecuteAsync and ScalarAsync open the same file directly through FilePath. DisposeAsync
 * deletes the folder, so stop the servers using it first.
 */
using Microsoft.Data.Sqlite;
using Orvanta.Server.Storage;
using Orvanta.Server.Storage.Sqlite;

namespace Orvanta.Server.Tests;

public sealed class SqliteTestDatabase : ITestDatabase
{
    public string? Db => null;

    public string DataDir { get; } = Path.Combine(Path.GetTempPath(), "orvanta-server-test-" + Guid.NewGuid().ToString("N"));

    public string FilePath => Path.Combine(DataDir, StoreFactory.DefaultFileName);

    public async Task ExecuteAsync(string sql) => await ScalarAsync(sql);

    public async Task<long> ScalarAsync(string sql)
    {
        // Without pooling the file is released as soon as the connection closes. Opening creates a
        // missing file but not its folder, so the store must have been opened before.
        await using var c = new SqliteConnection($"Data Source={FilePath};Pooling=false");
        await c.OpenAsync();
        await using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        return Convert.ToInt64(await cmd.ExecuteScalarAsync() is { } v and not DBNull ? v : 0L, System.Globalization.CultureInfo.InvariantCulture);
    }

    public async Task OpenAtVersionAsync(int version) =>
        await (await SqliteGameStore.OpenAsync(FilePath, CancellationToken.None, version)).DisposeAsync();

    public ValueTask DisposeAsync()
    {
        // Pooled connections keep the file open, and on Windows an open file cannot be deleted.
        SqliteConnection.ClearAllPools();
        if (Directory.Exists(DataDir)) Directory.Delete(DataDir, recursive: true);
        return ValueTask.CompletedTask;
    }
}
