using Orvanta.Core;

namespace Orvanta.Game;

/// <summary>
/// The player's comfort settings, kept in the key-value store: reduced motion (on or off), the text
/// size step of the log and the player panel, and the sound volume in steps.
/// </summary>
public static class ComfortSettings
{
    public const string ReducedMotionKey = "ComfortReducedMotion";
    public const string TextSizeKey = "ComfortTextSize";
    public const string VolumeKey = "ComfortVolume";

    /// <summary>Text size steps: standard, large, larger.</summary>
    public static readonly float[] TextScales = [1f, 1.2f, 1.4f];

    /// <summary>The volume steps, 0 to <see cref="VolumeSteps"/>; the last is full volume.</summary>
    public const int VolumeSteps = 5;

    public static bool ReducedMotion
    {
        get => Read(ReducedMotionKey, 0) == 1;
        set => StoredSettings.Set(ReducedMotionKey, value ? 1 : 0);
    }

    /// <summary>0 standard, 1 large, 2 larger; a stored value out of range reads as the nearest step.</summary>
    public static int TextSize
    {
        get => Math.Clamp(Read(TextSizeKey, 0), 0, TextScales.Length - 1);
        set => StoredSettings.Set(TextSizeKey, Math.Clamp(value, 0, TextScales.Length - 1));
    }

    /// <summary>Factor on the log's and the panel's font sizes.</summary>
    public static float TextScale => TextScales[TextSize];

    /// <summary>0 (silent) to <see cref="VolumeSteps"/> (full); full when never set.</summary>
    public static int Volume
    {
        get => Math.Clamp(Read(VolumeKey, VolumeSteps), 0, VolumeSteps);
        set => StoredSettings.Set(VolumeKey, Math.Clamp(value, 0, VolumeSteps));
    }

    /// <summary>The sound player's volume, 0 to 1.</summary>
    public static float VolumeFactor => Volume / (float)VolumeSteps;

    private static int Read(string key, int fallback) => CoreServices.HasStore ? CoreServices.Store.GetInt(key, fallback) : fallback;
}
