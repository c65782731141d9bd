/*
 * Runs every ServerContract test on a database from PostgresTestDatabase.
 */
namespace Orvanta.Server.Tests;

public sealed class PostgresServerContractTests : ServerContract
{
    protected override async Task<ITestDatabase> CreateDatabaseAsync() => await PostgresTestDatabase.CreateAsync();
}
