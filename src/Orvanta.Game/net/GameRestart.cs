using Orvanta.Core;

namespace Orvanta.Game;

/// <summary>A restart of the game: the trail starts afresh and the loading scene runs again (version check included).</summary>
public static class GameRestart
{
    public static void Restart()
    {
        G_Report.GI().Clear();
        SaveData.FlushSaves();
        PlatformServices.Current?.Scenes?.LoadAsync(SceneRegistry.Load);
    }
}
