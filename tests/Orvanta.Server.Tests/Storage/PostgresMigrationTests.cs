/*
 * Runs the inherited migration tests on PostgreSQL, or skips them without one.
 */
namespace Orvanta.Server.Tests;

public sealed class PostgresMigrationTests : MigrationContract
{
    protected override async Task<ITestDatabase> CreateDatabaseAsync() => await PostgresTestDatabase.CreateAsync();
}
