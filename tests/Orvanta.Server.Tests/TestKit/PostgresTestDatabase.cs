/*
 * Gives each test its own PostgreSQL schema, so tests can share one database without meeting each
 * other's tables. CreateAsync makes the schema over the admin connection, and Db is that same
 * connection string with the search path set to the schema, so unqualified table names land there.
 * DisposeAsync drops it again over the admin connection.
 */
using Npgsql;
using Orvanta.Server.Storage.Postgres;

namespace Orvanta.Server.Tests;

/// <summary>A fresh schema in the PostgreSQL that ORVANTA_TEST_PG names (.ci/run starts one); dropped afterwards.</summary>
public sealed class PostgresTestDatabase : ITestDatabase
{
    public const string Variable = "ORVANTA_TEST_PG";

    private readonly string _admin;
    /// <summary>
    /// Lower-case letters, digits and an underscore, starting with a letter, so the name works
    /// unquoted in the SQL below and unchanged in the search path.
    /// </summary>
    private readonly string _schema = "t_" + Guid.NewGuid().ToString("N");

    private PostgresTestDatabase(string admin)
    {
        _admin = admin;
        Db = new NpgsqlConnectionStringBuilder(admin) { SearchPath = _schema }.ToString();
    }

    public string? Db { get; }

    public string DataDir { get; } = Path.Combine(Path.GetTempPath(), "orvanta-server-test-" + Guid.NewGuid().ToString("N"));

    /// <summary>Skips the calling test, saying why, when no PostgreSQL is given.</summary>
    public static async Task<PostgresTestDatabase> CreateAsync()
    {
        var admin = Environment.GetEnvironmentVariable(Variable);
        // Throws when the variable is unset or blank, so admin has a value from here on.
        Skip.If(string.IsNullOrWhiteSpace(admin), $"{Variable} is not set: no PostgreSQL to test against (.ci/run starts one)");
        var db = new PostgresTestDatabase(admin!);
        await db.AdminAsync($"CREATE SCHEMA {db._schema};");
        return db;
    }

    public async Task ExecuteAsync(string sql) => await ScalarAsync(sql);

    public async Task<long> ScalarAsync(string sql)
    {
        await using var c = new NpgsqlConnection(Db);
        await c.OpenAsync();
        await using var cmd = new NpgsqlCommand(sql, c);
        // No row, as after an INSERT, and a NULL both count as 0.
        return Convert.ToInt64(await cmd.ExecuteScalarAsync() is { } v and not DBNull ? v : 0L, System.Globalization.CultureInfo.InvariantCulture);
    }

    public async Task OpenAtVersionAsync(int version) =>
        await (await PostgresGameStore.OpenAsync(Db!, CancellationToken.None, version)).DisposeAsync();

    public async ValueTask DisposeAsync()
    {
        // Closes idle pooled connections of the whole process, including those still held for this
        // schema's own connection string.
        NpgsqlConnection.ClearAllPools();
        await AdminAsync($"DROP SCHEMA IF EXISTS {_schema} CASCADE;");
        // The folder exists only if something created it during the test.
        if (Directory.Exists(DataDir)) Directory.Delete(DataDir, recursive: true);
    }

    private async Task AdminAsync(string sql)
    {
        await using var c = new NpgsqlConnection(_admin);
        await c.OpenAsync();
        await using var cmd = new NpgsqlCommand(sql, c);
        await cmd.ExecuteNonQueryAsync();
    }
}
