using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>Puts the stored comfort settings into effect on a running game scene, at its start and whenever one changes.</summary>
public static class ComfortEffects
{
    public static void Apply(Scene? scene)
    {
        if (scene is null) return;
        scene.ReducedMotion = ComfortSettings.ReducedMotion;
        if (PlatformServices.Current?.Sounds is { } sounds) sounds.Volume = ComfortSettings.VolumeFactor;
        ApplyTextSize(scene);
    }

    /// <summary>The log takes the larger font and wraps anew; the player panel re-lays its lines, one a row when larger.</summary>
    public static void ApplyTextSize(Scene scene)
    {
        var scale = ComfortSettings.TextScale;
        if (scene.FindDeep("MidText")?.Find("List")?.GetComponent<TextList>() is { } log) log.FontSize = MainLook.LogSize * scale;
        GIM.G<PD_Info>()?.ApplyTextSize(scale, OneColumn);
        // The wide layout sets the log in pixels, with the comfort size on top.
        Ma_PlayerUI.GI()?.PlaceAgain();
    }

    /// <summary>From the large step on the panel's lines no longer fit two a row.</summary>
    public static bool OneColumn => ComfortSettings.TextSize > 0;
}
