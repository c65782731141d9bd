/*
 * Covers the partial saves Save4Event and Save4TimeSpeed, which start from the save file and bring
 * over only the day's draws and choices, or only the speed. Each scenario begins with
 * DayStartThenChanges, which leaves file and memory different on purpose, then merges and looks at
 * the file. Without a readable file to start from, the whole current save is written. The last
 * test runs one scenario with and without the in-memory file image and expects equal files.
 */
using System.Text;
using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class SaveMergeTests
{
    /// <summary>Writes the day-start file, then lets the day run on in memory.</summary>
    private static void DayStartThenChanges(StateWorld w)
    {
        w.Save.m_oTimeD = new TimeBase(2, 3, 4);
        w.Player.SetDicNum("金钱", 100);
        w.Save.time_speed = 1;
        w.Save.isDayStart = true;
        SaveData.Save(null, null, true);

        // From here the file holds day 2.3.4 and money 100, while memory moves on to 2.3.5 and 999
        // with one draw and one choice. Every checked value therefore tells which side it came
        // from.
        w.Save.NextDay();
        w.Player.SetDicNum("金钱", 999);
        w.Save.AddRandE_Save("奇遇接受", Rand_E_Save.TypeOption, true, null);
        w.Save.event_sel_dic["奇遇"] = "接受";
    }

    [Fact]
    public void Event_merge_keeps_the_day_start_and_takes_todays_draws_and_choices()
    {
        using var w = new StateWorld();
        DayStartThenChanges(w);

        SaveData.Save4Event();
        var f = SaveData.Load(null)!;

        Assert.Equal("2.3.4", f.m_oTimeD.ToDataS());
        Assert.Equal(100, f.m_oPlayer.getDicNum("金钱", true, false));
        Assert.True(f.isDayStart);
        Assert.Equal(1, f.isHaveRandE_Save("奇遇接受"));
        Assert.Equal("接受", f.event_sel_dic["奇遇"]);
        // The current save itself is never merged.
        Assert.Equal("2.3.5", SaveData.GI()!.m_oTimeD.ToDataS());
    }

    [Fact]
    public void Speed_merge_changes_only_the_speed_in_the_file()
    {
        using var w = new StateWorld();
        DayStartThenChanges(w);
        w.Save.time_speed = 10;

        SaveData.Save4TimeSpeed(10);
        var f = SaveData.Load(null)!;

        Assert.Equal((10, "2.3.4", 100.0), (f.time_speed, f.m_oTimeD.ToDataS(), f.m_oPlayer.getDicNum("金钱", true, false)));
        // The draw made after the day start is only in memory and must not slip into the file
        // along with the speed.
        Assert.Empty(f.rand_e_save);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Merge_without_a_readable_file_writes_the_current_save_whole(bool damaged)
    {
        using var w = new StateWorld();
        DayStartThenChanges(w);
        if (damaged)
        {
            // JSON cut off in the middle, so the file exists but cannot be parsed.
            File.WriteAllText(w.SavePath, "{ \"m_oPlayer\": { \"pre_n\"");
        }
        else
        {
            File.Delete(w.SavePath);
        }

        SaveData.Save4Event();
        var f = SaveData.Load(null)!;

        Assert.Equal(("2.3.5", 999.0), (f.m_oTimeD.ToDataS(), f.m_oPlayer.getDicNum("金钱", true, false)));
        // A damaged file is kept under a corrupt name before the new one is written; a missing
        // file leaves nothing to set aside.
        var aside = Directory.GetFiles(Path.GetDirectoryName(w.SavePath)!, "default.data.corrupt-*");
        Assert.Equal(damaged ? 1 : 0, aside.Length);
    }

    /// <summary>The file an event merge writes, with the save's in-memory image of the file or by reading it back.</summary>
    private static byte[] MergedFile(bool keepImage, bool writtenByOther, bool background)
    {
        using var w = new StateWorld();
        SaveData.UseBackgroundWriter(background);
        SaveData.KeepFileImage = keepImage;
        DayStartThenChanges(w);
        SaveData.Save4Event();
        if (writtenByOther)
        {
            // A file the game did not make (a downloaded save): the next merge must start from it.
            SaveData.SaveToDisk4Compress(Encoding.UTF8.GetString(SaveData.ToBytes(SaveData.Load(null)!)).Replace("\"uYear\": 2", "\"uYear\": 7"), null, false);
        }

        // The money change is one an event merge leaves out, the new draw one it takes, so this
        // second merge has both kinds to sort.
        w.Player.SetDicNum("金钱", 5);
        w.Save.AddRandE_Save("奇遇二", Rand_E_Save.TypeOption, false, null);
        SaveData.Save4Event();
        // The file is read directly below, so a background write has to land first.
        SaveData.FlushSaves();
        var bytes = File.ReadAllBytes(w.SavePath);
        SaveData.UseBackgroundWriter(false);
        return bytes;
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void An_event_merge_from_the_image_writes_the_same_file_as_one_that_reads_it_back(bool writtenByOther, bool background)
    {
        var read = MergedFile(false, writtenByOther, background);
        var image = MergedFile(true, writtenByOther, background);

        Assert.Equal(Encoding.UTF8.GetString(read), Encoding.UTF8.GetString(image));
        // Equal files would also result if both runs ignored the foreign file, so the year shows
        // which base was used: 7 from the replaced file, otherwise 2 from the day start.
        Assert.Contains(writtenByOther ? "\"uYear\": 7" : "\"uYear\": 2", Encoding.UTF8.GetString(image));
    }
}
