/*
 * Checks that a life can still be loaded after damage, blocked storage or an interrupted write.
 * Most tests save twice, so that the main file holds money 2 and the backup 1, then spoil
 * something and use the money read back to tell which file was loaded. Refused files must stay on
 * disk under a corrupt name, and temporaries must not. The last test uses the SaveFile.StepDone
 * hook to record the folder after each step of a write and loads every recorded state.
 */
using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class SaveDamageTests
{
    /// <summary>
    /// The texts fail at different depths: no JSON at all, JSON cut short, a missing player, month
    /// 13, a list instead of an object, and null entries inside otherwise whole data. Each must end
    /// the same way.
    /// </summary>
    public static TheoryData<string> DamagedTexts => new()
    {
        "",
        "null",
        "not json at all",
        "{ \"m_oPlayer\": { \"pre_n\": \"慕",
        "{ \"m_oTimeD\": { \"uYear\": 1, \"uMonth\": 1, \"uDay\": 1 } }",
        "{ \"m_oPlayer\": {}, \"m_oTimeD\": { \"uYear\": 1, \"uMonth\": 13, \"uDay\": 1 } }",
        "[1, 2, 3]",
        // Whole JSON whose entries the rules would trip over later.
        "{ \"m_oPlayer\": { \"dic_num\": { \"金钱\": null } }, \"m_oTimeD\": { \"uYear\": 1, \"uMonth\": 1, \"uDay\": 1 } }",
        "{ \"m_oPlayer\": {}, \"m_oTimeD\": { \"uYear\": 1, \"uMonth\": 1, \"uDay\": 1 }, \"rand_e_save\": { \"奇遇\": null } }",
    };

    /// <summary>
    /// The pattern tells the two files apart: default.data.corrupt-* does not match a kept backup,
    /// whose name has .bak before .corrupt.
    /// </summary>
    private static string[] Aside(StateWorld w, string pattern) =>
        Directory.GetFiles(Path.GetDirectoryName(w.SavePath)!, pattern);

    /// <summary>Two good saves: the file holds the second, the backup the first.</summary>
    private static void TwoSaves(StateWorld w)
    {
        w.Player.SetDicNum("金钱", 1);
        SaveData.Save(null, null, true);
        w.Player.SetDicNum("金钱", 2);
        SaveData.Save(null, null, true);
    }

    [Theory]
    [MemberData(nameof(DamagedTexts))]
    public void Damaged_save_is_kept_aside_and_the_backup_is_used(string text)
    {
        using var w = new StateWorld();
        TwoSaves(w);
        // Written straight to the path and not through Save, so the good backup is left as it was.
        File.WriteAllText(w.SavePath, text);

        var sd = SaveData.LoadAndInit(true);

        Assert.NotNull(sd);
        Assert.Equal(1, sd.m_oPlayer.getDicNum("金钱", true, false));
        var aside = Assert.Single(Aside(w, "default.data.corrupt-*"));
        Assert.Equal(text, File.ReadAllText(aside));
        // The file is moved, not copied. With no damaged file left at the path, the next save
        // can't turn it into the backup.
        Assert.False(File.Exists(w.SavePath));
    }

    [Fact]
    public void Next_save_after_damage_replaces_neither_the_kept_file_nor_the_good_backup()
    {
        using var w = new StateWorld();
        TwoSaves(w);
        File.WriteAllText(w.SavePath, "garbage");
        // The load plays the backup with money 1 and makes it the current save, so the Save below
        // writes 3.
        SaveData.LoadAndInit(true)!.m_oPlayer.SetDicNum("金钱", 3);

        SaveData.Save(null, null, true);

        Assert.Equal("garbage", File.ReadAllText(Assert.Single(Aside(w, "default.data.corrupt-*"))));
        Assert.Equal(3, SaveData.Load(null)!.m_oPlayer.getDicNum("金钱", true, false));
        // The backup still holds 1 because there was no main file to take its place. It is parsed
        // directly, as Load would read the main file.
        Assert.Equal(1, SaveData.FromText(File.ReadAllText(SaveFile.BackupPath(w.SavePath)), out _)!.m_oPlayer.getDicNum("金钱", true, false));
    }

    [Fact]
    public void With_save_and_backup_both_damaged_a_new_life_starts_and_both_are_kept()
    {
        using var w = new StateWorld();
        TwoSaves(w);
        File.WriteAllText(w.SavePath, "garbage");
        File.WriteAllText(SaveFile.BackupPath(w.SavePath), "{ truncated");

        Assert.Null(SaveData.LoadAndInit(true));

        Assert.Single(Aside(w, "default.data.corrupt-*"));
        // The backup is refused in the same way as the main file, under a name of its own.
        Assert.Single(Aside(w, "default.data.bak.corrupt-*"));
        Assert.Contains(w.Core.Log.Infos, l => l.StartsWith("LoadSD Error ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_backup_that_cannot_be_made_does_not_stop_the_save()
    {
        using var w = new StateWorld();
        TwoSaves(w);
        var backup = SaveFile.BackupPath(w.SavePath);
        File.Delete(backup);
        // A folder with something in it stands at the backup's path, so no file can take that
        // name.
        Directory.CreateDirectory(Path.Combine(backup, "in the way"));
        w.Player.SetDicNum("金钱", 3);

        SaveData.Save(null, null, true);

        Assert.Empty(w.Core.Log.Errors);
        Assert.Equal(3, SaveData.Load(null)!.m_oPlayer.getDicNum("金钱", true, false));
        // GetFiles lists files only, so the blocking folder does not show; a temporary left by the
        // failed backup would.
        Assert.Equal(["default.data"], Directory.GetFiles(Path.GetDirectoryName(w.SavePath)!).Select(Path.GetFileName));
    }

    [Fact]
    public void Storage_that_cannot_hold_the_save_folder_gives_no_save_and_logs_the_failed_write()
    {
        using var w = new StateWorld();
        var root = Path.Combine(w.Core.DataRoot, "blocked");
        Directory.CreateDirectory(root);
        // A file named save makes it impossible to create the folder of that name, so reads find
        // nothing and writes fail.
        File.WriteAllText(Path.Combine(root, "save"), "a file where the folder belongs");
        // Set after StateWorld is built, so that the calls below resolve their paths under the
        // blocked root.
        CoreServices.Data = new DirectoryDataFolder(root);

        Assert.Null(SaveData.Load(null));
        Assert.Null(SaveData.LoadAndInit(true));
        SaveData.Save(null, w.Save, true);
        SaveData.Save4Event();
        SaveData.ResetSD();

        // None of the three calls above may throw; together they log two failed writes.
        Assert.Equal(2, w.Core.Log.Errors.Count(e => e.StartsWith("Save write failed: ", StringComparison.Ordinal)));
        Assert.Contains(w.Core.Log.Infos, l => l.StartsWith("LoadSD no save yet: ", StringComparison.Ordinal));
    }

    [Fact]
    public void Missing_save_with_a_backup_loads_the_backup()
    {
        using var w = new StateWorld();
        TwoSaves(w);
        File.Delete(w.SavePath);

        var sd = SaveData.LoadAndInit(true)!;

        // A missing main file is not damage: the backup counts as loaded from file, and nothing is
        // set aside.
        Assert.Equal((1.0, true), (sd.m_oPlayer.getDicNum("金钱", true, false), sd.LoadedFromFile));
        Assert.Empty(Aside(w, "*corrupt*"));
    }

    [Fact]
    public void No_save_at_all_gives_nothing_and_notes_it_in_one_line_without_an_error()
    {
        using var w = new StateWorld();

        Assert.Null(SaveData.LoadAndInit(true));
        Assert.Null(SaveData.LastLoadNotice);
        Assert.Equal(["LoadSD no save yet: " + w.SavePath], w.Core.Log.Infos.Where(l => l.StartsWith("LoadSD", StringComparison.Ordinal)));
        Assert.Empty(w.Core.Log.Errors);
    }

    [Fact]
    public void An_interrupted_write_leaves_the_previous_save_loadable()
    {
        using var w = new StateWorld();
        TwoSaves(w);
        var good = File.ReadAllBytes(w.SavePath);
        // What a writer killed half-way leaves behind: a partial temporary beside the save.
        var partial = SaveData.ToBytes(w.Save)[..40];
        // Uses the real marker with a made-up ending, once beside the save and once beside the
        // backup, so that the load has to recognise both as temporaries.
        File.WriteAllBytes(w.SavePath + SaveFile.TempMarker + "0123456789abcdef", partial);
        File.WriteAllBytes(SaveFile.BackupPath(w.SavePath) + SaveFile.TempMarker + "fedcba9876543210", partial);

        var sd = SaveData.LoadAndInit(true);

        Assert.Equal(2, sd!.m_oPlayer.getDicNum("金钱", true, false));
        Assert.Equal(good, File.ReadAllBytes(w.SavePath));
        // The load has removed both partial files and kept the two good ones.
        Assert.Equal(["default.data", "default.data.bak"], Directory.GetFiles(Path.GetDirectoryName(w.SavePath)!).Select(Path.GetFileName).Order());
    }

    /// <summary>
    /// Stops a write after each of its file-system steps (as a kill there would) and checks that
    /// what is left on disk loads as either the previous or the new save.
    /// </summary>
    [Fact]
    public void A_write_stopped_after_any_step_leaves_a_loadable_save()
    {
        using var w = new StateWorld();
        TwoSaves(w);
        var old = File.ReadAllBytes(w.SavePath);
        w.Player.SetDicNum("金钱", 3);
        // Serialised before the write, so that the main file can later be compared byte for byte
        // with the old and the new content.
        var fresh = SaveData.ToBytes(w.Save);
        var dir = Path.GetDirectoryName(w.SavePath)!;
        var snapshots = new List<Dictionary<string, byte[]>>();

        // The hook runs inside Write after each step. It reads the files into memory at once,
        // because the following steps change them.
        SaveFile.StepDone = _ => snapshots.Add(Directory.GetFiles(dir).ToDictionary(p => Path.GetFileName(p), File.ReadAllBytes));
        try
        {
            SaveFile.Write(w.SavePath, fresh);
        }
        finally
        {
            // The hook is static; left in place, it would go on recording during the writes of
            // other tests.
            SaveFile.StepDone = null;
        }

        // Guards against an empty check: without recorded steps the loop below would pass without
        // testing anything.
        Assert.True(snapshots.Count >= 3);
        foreach (var files in snapshots)
        {
            // Empties the folder first, so that a file from the previous state, or one which the
            // load left there, can't help this one to load.
            foreach (var f in Directory.GetFiles(dir))
            {
                File.Delete(f);
            }

            foreach (var (name, bytes) in files)
            {
                File.WriteAllBytes(Path.Combine(dir, name), bytes);
            }

            // The lookup throws if the main file is absent, so no step may leave the folder
            // without one, not even for a moment between two renames.
            var main = files["default.data"];
            // The main file must be wholly the old save or wholly the new one, never a mixture or
            // a part.
            Assert.True(main.SequenceEqual(old) || main.SequenceEqual(fresh));
            Assert.NotNull(SaveData.LoadAndInit(true));
        }
    }
}
