/*
 * Checks what reaches the disk when saves go through the background writer. The writer is switched
 * on after the world has started, FlushSaves must come before the file is read, and the static
 * switch is turned off again at the end.
 */
using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class DayStartSaveTests
{
    [Fact]
    public void A_background_save_keeps_the_state_of_its_moment_while_the_day_goes_on()
    {
        using var fx = new CoreFixture();
        new RulesWorld().Start(fx);
        SaveData.UseBackgroundWriter(true);
        var pd = RulesWorld.Reset(("金钱", 10));
        pd.AddBuff("福星", 2);
        pd.StartA("打坐", 0, true);
        SaveData.GI()!.AddEvent("福尽", 3);
        // Taken just before Save, these bytes are the reference that later changes must not reach.
        var expected = SaveData.ToBytes(SaveData.GI()!);

        SaveData.Save(null, null, true);
        for (var i = 0; i < 50; i++)
        {
            pd.AddDicNum("金钱", 1, null);
            SaveData.GI()!.AddEvent("福尽", 4 + i);
            SaveData.GI()!.NextDay();
        }
        SaveData.FlushSaves();

        Assert.Equal(expected, File.ReadAllBytes(SaveData.getSavePath(null)));
        SaveData.UseBackgroundWriter(false);
    }

    [Fact]
    public void Days_in_a_row_leave_the_newest_day_start_on_disk()
    {
        using var fx = new CoreFixture();
        new RulesWorld().Start(fx);
        SaveData.UseBackgroundWriter(true);
        var pd = RulesWorld.Reset();
        pd.StartA("闭关", 0, true);

        MaTime.GI().NextDays(40, null, null);
        SaveData.FlushSaves();
        var onDisk = SaveData.Load(null)!;

        // From day 1, the fortieth day to run is day 40. The clock has moved past it by then, but
        // the file holds the state from that day's start.
        Assert.Equal(40, onDisk.m_oTimeD.getTimeSum());
        Assert.True(onDisk.isDayStart);
        SaveData.UseBackgroundWriter(false);
    }
}
