/*
 * Ends lives by the day loop, by an event's answer or by flags in a save, and checks that
 * LifeRecorder puts one record in the archive and pays the points once. The life's id ties this
 * together: it is kept in the save and keys the record, so a repeated end or a restart finds the
 * record already there. The later tests open LifeArchive directly in a scratch folder to check
 * first events, migration and the refusal of a newer schema.
 */
using Microsoft.Data.Sqlite;
using Orvanta.Core;

namespace Orvanta.Game.Tests;

/// <summary>The past-lives archive through the day loop, its idempotent writes and its migrations.</summary>
[Collection(FlowCollection.Name)]
public class LifeArchiveTests
{
    [Fact]
    public void A_life_ending_in_the_day_loop_writes_exactly_one_record_with_its_figures()
    {
        using var f = new GameFixture();
        f.Choose("农夫");
        var sd = SaveData.GI()!;
        // Talent and event are planted so that the record's lists have known content to compare.
        sd.Life().talents.Add("天赋测试");
        sd.AddEvent("村口老者", 3);
        // Late in the first year with a lifespan of 1, the 181 frames below carry the clock to the
        // life's end; isCZ_AddScore then shows that it was met.
        sd.m_oTimeD = new TimeBase(1, 12, 30);
        f.Player.SetDicNum("寿命", 1);
        f.Bottom.StartTime();
        f.Frames(181);
        Assert.True(sd.isCZ_AddScore);

        // The clock stays stopped; pressing start again and more frames add nothing.
        f.Bottom.StartTime();
        f.Frames(200);

        var lives = LifeRecorder.OpenArchive().Lives();
        var r = Assert.Single(lives);
        Assert.Equal(sd.Life().id, r.Id);
        Assert.Equal(f.Player.getN(), r.Name);
        Assert.Equal(f.Player.GetIsMale(), r.IsMale);
        Assert.Equal(f.Player.getTX(), r.Portrait);
        Assert.Equal(["天赋测试"], r.Talents);
        Assert.Equal((int)f.Player.getDicNum("年龄", false, false), r.Age);
        Assert.Equal(sd.m_oTimeD.getTimeSum(), r.Days);
        Assert.Equal(LifeEnding.Death, r.Ending);
        // Every job the life has, at its level (a job met only in a slot has none yet).
        Assert.Equal(f.Player.getJobDicD().Keys.ToDictionary(n => n, f.Player.getJobLV), r.Jobs);
        Assert.Contains("村口老者", r.Events);
        // The archive held no earlier life, so all of this one's events count as first events.
        Assert.Equal(r.Events, r.FirstEvents);
        Assert.Equal(SaveData.getScore(), r.Points);
        Assert.True(r.PlayedSeconds > 2.5, "played " + r.PlayedSeconds);
        Assert.Equal(sd.m_oTimeD.ToDataS(), r.GameDate);

        // The id the record is keyed by is the one in the save file.
        Assert.Equal(r.Id, SaveData.Load(null)!.life_d!.id);
    }

    /// <summary>
    /// However the end is met in one run (a tick, an answer that ends it with the clock stopped, an
    /// older save resumed with Space), the record is in at once: a menu reset right after keeps it,
    /// and nothing met again afterwards doubles it or the points.
    /// </summary>
    [Theory]
    [InlineData("tick", "reset")]
    [InlineData("tick", "space")]
    [InlineData("answer", "reset")]
    [InlineData("answer", "space")]
    [InlineData("older-save", "space")]
    [InlineData("older-save", "reset")]
    public void An_ended_life_is_recorded_once_before_anything_can_reset_it(string end, string then)
    {
        using var f = new GameFixture();
        var reset = 0;
        // The scene change is replaced by a counter, so a menu reset can be counted without
        // loading anything.
        MenuLinks.LoadLoadingScene = () => reset++;
        f.Choose("农夫");
        var sd = SaveData.GI()!;
        // Taken before the end, so the points paid by a tick are part of the difference checked
        // below.
        var points = SaveData.getScore();
        switch (end)
        {
            case "tick":
                sd.m_oTimeD = new TimeBase(1, 12, 30);
                f.Player.SetDicNum("寿命", 1);
                f.Bottom.StartTime();
                f.Frames(181);
                break;
            case "answer":
                // An event's answer spent the lifespan while the clock stood: no tick has met the end.
                f.Player.SetDicNum("寿命", 0);
                break;
            case "older-save":
                f.Player.SetDicNum("寿命", 0);
                // Without life_d the save carries no life id, like one written before ids existed.
                sd.life_d = null;
                SaveData.Save(null, null, false);
                break;
        }

        // Read after the switch, because the older save has just lost its id; the record must
        // carry the one Life() gives here.
        var id = sd.Life().id;
        var earned = Calculate.getCZ_AddScore();
        // Only a tick has recorded the end by now; the other two ends wait for the reset or Space
        // below.
        Assert.Equal(end == "tick" ? 1 : 0, LifeRecorder.OpenArchive().Count());

        // The second pass meets the same end again and must add neither a record nor points.
        for (var i = 0; i < 2; i++)
        {
            if (then == "space") f.Main.setPause(false);
            else BottomMenu.AgainCB(true);
        }

        Assert.Equal(id, Assert.Single(LifeRecorder.OpenArchive().Lives()).Id);
        // Paying twice would give points + 2 × earned, and a reset before the payment would give
        // points alone.
        Assert.Equal(points + earned, SaveData.getScore());
        if (then == "reset") Assert.Equal(2, reset);
        else Assert.True(f.Main.isPause, "an ended life's clock started again");
    }

    [Fact]
    public void An_end_saved_without_its_record_is_completed_at_start_once()
    {
        using var f = new GameFixture();
        f.Choose("农夫");
        var sd = SaveData.GI()!;
        // Both flags are saved without EndLife being called, which is the state left when a run
        // stops after the points were paid and before the record was written.
        sd.game_end = true;
        sd.isCZ_AddScore = true;
        SaveData.Save(null, null, false);

        Assert.True(LifeRecorder.CompleteCutOff());
        Assert.False(LifeRecorder.CompleteCutOff());
        Assert.Null(LifeRecorder.EndLife(sd));
        var r = Assert.Single(LifeRecorder.OpenArchive().Lives());
        // The ending comes from game_end; the life that ran out of lifespan in the day loop is
        // recorded as Death instead.
        Assert.Equal(LifeEnding.GameEnd, r.Ending);
    }

    [Fact]
    public void A_save_from_before_life_ids_gets_one_kept_in_its_file_so_a_restart_does_not_record_it_twice()
    {
        using var f = new GameFixture();
        f.Choose("农夫");
        var sd = SaveData.GI()!;
        sd.life_d = null;
        sd.isCZ_AddScore = true;
        Assert.True(LifeRecorder.CompleteCutOff());
        // The new id has to reach the file before it is loaded again. If it stayed only in memory,
        // the reloaded save would get another id and the count below would be 2.
        SaveData.FlushSaves();

        // Loading from disk stands in for the restart: nothing kept only in memory survives it.
        SaveData.SetCurrent(SaveData.Load(null)!);
        Assert.False(LifeRecorder.CompleteCutOff());
        Assert.Equal(1, LifeRecorder.OpenArchive().Count());
    }

    [Fact]
    public void Events_met_by_an_earlier_life_are_not_first_events_of_a_later_one()
    {
        var dir = Scratch();
        var archive = LifeArchive.Open(Path.Combine(dir, LifeArchive.FileName));
        Assert.True(archive.Add(Life("a", ["村口老者", "山中猛虎"])));
        Assert.True(archive.Add(Life("b", ["山中猛虎", "第三件"])));
        // The id decides, not the content: a second "b" with other events is turned away, and the
        // checks below find the first one's events unchanged.
        Assert.False(archive.Add(Life("b", ["别的"])));

        var lives = archive.Lives();
        // Both lives have the same end time, so the one added later comes first.
        Assert.Equal(["b", "a"], lives.Select(l => l.Id));
        // "b" met two events, but "a" had already met 山中猛虎, which leaves only 第三件 as new.
        Assert.Equal(["第三件"], lives[0].FirstEvents);
        Assert.Equal(["山中猛虎", "第三件"], lives[0].Events);
        Assert.Equal(["村口老者", "山中猛虎"], lives[1].FirstEvents);
        Directory.Delete(dir, true);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("empty")]
    [InlineData("current")]
    public void The_archive_migrates_from_a_missing_or_empty_file_and_leaves_a_current_one_as_it_is(string start)
    {
        var dir = Scratch();
        var path = Path.Combine(dir, LifeArchive.FileName);
        if (start == "empty") File.WriteAllBytes(path, []);
        if (start == "current") LifeArchive.Open(path).Add(Life("kept", []));

        var archive = LifeArchive.Open(path);

        // Each start must end at the last migration, as the schema version equals the number of
        // migrations; the count then shows that a current archive kept its life.
        Assert.Equal(LifeSchema.Migrations.Length, archive.SchemaVersion());
        Assert.Equal(start == "current" ? 1 : 0, archive.Count());
        Directory.Delete(dir, true);
    }

    [Fact]
    public void An_archive_of_a_newer_game_is_refused_with_its_place_and_versions()
    {
        var dir = Scratch();
        var path = Path.Combine(dir, LifeArchive.FileName);
        // Opening creates the file with its tables, so the row below has a schema_version table to
        // go into.
        LifeArchive.Open(path);
        using (var c = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            c.Open();
            using var cmd = c.CreateCommand();
            // Version 99 is above the number of migrations this game knows, which marks the
            // archive as written by a newer one.
            cmd.CommandText = "INSERT INTO schema_version (version, applied) VALUES (99, 'later');";
            cmd.ExecuteNonQuery();
        }

        var e = Assert.Throws<InvalidDataException>(() => LifeArchive.Open(path));
        Assert.Contains(path, e.Message);
        Assert.Contains("schema 99", e.Message);
        Directory.Delete(dir, true);
    }

    private static LifeRecord Life(string id, string[] events) =>
        new() { Id = id, Name = "名" + id, Events = events, EndedUtc = new DateTime(2026, 12, 1, 0, 0, 0, DateTimeKind.Utc) };

    private static string Scratch()
    {
        // A new GUID for each call keeps tests, and leftovers of a failed run, out of each other's
        // folders.
        var dir = Path.Combine(Path.GetTempPath(), "orvanta-lives-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }
}
