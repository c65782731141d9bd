/*
 * Each test starts from two good saves, then spoils the main file and loads, so the money read
 * back tells which file is being played: 2 for the main file, 1 for the backup. Edits holds the
 * ways to spoil the JSON and Cases the outcome each must have, joined by the case name. The later
 * tests cover files refused before their JSON is looked at, and a notice that has to outlast an
 * earlier look at the save.
 */
using System.Text.Json.Nodes;
using Orvanta.Core;

namespace Orvanta.Core.Tests;

/// <summary>
/// A save is checked against the tables before it is played: what can be dropped is dropped with a
/// line, what cannot be repaired is kept aside like a damaged file (the backup plays), and the
/// player's notice says what happened.
/// </summary>
public class SaveCheckTests
{
    /// <summary>Case name → the edit made to the save file's JSON.</summary>
    private static readonly Dictionary<string, Action<JsonObject>> Edits = new()
    {
        ["unknown followed action"] = s => Player(s)["list_gz_a"] = new JsonArray("读书", "无此行动"),
        ["unknown buff"] = s => Player(s)["dic_buff"] = new JsonObject { ["无此状态"] = new JsonObject { ["key"] = "无此状态", ["m_uLv"] = 1 } },
        ["unknown action in a slot"] = s => Player(s)["list_progress"] = new JsonArray(new JsonObject { ["n"] = "无此行动", ["nowProgress"] = 50 }, null),
        ["same action in both slots"] = s => Player(s)["list_progress"] = new JsonArray(Slot("读书"), Slot("读书")),
        ["unknown job"] = s => Player(s)["m_oJobD"] = new JsonObject { ["dic_job"] = new JsonObject { ["无此职业"] = new JsonObject { ["name"] = "无此职业", ["exp"] = 5 } } },
        ["unknown drawn event"] = s => s["rand_e_save"] = new JsonObject { ["无此事件"] = new JsonObject { ["name"] = "无此事件", ["type"] = "事件", ["isSuc"] = true } },
        ["unknown event in the history"] = s => s["dic_event"] = new JsonObject { ["无此事件"] = new JsonObject { ["name"] = "无此事件", ["times"] = 1 } },
        ["speed out of range"] = s => s["time_speed"] = 100000,
        ["realm outside the ladder"] = s => Number(s, "境界", 99),
        ["fractional realm"] = s => Number(s, "境界", 1.5),
        ["year past the range"] = s => s["m_oTimeD"]!["uYear"] = 5_000_000,
        ["fraction in a whole number"] = s => s["m_oFlushJY_T"] = 3.5,
        ["text in a number"] = s => s["time_speed"] = "fast",
        ["whole number written as 3.0"] = s => s["m_oFlushJY_T"] = 3.0,
        ["null in a number and a true/false"] = s => { s["time_speed"] = null; s["isDayStart"] = null; },
    };

    /// <summary>Case → (outcome, the repair line's start or the notice's reason part).</summary>
    public static TheoryData<string, string, string> Cases => new()
    {
        { "unknown followed action", "repaired", "m_oPlayer.list_gz_a: unknown action '无此行动' dropped" },
        { "unknown buff", "repaired", "m_oPlayer.dic_buff: unknown name '无此状态' dropped" },
        { "unknown action in a slot", "repaired", "m_oPlayer.list_progress[0]: unknown action '无此行动' taken out of its slot" },
        { "same action in both slots", "repaired", "m_oPlayer.list_progress[1]: action '读书' is in two slots" },
        { "unknown job", "repaired", "m_oPlayer.m_oJobD.dic_job: unknown name '无此职业' dropped" },
        { "unknown drawn event", "repaired", "rand_e_save: unknown event '无此事件' dropped" },
        { "unknown event in the history", "repaired", "dic_event: unknown event '无此事件' dropped" },
        { "speed out of range", "repaired", "time_speed: 100000 set to 1" },
        { "realm outside the ladder", "kept aside", "realm 99 is not a row of the ladder" },
        { "fractional realm", "kept aside", "realm 1.5 is not a row of the ladder" },
        { "year past the range", "kept aside", "year 5000000 is past" },
        { "fraction in a whole number", "kept aside", "3.5 could not be converted to a whole number" },
        { "text in a number", "kept aside", "a text could not be converted to a whole number" },
        { "whole number written as 3.0", "loaded", "" },
        { "null in a number and a true/false", "loaded", "" },
    };

    /// <summary>
    /// The edit name must be a key of Edits. The line is the start of the log line for a repair and
    /// a part of the notice's reason for a refusal; a save that loads as it is leaves it unused.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_save_is_repaired_or_kept_aside_before_it_is_played(string edit, string outcome, string line)
    {
        using var w = new StateWorld();
        TwoSaves(w);
        var json = JsonNode.Parse(File.ReadAllText(w.SavePath))!.AsObject();
        // The edit works on the parsed tree of a good save, so the text stays valid JSON and only
        // the changed value can cause the outcome.
        Edits[edit](json);
        File.WriteAllText(w.SavePath, json.ToJsonString());
        // Set before the load, because the unknown names can only be found by looking them up in
        // the tables.
        Manage.TablesLoaded = true;

        var sd = SaveData.LoadAndInit(true)!;

        // The prefix picks the repairs of the main file alone; Assert.Single below then demands
        // exactly one line for one edit.
        var repairs = w.Core.Log.Infos.Where(l => l.StartsWith("LoadSD repaired default.data: ", StringComparison.Ordinal)).ToList();
        var aside = Directory.GetFiles(Path.GetDirectoryName(w.SavePath)!, "default.data.corrupt-*");
        switch (outcome)
        {
            case "repaired":
                // Money 2 shows that the repaired main file itself plays. A repair is only logged:
                // no file is set aside and no notice is left.
                Assert.Equal(2, sd.m_oPlayer.getDicNum("金钱", true, false));
                Assert.StartsWith("LoadSD repaired default.data: " + line, Assert.Single(repairs));
                Assert.Empty(aside);
                Assert.Null(SaveData.LastLoadNotice);
                break;
            case "kept aside":
                // The backup plays, and the player is told where the refused file went.
                Assert.Equal(1, sd.m_oPlayer.getDicNum("金钱", true, false));
                var notice = SaveData.LastLoadNotice!;
                Assert.True(notice.BackupUsed);
                // Proves both that one file was set aside and that the notice names that very
                // file.
                Assert.Equal(Assert.Single(aside), notice.KeptAs);
                Assert.Contains(line, notice.Reason);
                break;
            // Covers 3.0, which loses nothing as a whole number while 3.5 would, and nulls in
            // plain values; both load without a repair line or a notice.
            default:
                Assert.Equal(2, sd.m_oPlayer.getDicNum("金钱", true, false));
                Assert.Empty(repairs);
                Assert.Null(SaveData.LastLoadNotice);
                break;
        }
    }

    [Fact]
    public void A_repaired_save_plays_a_day_without_the_dropped_entries()
    {
        using var w = new StateWorld();
        TwoSaves(w);
        var json = JsonNode.Parse(File.ReadAllText(w.SavePath))!.AsObject();
        // Both edits go into one file, so a single load has to make both repairs.
        Edits["unknown buff"](json);
        Edits["unknown action in a slot"](json);
        File.WriteAllText(w.SavePath, json.ToJsonString());
        Manage.TablesLoaded = true;

        var pd = SaveData.LoadAndInit(true)!.m_oPlayer;

        Assert.Empty(pd.getBuff());
        // The edit put the unknown action in slot 0 and null in slot 1, so an emptied slot keeps
        // its place and the list its length of two.
        Assert.Equal([null, null], pd.SlotCopies());
    }

    /// <summary>
    /// Pairs each kind of unusable file with a part of the reason that the notice must give.
    /// </summary>
    public static TheoryData<string, string> Unusable => new()
    {
        { "oversized", "more than the" },
        { "folder", "is a folder, not a file" },
        { "empty", "is empty or not a regular file" },
        { "invalid UTF-8", "invalid UTF-8 at byte 3" },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_save_that_is_not_a_usable_file_is_refused_unread_and_named(string what, string reason)
    {
        using var w = new StateWorld();
        TwoSaves(w);
        // Frees the path first, since a folder can't be created where a file stands; from here on
        // only the backup is left.
        File.Delete(w.SavePath);
        switch (what)
        {
            case "oversized":
                using (var f = File.Create(w.SavePath))
                {
                    // One byte over the limit is the smallest size that must be refused, and
                    // setting the length avoids building the content in memory.
                    f.SetLength(SafeRead.MaxSaveBytes + 1);
                }

                break;
            case "folder":
                Directory.CreateDirectory(w.SavePath);
                break;
            case "empty":
                File.WriteAllBytes(w.SavePath, []);
                break;
            default:
                // 0xFF never occurs in valid UTF-8. It follows the brace, the space and the quote,
                // so its offset counted from 0 is the 3 in the expected reason.
                File.WriteAllBytes(w.SavePath, [(byte)'{', (byte)' ', (byte)'"', 0xFF, (byte)'"', (byte)'}']);
                break;
        }

        var sd = SaveData.LoadAndInit(true)!;

        Assert.Equal(1, sd.m_oPlayer.getDicNum("金钱", true, false));
        var notice = SaveData.LastLoadNotice!;
        Assert.True(notice.BackupUsed);
        Assert.Contains(reason, notice.Reason);
        // A folder stays where it is (and is named); a file is moved aside.
        Assert.Equal(what == "folder", notice.KeptAs == w.SavePath);
    }

    /// <summary>The loading scene looks at the save before start-up loads it: a file that look set aside is still told, once.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_damaged_save_set_aside_by_an_earlier_look_is_told_by_the_start_up_load(bool withBackup)
    {
        using var w = new StateWorld();
        TwoSaves(w);
        if (!withBackup) File.Delete(SaveFile.BackupPath(w.SavePath));
        // Keeps only the first 40 characters, which leaves the JSON unclosed.
        File.WriteAllText(w.SavePath, File.ReadAllText(w.SavePath)[..40]);

        // The look returns null even when a backup exists: it sets the damaged file aside but does
        // not play the backup.
        Assert.Null(SaveData.Load(null));
        var aside = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(w.SavePath)!, "default.data.corrupt-*"));
        // By now the main file is gone, so this load meets only the backup or nothing; the notice
        // must still name the file set aside before.
        var sd = SaveData.LoadAndInit(true);

        var notice = SaveData.LastLoadNotice!;
        Assert.Equal(aside, notice.KeptAs);
        Assert.Equal(withBackup, notice.BackupUsed);
        Assert.Equal(withBackup, sd is not null);
        // A further load clears the notice, so the player is told once.
        SaveData.LoadAndInit(true);
        Assert.Null(SaveData.LastLoadNotice);
    }

    /// <summary>
    /// Returns the node inside s, not a copy, so what the edits assign through it ends up in the
    /// text written back.
    /// </summary>
    private static JsonObject Player(JsonObject s) => s["m_oPlayer"]!.AsObject();

    /// <summary>
    /// Builds a new object on each call, because a JSON node can have only one parent and the
    /// two-slot case needs two.
    /// </summary>
    private static JsonObject Slot(string n) => new() { ["n"] = n, ["nowProgress"] = 10 };

    /// <summary>
    /// Replaces the whole dic_num, money included, so it suits only cases where the main file is
    /// refused and the money is read from the backup.
    /// </summary>
    private static void Number(JsonObject s, string key, double v) =>
        Player(s)["dic_num"] = new JsonObject { [key] = new JsonObject { ["key"] = key, ["m_dNum"] = v } };

    /// <summary>Two good saves: the file holds money 2, the backup money 1.</summary>
    private static void TwoSaves(StateWorld w)
    {
        // The second Save turns the first file into the backup, so the order of the two amounts
        // decides which file holds which.
        w.Player.SetDicNum("金钱", 1);
        SaveData.Save(null, null, true);
        w.Player.SetDicNum("金钱", 2);
        SaveData.Save(null, null, true);
    }
}
