/*
 * Sets four settings through SaveData's static methods and checks both the literal keys in
 * settings.json and the values read back.
 */
using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class StoredSettingsTests
{
    [Fact]
    public void Settings_live_under_their_keys_and_default_to_zero()
    {
        using var f = new CoreFixture();
        Assert.Equal(0, SaveData.getScore());

        SaveData.setScore(35);
        SaveData.SetUnPlaySound(1);
        SaveData.SetUnBeginnTutorial(1);
        SaveData.SetUnShowBanner();

        // A second store on the same path can only know what reached the file, so this proves the
        // setters wrote it.
        var reopened = new FileIntStore(Path.Combine(f.DataRoot, "settings.json"));
        Assert.Equal(35, reopened.GetInt("sd_score"));
        Assert.Equal(1, reopened.GetInt("UnPlaySound"));
        Assert.Equal(1, reopened.GetInt("UnBeginnTutorial"));
        Assert.Equal(1, reopened.GetInt("UnShowBanner"));
        Assert.Equal((35, 1, 1, 1), (SaveData.getScore(), SaveData.GetUnPlaySound(), SaveData.GetUnBeginnTutorial(), SaveData.GetUnShowBanner()));
    }
}
