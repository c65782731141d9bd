using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Server;

namespace Orvanta.Game;

/// <summary>
/// The game server run inside the game when no other is named: on 127.0.0.1 with a free port, its
/// SQLite file under "server/" in the data folder. It starts on a worker thread when its go is
/// given (at once for the loading scene, else after the first frame), so the first frame never
/// waits for it; it stops with the game.
/// </summary>
public static class EmbeddedServer
{
    public const string Folder = "server";

    private static Task<GameServer>? _starting;
    private static TaskCompletionSource? _go;

    /// <summary>Starts the server when <paramref name="go"/> completes; the task gives its address.</summary>
    public static Task<Uri> Start(string dataFolder, TaskCompletionSource go)
    {
        _go = go;
        var options = new ServerOptions
        {
            Urls = "http://127.0.0.1:0",
            DataDir = Path.Combine(dataFolder, Folder),
            // The server logs from its own threads, which carry no game context: straight to the process's engine log.
#pragma warning disable RS0030
            Log = static line => EngineLog.Shared.Info(line, "server"),
#pragma warning restore RS0030
            // The game's own server knows no newer build than the one it runs in.
            Version = new VersionSettings { Version = int.Parse(GameVersion.Text, System.Globalization.CultureInfo.InvariantCulture) },
        };
        _starting = Task.Run(async () =>
        {
            await go.Task.ConfigureAwait(false);
            return await GameServer.StartAsync(options).ConfigureAwait(false);
        });
        return AddressOf(_starting);
    }

    /// <summary>Stops the server, letting running requests finish (a few seconds at most).</summary>
    public static void Stop()
    {
        if (_starting is not { } starting) return;
        _starting = null;
        // A run that ended before its first frame never starts the server.
        _go?.TrySetCanceled();
        try
        {
            if (starting.Wait(TimeSpan.FromSeconds(10))) starting.Result.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(10));
        }
        catch (AggregateException e)
        {
            // It never started (the loading scene has said so) or failed to stop: nothing is left to do.
            G_Fun.PrintWarning("embedded server: " + e.GetBaseException().Message, "server");
        }
    }

    private static async Task<Uri> AddressOf(Task<GameServer> starting) => (await starting.ConfigureAwait(false)).BaseAddress;
}
