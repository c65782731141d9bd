/*
 * Starts a GameServer in the test process with its data in a new temporary folder, and removes
 * both on disposal. StartAsync is the way in, because starting must be awaited and a constructor
 * cannot do that. Tests pass BaseAddress to the game's side and can read the stored reports back
 * from Db through ReportsAsync.
 */
using Orvanta.Server;
using Orvanta.Server.Cli;

namespace Orvanta.Game.Tests.Net;

/// <summary>A real game server on loopback with a SQLite file in a temporary folder, for the game's side of the exchange.</summary>
internal sealed class TestServer : IAsyncDisposable
{
    private TestServer(GameServer server, string dir)
    {
        Server = server;
        Dir = dir;
    }

    public GameServer Server { get; }

    public string Dir { get; }

    public Uri BaseAddress => Server.BaseAddress;

    /// <summary>
    /// Follows the server's default file name, so it is right only while StartAsync leaves the
    /// database name unset.
    /// </summary>
    public string Db => Path.Combine(Dir, Orvanta.Server.Storage.StoreFactory.DefaultFileName);

    /// <summary>
    /// Each call gets its own folder through a new Guid, so servers never share a database. The
    /// defaults describe version 0 with no title or link.
    /// </summary>
    public static async Task<TestServer> StartAsync(int version = 0, string title = "", string url = "")
    {
        var dir = Path.Combine(Path.GetTempPath(), "orvanta-gamenet-" + Guid.NewGuid().ToString("N"));
        var server = await GameServer.StartAsync(new ServerOptions
        {
            DataDir = dir,
            Version = new VersionSettings { Version = version, Title = title, Url = url },
            Log = static _ => { },
        });
        return new TestServer(server, dir);
    }

    /// <summary>What the operator's "reports" command lists for a database file.</summary>
    public static async Task<string> ReportsAsync(string db, string? uid = null)
    {
        // Runs the command in process and captures its standard output. The error output goes to a
        // writer nobody reads, so a failure shows only as a non-zero exit code.
        var output = new StringWriter();
        var args = new List<string> { "reports", "--db", db };
        // Without a uid the option is left out entirely, so the list is not narrowed to one user.
        if (uid is not null) args.AddRange(["--uid", uid]);
        var rc = await ServerCli.RunAsync(args.ToArray(), output, new StringWriter(), CancellationToken.None);
        Assert.Equal(0, rc);
        return output.ToString();
    }

    public async ValueTask DisposeAsync()
    {
        // The server must be down before its folder is deleted, as it may still hold files open.
        // An IOException from the deletion is swallowed, so a leftover temporary folder does not
        // fail a test that has passed.
        await Server.DisposeAsync();
        try
        {
            Directory.Delete(Dir, true);
        }
        catch (IOException)
        {
        }
    }
}
