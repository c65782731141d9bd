using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>The online side of a run: the report trail, the error hook, and the game server to talk to.</summary>
public static class NetSetup
{
    private static readonly TaskCompletionSource Go = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>
    /// Sets it up; the embedded server starts when first needed, on a worker thread, and not before the
    /// first frame (<see cref="FirstFrameDrawn"/>) or <see cref="StartServer"/>.
    /// </summary>
    public static void Install(Uri? server, AppFolders folders)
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
    }

    /// <summary>
    /// Starts the embedded server now (the loading scene asks it first thing): once the window and its
    /// device exist, as starting it beside their making slows them, and before the first frame.
    /// </summary>
    public static void StartServer()
    {
        Go.TrySetResult();
        _ = ServerLink.Ready;
    }

    public static void FirstFrameDrawn() => Go.TrySetResult();

    /// <summary>After the window has closed.</summary>
    public static void Shutdown() => EmbeddedServer.Stop();
}
