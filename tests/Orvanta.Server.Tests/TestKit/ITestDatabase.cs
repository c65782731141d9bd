namespace Orvanta.Server.Tests;

/// <summary>A throw-away database for one test: a SQLite file in a temporary folder, or a fresh PostgreSQL schema.</summary>
public interface ITestDatabase : IAsyncDisposable
{
    /// <summary>The server's <see cref="ServerOptions.Db"/> (nothing: the SQLite file in <see cref="DataDir"/>).</summary>
    string? Db { get; }

    string DataDir { get; }

    /// <summary>Runs SQL straight on the database, as an older or newer server would have left it.</summary>
    Task ExecuteAsync(string sql);

    /// <summary>The first column of the first row, as a number.</summary>
    Task<long> ScalarAsync(string sql);

    /// <summary>Opens the store migrated only up to <paramref name="version"/>.</summary>
    Task OpenAtVersionAsync(int version);
}
