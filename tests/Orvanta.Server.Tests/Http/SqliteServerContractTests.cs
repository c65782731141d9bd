/*
 * Runs the tests inherited from ServerContract on a SQLite file database.
 */
namespace Orvanta.Server.Tests;

public sealed class SqliteServerContractTests : ServerContract
{
    protected override Task<ITestDatabase> CreateDatabaseAsync() => Task.FromResult<ITestDatabase>(new SqliteTestDatabase());
}
