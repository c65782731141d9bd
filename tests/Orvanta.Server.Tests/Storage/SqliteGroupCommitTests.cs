using Orvanta.Server.Storage.Sqlite;

namespace Orvanta.Server.Tests;

/// <summary>Uploads waiting together share one commit; one refused or failing upload does not take the others with it.</summary>
public sealed class SqliteGroupCommitTests
{
    [Fact]
    public async Task A_group_with_a_refused_and_a_failing_upload_lands_the_others_in_one_commit_and_answers_each_its_own()
    {
        await using var db = new SqliteTestDatabase();
        await using var h = await ServerHarness.StartAsync(db);
        Assert.Equal((200, "Suc"), Answer(await h.UploadAsync("owned", "{\"n\":0}")));
        // A fault of the database for one device only: its save's insert aborts inside the group.
        await db.ExecuteAsync("CREATE TRIGGER refuse_broken BEFORE INSERT ON saves WHEN NEW.uid = 'broken' BEGIN SELECT RAISE(ABORT, 'refused by the test'); END;");
        var writer = ((SqliteGameStore)h.Server.Store).Writer;
        var commits = writer.Commits;

        var cases = UploadMix.Cases;
        await writer.HoldAsync();
        Task<(int, string, HttpResponseMessage)>[] sent;
        try
        {
            sent = cases.Select(c => h.UploadAsync(c.Uid, c.Save, c.Key)).ToArray();
            for (var i = 0; writer.Waiting < cases.Length; i++)
            {
                Assert.True(i < 2000, $"only {writer.Waiting} of {cases.Length} uploads reached the writer");
                await Task.Delay(10);
            }
            // Nothing is answered before the commit.
            Assert.DoesNotContain(sent, t => t.IsCompleted);
        }
        finally
        {
            writer.Resume();
        }
        var answers = await Task.WhenAll(sent);

        Assert.Equal(cases.Select(c => (c.Status, c.Body)), answers.Select(a => Answer(a)));
        Assert.Equal(commits + 1, writer.Commits);
        Assert.Equal((200, "{\"n\":1}"), Answer(await h.DownloadAsync("a")));
        Assert.Equal((200, "{\"n\":1}"), Answer(await h.DownloadAsync("b")));
        Assert.Equal((200, "{\"n\":2}"), Answer(await h.DownloadAsync("owned")));
        // The failing upload left nothing behind, not even its device's row.
        Assert.Equal(0, await db.ScalarAsync("SELECT count(*) FROM devices WHERE uid = 'broken';"));
        Assert.Equal(2, await db.ScalarAsync("SELECT count(*) FROM saves WHERE uid = 'owned';"));
        Assert.Contains(h.Log, l => l.Contains("UploadSD uid=broken failed in the store", StringComparison.Ordinal) && l.Contains("refused by the test", StringComparison.Ordinal));
    }

    private static (int, string) Answer((int Status, string Body, HttpResponseMessage _) a) => (a.Status, a.Body);
}
