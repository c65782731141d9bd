using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>The online side of a run: the report trail, the error hook, and the game server to talk to.</summary>
public static class NetSetup
{
    private static readonly TaskCompletionSource Go = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>
    /// Sets it up; the embedded server starts when first needed, on a worker thread, and not before the
    /// first frame (<see cref="FirstFrameDrawn"/>), unless <paramref name="startServerNow"/>: the loading
    /// scene asks it first thing, so started beside the window it listens by the time that scene asks.
    /// </summary>
    public static void Install(Uri? server, AppFolders folders, bool startServerNow = false)
    {
        G_Report.Install();
        ErrorHook.MainThreadId = Environment.CurrentManagedThreadId;
        ErrorHook.Install(EngineLog.Shared);
        if (server is not null)
        {
            ServerLink.UseServer(server);
            return;
        }

        ServerLink.UseOnDemand(() => EmbeddedServer.Start(folders.PersistentData, Go));
        if (!startServerNow) return;
        Go.TrySetResult();
        _ = ServerLink.Ready;
    }

    public static void FirstFrameDrawn() => Go.TrySetResult();

    /// <summary>After the window has closed.</summary>
    public static void Shutdown() => EmbeddedServer.Stop();
}
