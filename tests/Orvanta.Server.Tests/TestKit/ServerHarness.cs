/*
 * Starts a GameServer in the test process and talks to it over HTTP. StartAsync builds the options
 * from an ITestDatabase, and UploadAsync, DownloadAsync and ReportAsync each shape one kind of
 * request and pass it through SendAsync, which gets its URL from Address. Server and Log stay open
 * to tests that look behind the HTTP surface. Disposing the harness stops the server, and removes
 * the database only if the harness owns it.
 */
using System.Collections.Concurrent;
using System.Net.Http.Headers;
using System.Text;

namespace Orvanta.Server.Tests;

/// <summary>A real server on a loopback port with a client that sends what the game sends.</summary>
public sealed class ServerHarness : IAsyncDisposable
{
    /// <summary>
    /// Sent by default with uploads and downloads; passing null instead leaves the header out.
    /// </summary>
    public const string Key = "0123456789abcdef0123456789abcdef";
    public const string OtherKey = "fedcba9876543210fedcba9876543210";

    /// <summary>
    /// Null when the caller keeps the database, for example to start a second server on it.
    /// </summary>
    private readonly ITestDatabase? _owned;

    private ServerHarness(GameServer server, ConcurrentQueue<string> log, ITestDatabase? owned)
    {
        Server = server;
        Log = log;
        _owned = owned;
    }

    public GameServer Server { get; }

    /// <summary>
    /// A concurrent queue, because the server may log from its own threads while the test reads.
    /// </summary>
    public ConcurrentQueue<string> Log { get; }

    public HttpClient Http { get; } = new() { Timeout = TimeSpan.FromSeconds(20) };

    /// <summary>Starts a server on <paramref name="db"/>; with <paramref name="ownsDb"/> the database goes with the server.</summary>
    public static async Task<ServerHarness> StartAsync(ITestDatabase db, Action<ServerOptions>? configure = null, bool ownsDb = false)
    {
        var log = new ConcurrentQueue<string>();
        var options = new ServerOptions { DataDir = db.DataDir, Db = db.Db, Log = log.Enqueue };
        options.Version.Version = 17;
        // Runs after the defaults are set, so a test can override each of them.
        configure?.Invoke(options);
        try
        {
            return new ServerHarness(await GameServer.StartAsync(options), log, ownsDb ? db : null);
        }
        catch
        {
            // A failed start leaves no harness to dispose, so an owned database has to be removed
            // here.
            if (ownsDb) await db.DisposeAsync();
            throw;
        }
    }

    /// <summary>The game's address: "//" before the game name for the version check and the save exchange, "/" for reports.</summary>
    public Uri Address(string query, bool doubleSlash)
    {
        var b = Server.BaseAddress;
        // With doubleSlash, a query of "fun=DownloadSD&uid=old" gives a path of "//Game_Orvanta";
        // without it, "/Game_Orvanta".
        var uri = new Uri($"{b.Scheme}://{b.Authority}{(doubleSlash ? "//" : "/")}Game_Orvanta?{query}");
        // Guards against Uri normalising the slashes. The single-slash case checks for "/G"
        // because "//Game_Orvanta" also starts with "/".
        Assert.StartsWith(doubleSlash ? "//" : "/G", uri.AbsolutePath);
        return uri;
    }

    public async Task<(int Status, string Body, HttpResponseMessage Response)> SendAsync(
        HttpMethod method, string query, string? key = null, byte[]? body = null, bool doubleSlash = true)
    {
        using var request = new HttpRequestMessage(method, Address(query, doubleSlash));
        // Added without validation, so a malformed key reaches the server as the test wrote it.
        if (key is not null) request.Headers.TryAddWithoutValidation("X-Orvanta-Key", key);
        if (body is not null)
        {
            request.Content = new ByteArrayContent(body);
            request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        }
        var response = await Http.SendAsync(request);
        return ((int)response.StatusCode, await response.Content.ReadAsStringAsync(), response);
    }

    /// <summary>
    /// The uid goes into the query as given, so a caller must escape special characters itself.
    /// </summary>
    public Task<(int Status, string Body, HttpResponseMessage Response)> UploadAsync(string uid, string save, string? key = Key, bool doubleSlash = true) =>
        SendAsync(HttpMethod.Post, $"fun=UploadSD&uid={uid}", key, Encoding.UTF8.GetBytes(save), doubleSlash);

    public Task<(int Status, string Body, HttpResponseMessage Response)> DownloadAsync(string uid, string? key = Key, bool doubleSlash = true) =>
        SendAsync(HttpMethod.Get, $"fun=DownloadSD&uid={uid}", key, null, doubleSlash);

    /// <summary>
    /// Reports carry no key and use the single slash, unlike the save exchange.
    /// </summary>
    public Task<(int Status, string Body, HttpResponseMessage Response)> ReportAsync(string uid, string body) =>
        SendAsync(HttpMethod.Post, $"fun=UpLoadError&uid={uid}", null, Encoding.UTF8.GetBytes(body), doubleSlash: false);

    public async ValueTask DisposeAsync()
    {
        // Client first, then server, then database: the server must have let go of the database
        // before it is removed.
        Http.Dispose();
        await Server.DisposeAsync();
        if (_owned is not null) await _owned.DisposeAsync();
    }
}
