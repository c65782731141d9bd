using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>The online side of a run: the report trail, the error hook, and the game server to talk to.</summary>
public static class NetSetup
{
    /// <summary>Sets it up; the embedded server starts on a worker thread, beside the first frame.</summary>
    public static void Install(Uri? server, AppFolders folders)
    {
        G_Report.Install();
        ErrorHook.MainThreadId = Environment.CurrentManagedThreadId;
        ErrorHook.Install(EngineLog.Shared);
        if (server is not null) ServerLink.UseServer(server);
        else ServerLink.UseStarting(EmbeddedServer.Start(folders.PersistentData));
    }

    /// <summary>After the window has closed.</summary>
    public static void Shutdown() => EmbeddedServer.Stop();
}
