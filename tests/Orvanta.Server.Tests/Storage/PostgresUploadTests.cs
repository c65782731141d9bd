namespace Orvanta.Server.Tests;

/// <summary>Uploads sent together on PostgreSQL: a refused or failing one answers its own error, the others land, and its connection serves the next.</summary>
public sealed class PostgresUploadTests
{
    [SkippableFact]
    public async Task A_refused_and_a_failing_upload_among_others_answer_their_own_error_and_leave_the_pool_usable()
    {
        await using var db = await PostgresTestDatabase.CreateAsync();
        // Two connections for five uploads: the connection whose statement failed is handed to the uploads after it.
        await using var h = await ServerHarness.StartAsync(db, o =>
        {
            o.Db += ";Maximum Pool Size=2";
            o.RateLimits.SavePerMinute = 1000;
        });
        Assert.Equal((200, "Suc"), Answer(await h.UploadAsync("owned", "{\"n\":0}")));
        // A fault of the database for one device only: its save's insert fails inside its transaction.
        await db.ExecuteAsync("""
            CREATE FUNCTION refuse_broken() RETURNS trigger LANGUAGE plpgsql AS $$ BEGIN RAISE EXCEPTION 'refused by the test'; END $$;
            CREATE TRIGGER refuse_broken BEFORE INSERT ON saves FOR EACH ROW WHEN (NEW.uid = 'broken') EXECUTE FUNCTION refuse_broken();
            """);

        var cases = UploadMix.Cases;
        var answers = await Task.WhenAll(cases.Select(c => h.UploadAsync(c.Uid, c.Save, c.Key)));
        Assert.Equal(cases.Select(c => (c.Status, c.Body)), answers.Select(Answer));

        // Every connection of the pool has served a failed or refused upload by now; each still stores the next ones.
        for (var n = 2; n <= 6; n++)
            Assert.Equal((200, "Suc"), Answer(await h.UploadAsync(n % 2 == 0 ? "a" : "b", $"{{\"n\":{n}}}")));
        Assert.Equal((200, "{\"n\":6}"), Answer(await h.DownloadAsync("a")));
        Assert.Equal((200, "{\"n\":5}"), Answer(await h.DownloadAsync("b")));
        Assert.Equal((200, "{\"n\":2}"), Answer(await h.DownloadAsync("owned")));
        // The failing upload left nothing behind, not even its device's row; the refused one added no version.
        Assert.Equal(0, await db.ScalarAsync("SELECT count(*) FROM devices WHERE uid = 'broken';"));
        Assert.Equal([1, 2], (await h.Server.Store.ListSavesAsync("owned", default)).Select(s => s.Version).Order());
        Assert.Equal(4, await db.ScalarAsync("SELECT max(version) FROM saves WHERE uid = 'a';"));
        Assert.Contains(h.Log, l => l.Contains("UploadSD uid=broken failed in the store", StringComparison.Ordinal) && l.Contains("refused by the test", StringComparison.Ordinal));
    }

    private static (int, string) Answer((int Status, string Body, HttpResponseMessage _) a) => (a.Status, a.Body);
}
