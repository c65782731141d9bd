/*
 * Passes player settings straight to StoredSettings under one key each; being static, they belong
 * to no single save and stay out of its JSON.
 */
namespace Orvanta.Core;

public partial class SaveData
{
    /// <summary>Rebirth points, kept across lives.</summary>
    public static int getScore() => StoredSettings.Get(StoredSettings.Score);

    /// <summary>
    /// Overwrites the total instead of adding to it: with 40 stored and 5 earned, pass 45.
    /// </summary>
    public static void setScore(int v) => StoredSettings.Set(StoredSettings.Score, v);

    public static int GetUnPlaySound() => StoredSettings.Get(StoredSettings.UnPlaySound);

    public static void SetUnPlaySound(int v) => StoredSettings.Set(StoredSettings.UnPlaySound, v);

    public static int GetUnBeginnTutorial() => StoredSettings.Get(StoredSettings.UnBeginnTutorial);

    public static void SetUnBeginnTutorial(int v) => StoredSettings.Set(StoredSettings.UnBeginnTutorial, v);

    /// <summary>
    /// Inverted flag: 1 means the banner is off, and no setter here turns it back on.
    /// </summary>
    public static int GetUnShowBanner() => StoredSettings.Get(StoredSettings.UnShowBanner);

    /// <summary>The banner is only ever switched off (bought with points).</summary>
    public static void SetUnShowBanner() => StoredSettings.Set(StoredSettings.UnShowBanner, 1);
}
