using System.Text.RegularExpressions;
using Orvanta.Server.Storage.Postgres;
using Orvanta.Server.Storage.Sqlite;

namespace Orvanta.Server.Storage;

/// <summary>Picks the store from <see cref="ServerOptions.Db"/> and migrates its schema.</summary>
public static partial class StoreFactory
{
    public const string DefaultFileName = "server.db";

    public static async Task<IGameStore> OpenAsync(ServerOptions options, CancellationToken ct)
    {
        if (IsPostgres(options.Db)) return await PostgresGameStore.OpenAsync(options.Db!, ct);
        return await SqliteGameStore.OpenAsync(SqlitePath(options), ct);
    }

    /// <summary>A connection string starts with a keyword and "=" ("Host=…"); a file path does not.</summary>
    public static bool IsPostgres(string? db) => db is not null && ConnectionString().IsMatch(db);

    public static string SqlitePath(ServerOptions options)
    {
        if (!string.IsNullOrWhiteSpace(options.Db))
        {
            // A URL would otherwise become a strange file name beside the server.
            if (options.Db.Contains("://", StringComparison.Ordinal))
                throw new InvalidOperationException($"--db takes a file path or a connection string of the form \"Host=…;Database=…\", not a URL ({options.Db.Split("://")[0]}://…).");
            return Path.GetFullPath(options.Db);
        }
        if (string.IsNullOrWhiteSpace(options.DataDir))
            throw new InvalidOperationException("The server needs a data folder (--data-dir) or a database (--db).");
        return Path.GetFullPath(Path.Combine(options.DataDir, DefaultFileName));
    }

    [GeneratedRegex(@"^\s*[A-Za-z][A-Za-z ]*=")]
    private static partial Regex ConnectionString();
}
