using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>The online side of a run: the report trail, the error hook, and the game server to talk to.</summary>
public static class NetSetup
{
    private static readonly TaskCompletionSource FirstFrame = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Sets it up; the embedded server starts when first needed, on a worker thread and never before the first frame (<see cref="FirstFrameDrawn"/>).</summary>
    public static void Install(Uri? server, AppFolders folders)
    {
        G_Report.Install();
        ErrorHook.MainThreadId = Environment.CurrentManagedThreadId;
        ErrorHook.Install(EngineLog.Shared);
        if (server is not null) ServerLink.UseServer(server);
        else ServerLink.UseOnDemand(() => EmbeddedServer.Start(folders.PersistentData, FirstFrame));
    }

    public static void FirstFrameDrawn() => FirstFrame.TrySetResult();

    /// <summary>After the window has closed.</summary>
    public static void Shutdown() => EmbeddedServer.Stop();
}
