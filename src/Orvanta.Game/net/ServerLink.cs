using Orvanta.Core;

namespace Orvanta.Game;

/// <summary>
/// Where the game server is: a standalone one named on the command line, or the embedded one,
/// started on first need (the loading scene's version check, a report, a save exchange), so a
/// scene opened directly for a test or a benchmark runs without it. Every request waits for
/// <see cref="Ready"/> before it builds its address.
/// </summary>
public static class ServerLink
{
    private static readonly object Lock = new();
    private static Task<Uri> _ready = None();
    private static Func<Task<Uri>>? _start;

    static ServerLink() => CoreServices.RegisterReset(() =>
    {
        lock (Lock) (_ready, _start) = (None(), null);
    });

    /// <summary>The server's base address once known (asking starts the embedded one); faults when it could not start.</summary>
    public static Task<Uri> Ready
    {
        get
        {
            lock (Lock)
            {
                if (_start is { } start)
                {
                    _start = null;
                    _ready = ApplyWhenStarted(start());
                }

                return _ready;
            }
        }
    }

    /// <summary>Uses a server that runs elsewhere.</summary>
    public static void UseServer(Uri server)
    {
        Apply(server);
        lock (Lock) (_ready, _start) = (Task.FromResult(server), null);
    }

    /// <summary>Uses a server that <paramref name="start"/> starts when first needed; its address is applied when it is known.</summary>
    public static void UseOnDemand(Func<Task<Uri>> start)
    {
        lock (Lock) _start = start;
    }

    /// <summary>
    /// Runs <paramref name="send"/> with the server's address applied: at once when it is known,
    /// else once it is (on a worker thread); <paramref name="failed"/> when there is no server.
    /// </summary>
    public static void WhenReady(Action send, Action? failed = null)
    {
        var ready = Ready;
        if (ready.IsCompletedSuccessfully)
        {
            send();
            return;
        }

        ready.ContinueWith(t =>
        {
            if (t.IsCompletedSuccessfully) send();
            else failed?.Invoke();
        }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    /// <summary>Parses the value of --server: an absolute http address with a host (and a port).</summary>
    public static Uri Parse(string text)
    {
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttp || string.IsNullOrEmpty(uri.Host)
            || (uri.AbsolutePath != "/" && uri.AbsolutePath.Length > 0) || uri.Query.Length > 0)
        {
            throw new ArgumentException($"--server needs an address like http://127.0.0.1:5080, not '{text}'");
        }

        return uri;
    }

    private static Task<Uri> None() => Task.FromException<Uri>(new InvalidOperationException("no game server set"));

    private static async Task<Uri> ApplyWhenStarted(Task<Uri> starting)
    {
        var uri = await starting.ConfigureAwait(false);
        Apply(uri);
        return uri;
    }

    private static void Apply(Uri server)
    {
        Game_KV.Configure(serverHost: server.Host);
        Game_KV.GI().port = server.Port;
    }
}
