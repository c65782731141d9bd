/*
 * Checks how ServerLink starts a server on demand, using start functions whose tasks the tests
 * complete or fail themselves, so no real server runs. UseOnDemand registers the start function,
 * WhenReady queues work for the moment an address is known, and Ready exposes the state of the
 * start. Both tests wait on a TaskCompletionSource that the queued callback sets.
 */
using Orvanta.Core;
using Orvanta.Game.Tests.Ui;

namespace Orvanta.Game.Tests.Net;

/// <summary>The embedded server starts on first need only, and what asked for it goes out once it listens.</summary>
[Collection(UiCollection.Name)]
public sealed class ServerLinkTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "orvanta-link-" + Guid.NewGuid().ToString("N"));

    public ServerLinkTests()
    {
        // The services are static, so they are reset before the folder is set and again in
        // Dispose; otherwise state would pass from one test to the next.
        CoreServices.ResetAll();
        CoreServices.Data = new DirectoryDataFolder(_data);
    }

    [Fact]
    public async Task The_server_starts_once_when_first_needed_and_a_waiting_report_is_sent_to_its_address()
    {
        var starts = 0;
        // Holds the start open until the test supplies an address, which makes the time before
        // listening observable.
        var listening = new TaskCompletionSource<Uri>();
        ServerLink.UseOnDemand(() =>
        {
            starts++;
            return listening.Task;
        });
        var sent = new TaskCompletionSource<string>();
        Assert.Equal(0, starts);

        ServerLink.WhenReady(() => sent.SetResult(Load_KV.ReportURL("UpLoadError")));
        // Asks for the server a second time; the count must still be one afterwards.
        _ = ServerLink.Ready;
        Assert.Equal(1, starts);
        Assert.False(sent.Task.IsCompleted);

        listening.SetResult(new Uri("http://127.0.0.1:47001"));
        // The URL is built inside the callback, so it can carry port 47001 only if the callback
        // ran after the address was known. The ten-second limit turns a lost callback into a
        // failure and not a hang.
        Assert.StartsWith("http://127.0.0.1:47001/Game_Orvanta?fun=UpLoadError&uid=", await sent.Task.WaitAsync(TimeSpan.FromSeconds(10)));
        Assert.Equal(47001, Game_KV.GI().port);
    }

    [Fact]
    public async Task A_server_that_cannot_start_fails_what_waits_for_it()
    {
        ServerLink.UseOnDemand(() => Task.FromException<Uri>(new IOException("database is locked")));
        var failed = new TaskCompletionSource();
        // The first callback throws to show that it must not run; only the second, the failure
        // callback, lets the wait below finish.
        ServerLink.WhenReady(() => throw new InvalidOperationException("sent without a server"), () => failed.SetResult());
        await failed.Task.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.True(ServerLink.Ready.IsFaulted);
    }

    public void Dispose()
    {
        CoreServices.ResetAll();
        // The folder may never have been created, and Directory.Delete throws on a missing path.
        if (Directory.Exists(_data)) Directory.Delete(_data, true);
    }
}
