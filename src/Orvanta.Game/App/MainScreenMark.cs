using System.Globalization;
using Orvanta.Core;
using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>
/// Marks the launch's step a player waits for: the first frame drawn with the game scene (the main
/// screen, or creation for a first game) after the loading scene handed over.
/// </summary>
public sealed class MainScreenMark(bool print)
{
    public void Attach(GameHost host) => host.AfterDraw += OnDraw;

    private void OnDraw(GameHost host)
    {
        if (host.Scenes.Current?.Name != SceneRegistry.MainGame) return;
        host.AfterDraw -= OnDraw;
        var ms = host.Startup.Mark("main_screen");
        if (print) GameConsole.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"startup_to_main_screen_ms: {ms:F0}"));
        G_Fun.Print($"startup_phases_ms: {host.Startup}", "start");
    }
}
