/*
 * Exercises the HTTP helpers of G_Fun and SysFun against a small server that runs inside the test
 * process. The constructor starts an HttpListener on a free loopback port, and Serve answers
 * requests in the background: /fail gives status 500 with "nope", other paths echo the body. Serve
 * also records the agent, content type and method of the latest request in shared fields, which
 * the tests read once their call has returned. Dispose stops the listener before it waits for
 * Serve, because only that ends the loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Orvanta.Core;

namespace Orvanta.Core.Tests;

/// <summary>
/// xUnit creates a new instance for each test, so each has its own server and fixture, and the
/// recorded fields start as null.
/// </summary>
public sealed class HttpTests : IDisposable
{
    private readonly CoreFixture _f = new();
    private readonly HttpListener _listener = new();
    private readonly string _base;
    private readonly Task _serve;
    private string? _seenAgent;
    private string? _seenType;
    private string? _seenMethod;

    public HttpTests()
    {
        var port = FreePort();
        _base = $"http://127.0.0.1:{port}/";
        _listener.Prefixes.Add(_base);
        _listener.Start();
        _serve = Task.Run(Serve);
    }

    [Fact]
    public void A_blocking_post_sends_the_body_and_gives_the_answer()
    {
        string? called = null;
        var answer = G_Fun.GetHttpWebRequest(_base + "echo", "{\"a\":\"寿命\"}", s => called = s);

        Assert.Equal("echo:{\"a\":\"寿命\"}", answer);
        Assert.Equal(answer, called);
        Assert.Equal("POST", _seenMethod);
        // The recorded value itself begins with "User-Agent:", so that prefix is part of what the
        // helper sends and not added by the server.
        Assert.Equal("User-Agent:Mozilla/4.0 (compatible; MSIE 6.0; Windows NT 5.2; .NET CLR 1.0.3705", _seenAgent);
        // The blocking helper sends no content type, unlike the request across frames, which sends
        // application/json.
        Assert.Null(_seenType);
    }

    [Fact]
    public void An_error_status_or_no_server_gives_nothing_and_a_log_line()
    {
        var calls = new List<string?>();
        Assert.Null(G_Fun.GetHttpWebRequest(_base + "fail", "", calls.Add));
        // The port was just released and nothing listens on it, so the connection itself fails.
        Assert.Null(G_Fun.GetHttpWebRequest($"http://127.0.0.1:{FreePort()}/", "", calls.Add));

        // A bad address is one more failure, never an error thrown at the caller.
        Assert.Null(G_Fun.GetHttpWebRequest("ftp://127.0.0.1/", "", calls.Add));
        Assert.Null(G_Fun.GetHttpWebRequest("no address", "x", calls.Add));

        // The callback runs once for each failure too, with null, so a caller waiting on it always
        // hears back.
        Assert.Equal([null, null, null, null], calls);
        Assert.Equal(4, _f.Log.Infos.Count(l => l.Contains("Exception", StringComparison.Ordinal)));
        // Only the first of the four calls reached the server. Its empty body made it a GET, where
        // the non-empty body of the test above made a POST.
        Assert.Equal("GET", _seenMethod);
    }

    [Fact]
    public async Task A_request_across_frames_hands_over_any_answer_or_reports_a_network_error()
    {
        var go = new NetWorkGo("POST") { post_s = "x" };
        var ended = 0;
        var failed = 0;
        go.end_cb = () => ended++;
        go.error_cb = () => failed++;
        await SysFun.GetUrlAsync(_base + "fail", go);
        // Status 500 still counts as an answer: end_cb runs, error_cb does not, and the body is
        // kept in download_b.
        Assert.Equal((1, 0), (ended, failed));
        Assert.Equal("nope", Encoding.UTF8.GetString(go.download_b!));
        Assert.Equal("application/json", _seenType);

        var lost = new NetWorkGo("GET");
        lost.end_cb = () => ended++;
        lost.error_cb = () => failed++;
        await SysFun.GetUrlAsync($"http://127.0.0.1:{FreePort()}/", lost);
        // The counters carry on from the first request, so (1, 1) means that this one ran error_cb
        // alone.
        Assert.Equal((1, 1), (ended, failed));
        Assert.False(lost.isDown());

        var badScheme = new NetWorkGo("GET");
        badScheme.end_cb = () => ended++;
        badScheme.error_cb = () => failed++;
        await SysFun.GetUrlAsync("ftp://127.0.0.1/", badScheme);
        Assert.Equal((1, 2), (ended, failed));
    }

    [Fact]
    public void A_threaded_request_calls_back_on_its_own_thread()
    {
        var done = new ManualResetEventSlim();
        string? answer = null;
        var caller = Environment.CurrentManagedThreadId;
        // Starts as the caller's id, so the last check fails unless the callback really ran on
        // another thread.
        var callbackThread = caller;
        G_Fun.GetHttpWebRequestThread(_base + "echo", "hi", s =>
        {
            answer = s;
            callbackThread = Environment.CurrentManagedThreadId;
            // Set comes last, so that both captured values are in place before the waiting test
            // reads them.
            done.Set();
        });

        // The time limit turns a callback that never comes into a failed test instead of a hang.
        Assert.True(done.Wait(TimeSpan.FromSeconds(30)));
        Assert.Equal("echo:hi", answer);
        Assert.NotEqual(caller, callbackThread);
    }

    public void Dispose()
    {
        // Stopping makes the pending GetContextAsync throw, which Serve takes as its signal to
        // return.
        _listener.Stop();
        _listener.Close();
        try
        {
            // The wait is bounded and a fault of the server task is swallowed, so neither keeps
            // the fixture below from being disposed.
            _serve.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
        }

        _f.Dispose();
    }

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext ctx;
            try
            {
                ctx = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            // Recorded before the answer is sent, so a client that has its answer finds these
            // fields already set.
            _seenAgent = ctx.Request.Headers["User-Agent"];
            _seenType = ctx.Request.ContentType;
            _seenMethod = ctx.Request.HttpMethod;
            using var reader = new StreamReader(ctx.Request.InputStream, Encoding.UTF8);
            var body = await reader.ReadToEndAsync();
            var fail = ctx.Request.Url!.AbsolutePath == "/fail";
            ctx.Response.StatusCode = fail ? 500 : 200;
            var bytes = Encoding.UTF8.GetBytes(fail ? "nope" : "echo:" + body);
            await ctx.Response.OutputStream.WriteAsync(bytes);
            ctx.Response.Close();
        }
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose a free port. It is released before returning, so the
        // caller can listen on it or use it as an address where no one answers.
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        var port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }
}
