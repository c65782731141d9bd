using Orvanta.Core;

namespace Orvanta.Game;

/// <summary>
/// Where the game server is: a standalone one named on the command line, or the embedded one,
/// which starts on a worker thread beside the first frame. The loading scene waits for
/// <see cref="Ready"/> before it asks for the version.
/// </summary>
public static class ServerLink
{
    private static Task<Uri> _ready = Task.FromException<Uri>(new InvalidOperationException("no game server set"));

    static ServerLink() => CoreServices.RegisterReset(() => _ready = Task.FromException<Uri>(new InvalidOperationException("no game server set")));

    /// <summary>The server's base address once known; faults when the embedded server could not start.</summary>
    public static Task<Uri> Ready => _ready;

    /// <summary>Uses a server that runs elsewhere.</summary>
    public static void UseServer(Uri server)
    {
        Apply(server);
        _ready = Task.FromResult(server);
    }

    /// <summary>Uses a server that is being started; its address is applied when it is known.</summary>
    public static void UseStarting(Task<Uri> starting) => _ready = ApplyWhenStarted(starting);

    /// <summary>Parses the value of --server: an absolute http address with a host (and a port).</summary>
    public static Uri Parse(string text)
    {
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttp || string.IsNullOrEmpty(uri.Host)
            || (uri.AbsolutePath != "/" && uri.AbsolutePath.Length > 0) || uri.Query.Length > 0)
            throw new ArgumentException($"--server needs an address like http://127.0.0.1:5080, not '{text}'");
        return uri;
    }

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
