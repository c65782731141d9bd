/*
 * Runs the inherited migration tests on a new SQLite file each.
 */
namespace Orvanta.Server.Tests;

public sealed class SqliteMigrationTests : MigrationContract
{
    protected override Task<ITestDatabase> CreateDatabaseAsync() => Task.FromResult<ITestDatabase>(new SqliteTestDatabase());
}
