/*
 * Runs the same schema tests against whichever database a derived class supplies through
 * CreateDatabaseAsync. Each test prepares a database, starts a server on it with ServerHarness,
 * which is when migrations run, and then looks at the outcome through uploads and downloads, the
 * store and plain SQL. The expected numbers assume that the newest schema version is 3, so a new
 * migration means changing them here.
 */
using Orvanta.Server.Storage;

namespace Orvanta.Server.Tests;

/// <summary>The schema's life: created from nothing, carried from the previous version, refused when newer.</summary>
public abstract class MigrationContract
{
    /// <summary>
    /// Called once by each test, which disposes the result, so no rows may carry over from one call
    /// to the next.
    /// </summary>
    protected abstract Task<ITestDatabase> CreateDatabaseAsync();

    [SkippableFact]
    public async Task An_empty_database_gets_every_migration_and_a_restart_keeps_the_data()
    {
        await using var db = await CreateDatabaseAsync();
        // The harness is disposed at the end of this statement, so the first server has stopped
        // before the second one starts on the same database.
        await using (var h = await ServerHarness.StartAsync(db))
            Assert.Equal(200, (await h.UploadAsync("dev1", "{\"day\":1}")).Status);
        Assert.Equal(3, await db.ScalarAsync("SELECT COUNT(*) FROM schema_version WHERE version IN (1, 2, 3);"));
        Assert.Equal(3, await db.ScalarAsync("SELECT MAX(version) FROM schema_version;"));
        await using var again = await ServerHarness.StartAsync(db);
        // Counts without a filter: a restart that recorded a migration again would give more than
        // 3.
        Assert.Equal(3, await db.ScalarAsync("SELECT COUNT(*) FROM schema_version;"));
        Assert.Equal("{\"day\":1}", (await again.DownloadAsync("dev1")).Body);
    }

    [SkippableFact]
    public async Task A_database_of_the_previous_schema_is_migrated_and_keeps_its_saves_and_reports()
    {
        await using var db = await CreateDatabaseAsync();
        // Stops at version 1, so the server start below has to carry these rows through versions 2
        // and 3.
        await db.OpenAtVersionAsync(1);
        // The report's texts are 12 and 2 characters long and its save is NULL, so the usage
        // expected below is one report of 14.
        await db.ExecuteAsync("""
            INSERT INTO devices (uid, first_seen, last_seen) VALUES ('old', CURRENT_TIMESTAMP, CURRENT_TIMESTAMP);
            INSERT INTO saves (uid, version, received, body) VALUES ('old', 1, CURRENT_TIMESTAMP, '{"old":true}');
            INSERT INTO reports (received, uid, error_info, trail, save) VALUES (CURRENT_TIMESTAMP, 'old', 'condi:before', '[]', NULL);
            """);

        await using var h = await ServerHarness.StartAsync(db);
        Assert.Equal(["condi:before"], (await h.Server.Store.ListReportsAsync(5, "old", default)).Select(r => r.ErrorInfo));
        // The report's size is counted for the bound on reports.
        Assert.Equal(new ReportUsage(1, "condi:before".Length + 2), await h.Server.Store.ReportUsageAsync(default));
        // Its save predates keys: nobody has proved the device is theirs, so it is not handed out...
        Assert.Equal(403, (await h.DownloadAsync("old")).Status);
        // ...until the device uploads with its key, which keeps the old version beside the new one.
        Assert.Equal(200, (await h.UploadAsync("old", "{\"new\":true}")).Status);
        Assert.Equal((200, "{\"new\":true}"), ((await h.DownloadAsync("old")).Status, (await h.DownloadAsync("old")).Body));
        // The order counts here: the newest save comes first.
        Assert.Equal(["{\"new\":true}", "{\"old\":true}"], (await h.Server.Store.ListSavesAsync("old", default)).Select(s => s.Body));
    }

    [SkippableFact]
    public async Task A_newer_schema_than_the_server_knows_refuses_to_start_with_a_clear_message()
    {
        await using var db = await CreateDatabaseAsync();
        await db.OpenAtVersionAsync(3);
        // Only the recorded number is raised and the tables stay those of version 3, so the
        // refusal must come from reading schema_version.
        await db.ExecuteAsync("INSERT INTO schema_version (version, applied) VALUES (4, CURRENT_TIMESTAMP);");
        var e = await Assert.ThrowsAsync<SchemaTooNewException>(() => ServerHarness.StartAsync(db));
        Assert.Equal((4, 3), (e.Found, e.Known));
        Assert.Contains("has schema version 4, but this server knows versions up to 3", e.Message);
    }
}
