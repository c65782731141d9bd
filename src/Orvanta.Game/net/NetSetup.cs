using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>The online side of a run: the report trail, the error hook, and the game server to talk to.</summary>
public static class NetSetup
{
    public static void Install(Uri? server, AppFolders folders)
    {
        G_Report.Install();
        ErrorHook.MainThreadId = Environment.CurrentManagedThreadId;
        ErrorHook.Install(EngineLog.Shared);
        if (server is not null) ServerLink.UseServer(server);
    }
}
