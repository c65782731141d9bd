/*
 * Checks what the save file holds while days go by: the state at the moment of saving, and the
 * newest day start once a batch is over. Two tests turn on the background writer and call
 * FlushSaves before they read the file, since the write may still be under way. The batch test
 * plays the same life twice through Play, once in one batch of 40 days and once a day at a time,
 * and compares the files and the number of saves.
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
        // Taken before Save, so the file is compared with the state the save was asked to keep.
        var expected = SaveData.ToBytes(SaveData.GI()!);

        SaveData.Save(null, null, true);
        // Changes the numbers, event records and date that the pending save covers; a writer that
        // read the live objects late would put some of this in the file.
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

        // The life starts on day 1 and ends on day 41, but the last save was made at the start of
        // day 40, before that day ran.
        Assert.Equal(40, onDisk.m_oTimeD.getTimeSum());
        Assert.True(onDisk.isDayStart);
        SaveData.UseBackgroundWriter(false);
    }

    /// <summary>
    /// A batch of days writes the save once, and what a kill after it finds is no older than what one
    /// save a day would leave: the same file when the batch runs to its count or stops at an event, a
    /// newer one when it stops because the slot came free.
    /// </summary>
    [Theory]
    [InlineData("count", 0, 0, "闭关", 40)]
    [InlineData("event", 0, 10, "农夫", 5)]
    [InlineData("slot freed", 99, 0, "打坐", 2)]
    public void A_batch_saves_once_and_leaves_no_older_day_on_disk(string end, double cultivation, int eventAtMoney, string action, int days)
    {
        var (batchFile, saves) = Play(cultivation, eventAtMoney, action, 40);
        // A batch size of 1 gives the reference: one save for each day played.
        var (dailyFile, dailySaves) = Play(cultivation, eventAtMoney, action, 1);

        Assert.Equal(1, saves);
        Assert.Equal(days, dailySaves);
        var batch = SaveData.FromText(batchFile, out _)!;
        var daily = SaveData.FromText(dailyFile, out _)!;
        if (end == "slot freed")
        {
            // Without an action the day does not start again: the batch's end is the newest state.
            Assert.Equal(daily.m_oTimeD.getTimeSum() + 1, batch.m_oTimeD.getTimeSum());
            Assert.False(batch.isDayStart);
            Assert.Equal(-1, batch.m_oPlayer.getA_Idx(action));
        }
        else
        {
            Assert.Equal(dailyFile, batchFile);
            Assert.Equal(days, batch.m_oTimeD.getTimeSum());
            Assert.True(batch.isDayStart);
            // The drawn event must be in the day-start file, or a reload would not know of it.
            Assert.Equal(end == "event", batch.GetRandE_Save().Values.Any(r => r.type == "事件"));
        }
    }

    /// <summary>
    /// Plays up to 40 days in calls of batchDays and returns the file's text with the number of
    /// saves. It ends early when an event is drawn or the date stands still.
    /// </summary>
    private static (string file, int saves) Play(double cultivation, int eventAtMoney, string action, int batchDays)
    {
        using var fx = new CoreFixture();
        var world = new RulesWorld();
        if (eventAtMoney > 0)
        {
            // Type 2 makes a_fix_v a minimum, so the event can appear once 金钱 reaches
            // eventAtMoney.
            world.Events.Add(new
            {
                name = "有钱", type = "日常", explain = "有钱说明", rate = 100, weight = 1, max_time = 1, action = new[] { "好" },
                fix_k = new[] { "金钱" }, fix_v = new[] { "1" }, fix_type = new[] { "0" }, fix4Unlv = new[] { "1" },
                a_fix_k = "金钱", a_fix_v = eventAtMoney.ToString(System.Globalization.CultureInfo.InvariantCulture),
                a_fix_type = "2", a_fix4Unlv = "1",
            });
        }

        world.Start(fx);
        Game_KV.GI().isHideEvent = false;
        var pd = RulesWorld.Reset(("修为", cultivation));
        pd.StartA(action, 0, true);
        var saves = 0;
        SaveData.OnSaving = () => saves++;
        var loop = MaTime.GI();
        for (var ran = 0; ran < 40;)
        {
            // Days are counted from the date, because NextDays returns 0 for a batch that an event
            // stopped.
            var before = loop.getTimeSum();
            loop.NextDays(batchDays, null, null);
            if (loop.getTimeSum() == before || SaveData.GI()!.GetRandE_Save().Values.Any(r => r.type == "事件"))
                break;
            ran += loop.getTimeSum() - before;
        }

        // Unhooked before the fixture is disposed, so that later saves do not reach this run's
        // counter.
        SaveData.OnSaving = null;
        return (File.ReadAllText(SaveData.getSavePath(null)), saves);
    }
}
