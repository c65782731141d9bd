/*
 * These tests pin down how a SaveData object travels to disk and back, and how it is copied for
 * the background writer. FillRichSave loads a StateWorld with varied values; the tests then write
 * it through Save or ToBytes, read it through Load or LoadAndInit, and compare bytes or single
 * values. Byte comparison is the main tool, because it shows lost members, rounding and changed
 * order alike. CollectNames and SavedMembers compare the names found in the JSON with the fields
 * found by reflection. The save, its switches and its hook are reached through static members, so
 * each test creates its own StateWorld first and disposes it at the end.
 */
using System.Reflection;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class SaveRoundTripTests
{
    /// <summary>A save that uses every kind of member: numbers with fractions, jobs, one empty slot, buffs, history.</summary>
    internal static void FillRichSave(StateWorld w)
    {
        var pd = w.Player;
        pd.SetN(true, "慕容");
        pd.SetN(false, "无咎");
        pd.SetIsMale(true);
        pd.SetTX_N("男甲");
        pd.SetDicNum("年龄", 5);
        pd.SetDicNum("寿命", 21);
        pd.SetDicNum("金钱", 1234.5678);
        // This sum is 0.30000000000000004 as a double, so a writer that shortened or rounded
        // numbers would fail the exact comparison after loading.
        pd.SetDicNum("力量", 0.1 + 0.2);
        pd.SetDicNum("身法", 0);
        // Up by 350 and down by 300 leaves a net gain of only 50, yet the read test expects
        // getMaxLV to return 2 afterwards. The highest level reached must therefore survive
        // separately from the current amount.
        pd.AddDicNum("人脉", 350, null);
        pd.AddDicNum("人脉", -300, null);
        pd.getJob("农夫", true).exp = 99;
        // A job whose experience is zero still has to be present after loading, although its only
        // value here equals the default.
        pd.getJob("猎户", true).exp = 0;
        // Only slot 1 is filled. Slot 0 stays null, so the position of a job in the list has to
        // survive as well as its name.
        pd.StartA("农夫", 1, true);
        pd.SetJobProgress("农夫", 25);
        pd.AddBuff("福星", 2);
        pd.AddBuff("财运", 1);
        pd.AddGZ_A("读书");
        pd.AddGZ_A("钓鱼");

        var sd = w.Save;
        sd.m_oTimeD = new TimeBase(3, 7, 19);
        sd.AddEvent("奇遇", 400);
        sd.AddCondi("奇遇");
        sd.AddRandE_Save("奇遇", Rand_E_Save.TypeEvent, true, "奇遇");
        sd.AddRandE_Save("奇遇接受", Rand_E_Save.TypeOption, false, "接受");
        sd.event_sel_dic["奇遇"] = "接受";
        sd.life_d = new SD_Life
        {
            id = "life-1", talents = ["过目不忘"], played_ms = 61_000, realm_ages = [5, 19], legacy = "长寿药方",
            choices = new() { ["奇遇"] = ["接受"] }, met_realm = new() { ["奇遇"] = 1 },
        };
        sd.m_oFlushJY_T = 398;
        sd.time_speed = 30;
        sd.isDayStart = true;
    }

    [Fact]
    public void Written_read_and_written_again_is_byte_identical()
    {
        using var w = new StateWorld();
        FillRichSave(w);

        SaveData.Save(null, null, true);
        var first = File.ReadAllBytes(w.SavePath);
        // Load hands back an object that is then passed to Save explicitly, so the second file is
        // produced from what was read and not from the world that wrote the first one.
        var loaded = SaveData.Load(null)!;
        SaveData.Save(null, loaded, true);
        var second = File.ReadAllBytes(w.SavePath);

        Assert.Equal(first, second);
        // The file holds exactly what ToBytes returns, with no header or wrapper around it; the
        // copy tests below rely on ToBytes alone for that reason.
        Assert.Equal(first, SaveData.ToBytes(loaded));
    }

    [Fact]
    public void Read_save_has_every_value_back()
    {
        using var w = new StateWorld();
        FillRichSave(w);
        SaveData.Save(null, null, true);

        var sd = SaveData.Load(null)!;
        var pd = sd.m_oPlayer;

        Assert.Equal(("慕容无咎", true, "男甲"), (pd.getN(), pd.GetIsMale(), pd.getTX()));
        Assert.Equal(1234.5678, pd.getDicNum("金钱", true, false));
        // Compared without a tolerance: the double must come back bit for bit.
        Assert.Equal(0.1 + 0.2, pd.getDicNum("力量", true, false));
        Assert.Equal(2, pd.getMaxLV("人脉"));
        Assert.Equal(99, pd.getJob("农夫", false).exp);
        Assert.Equal([null, "农夫"], pd.SlotCopies().Select(s => s?.n));
        Assert.Equal(25, pd.SlotCopies()[1]!.nowProgress);
        Assert.Equal(["福星", "财运"], pd.getBuff().Keys);
        Assert.Equal(2, pd.getBuff4Key("福星")!.m_uLv);
        Assert.Equal(["读书", "钓鱼"], pd.getGZ_A());
        Assert.Equal(("3.7.19", 30, 398, true, false), (sd.m_oTimeD.ToDataS(), sd.time_speed, sd.m_oFlushJY_T, sd.isDayStart, sd.game_end));
        // 919 is 2 × 360 + 6 × 30 + 19, the day number of 3.7.19 with twelve months of thirty
        // days. It has replaced the 400 given to AddEvent, and the count has gone from 1 to 2.
        Assert.Equal((919, 2), (sd.GetEventT("奇遇"), sd.GetEventTimes("奇遇"))); // the day's draw on 3.7.19 counted too
        Assert.True(sd.isHaveCondi("奇遇"));
        // The result has a sign: 1 for an entry stored as successful, -1 for one stored as failed.
        // The failed entry must not be confused with a missing one.
        Assert.Equal((1, -1), (sd.isHaveRandE_Save("奇遇"), sd.isHaveRandE_Save("奇遇接受")));
        Assert.Equal("接受", sd.event_sel_dic["奇遇"]);
    }

    /// <summary>
    /// The background writer serialises a copy: it must write exactly what the original writes (a
    /// member the copy forgot would vanish from every save) and keep doing so while the game goes on.
    /// </summary>
    [Fact]
    public void Copy_for_the_writer_writes_like_the_original_and_shares_nothing()
    {
        using var w = new StateWorld();
        FillRichSave(w);
        // FillRichSave leaves these two flags false, and false flags are left out of the file.
        // Without setting them, the member check below would report their names as missing.
        w.Save.game_end = true;
        w.Save.isCZ_AddScore = true;
        var original = SaveData.ToBytes(w.Save);

        // Every member that can be saved is filled, so none can be missed by the copy unnoticed.
        var written = new HashSet<string>();
        CollectNames(JsonDocument.Parse(original).RootElement, written);
        // The difference is taken in one direction only: each savable member must occur in the
        // JSON, while extra names are fine, since dictionary keys such as 金钱 are collected too.
        // Adding a savable field to SaveData without filling it in this test or in FillRichSave
        // makes this line fail.
        Assert.Empty(SavedMembers(typeof(SaveData), []).Except(written));

        var copy = w.Save.CopyForSave();
        Assert.Equal(original, SaveData.ToBytes(copy));

        // From here on the original is changed in as many places as possible: scalars, maps,
        // lists, job objects, slots and the nested life record. If the copy still held a reference
        // to one of those containers, its bytes would change too.
        var pd = w.Player;
        pd.SetN(true, "欧阳");
        pd.SetTX_N("男丙");
        pd.SetIsMale(false);
        pd.AddDicNum("金钱", 1, null);
        pd.AddDicNum("人脉", -50, null);
        pd.getJob("农夫", false).exp = 5;
        pd.getJob("新职", true).exp = 1;
        pd.SetJobProgress("农夫", 90);
        pd.StartA("打猎", 0, true);
        pd.AddBuff("福星", 1);
        pd.RemoveBuff("财运");
        pd.AddGZ_A("下棋");
        w.Save.NextDay();
        w.Save.AddEvent("奇遇", 999);
        w.Save.AddCondi("别的");
        w.Save.ClearRandE_Save();
        w.Save.event_sel_dic["奇遇"] = "别的";
        w.Save.life_d!.talents.Add("天生神力");
        w.Save.life_d.played_ms += 1;
        (w.Save.time_speed, w.Save.m_oFlushJY_T, w.Save.isDayStart, w.Save.game_end) = (1, 1, false, false);

        Assert.Equal(original, SaveData.ToBytes(copy));
    }

    /// <summary>
    /// The day-start save refills one of a few reused copies. Whatever shape the copy had before —
    /// emptier, fuller, the same names in another order — it must come out writing exactly like the
    /// original, and share nothing with it afterwards.
    /// </summary>
    [Theory]
    [InlineData("from an empty save")]
    [InlineData("entries gone")]
    [InlineData("entries added")]
    [InlineData("same names, new order")]
    [InlineData("slot emptied")]
    public void Reused_copy_brought_up_to_date_writes_like_the_original(string change)
    {
        using var w = new StateWorld();
        // In the first case the target is a bare object, so CopyInto has to create whatever the
        // source has and the target lacks. In the other cases it already holds a full earlier
        // state that must be overwritten.
        var copy = new SaveData();
        if (change != "from an empty save")
        {
            FillRichSave(w);
            w.Save.CopyInto(copy);
        }

        // Apart from the first case this is the second fill of the same world. It assigns a new
        // life record and a new time object, so the copy is refreshed from different instances
        // than those it was first filled from.
        FillRichSave(w);
        var pd = w.Player;
        var sd = w.Save;
        switch (change)
        {
            // The copy still holds the removed entries from its first fill. CopyInto has to drop
            // them, not just overwrite the names that the source still has.
            case "entries gone":
                pd.RemoveBuff("福星");
                sd.ClearRandE_Save();
                sd.event_sel_dic.Clear();
                sd.life_d!.choices!.Clear();
                sd.life_d.met_realm!.Clear();
                break;
            case "entries added":
                pd.SetDicNum("灵石", 3);
                pd.getJob("隐士", true).exp = 7;
                pd.AddBuff("福星", 1);
                sd.AddEvent("新事", 401);
                sd.AddCondi("新事");
                sd.life_d!.choices!["新事"] = ["好"];
                // This grows a list inside a map whose key the copy already knows, so matching
                // keys alone do not make the entry up to date.
                sd.life_d.choices["奇遇"].Add("拒绝");
                sd.life_d.met_realm!["新事"] = 2;
                break;
            case "same names, new order":
                pd.RemoveBuff("福星");
                pd.AddBuff("福星", 4);
                // The two entries return in reverse order. A refill that only updated values under
                // their existing names would keep the old order, and the written text would
                // differ.
                sd.ClearRandE_Save();
                sd.AddRandE_Save("奇遇接受", Rand_E_Save.TypeOption, true, "接受");
                sd.AddRandE_Save("奇遇", Rand_E_Save.TypeEvent, true, "奇遇");
                break;
            case "slot emptied":
                // The occupied slot moves from index 1 to index 0, so the copy has to clear one
                // position and fill the other in the same refill.
                pd.RemoveA("农夫");
                pd.StartA("读书", 0, true);
                break;
        }

        var original = SaveData.ToBytes(sd);
        sd.CopyInto(copy);
        // Decoding both sides to text makes a mismatch show readable JSON instead of byte values.
        Assert.Equal(Encoding.UTF8.GetString(original), Encoding.UTF8.GetString(SaveData.ToBytes(copy)));

        pd.AddDicNum("金钱", 5, null);
        pd.getJob("农夫", false).exp++;
        pd.SetJobProgress("农夫", 75);
        pd.AddBuff("财运", 1);
        sd.NextDay();
        sd.life_d!.MetRealm()["后事"] = 3;
        // In the "entries gone" case choices is empty, so FirstOrDefault returns null and the Add
        // is skipped. Otherwise it changes an inner list that the copy must not share.
        sd.life_d.choices?.Values.FirstOrDefault()?.Add("后来");
        Assert.Equal(Encoding.UTF8.GetString(original), Encoding.UTF8.GetString(SaveData.ToBytes(copy)));
    }

    private static void CollectNames(JsonElement e, HashSet<string> names)
    {
        // Every property name at any depth is gathered, including dictionary keys. Strings,
        // numbers, booleans and nulls match neither branch and end the recursion.
        if (e.ValueKind == JsonValueKind.Object)
        {
            foreach (var p in e.EnumerateObject())
            {
                names.Add(p.Name);
                CollectNames(p.Value, names);
            }
        }
        else if (e.ValueKind == JsonValueKind.Array)
        {
            foreach (var item in e.EnumerateArray())
            {
                CollectNames(item, names);
            }
        }
    }

    /// <summary>The member names the writer can give a type and the record types it holds, followed through maps and lists.</summary>
    private static HashSet<string> SavedMembers(Type type, HashSet<Type> seen)
    {
        var names = new HashSet<string>();
        // Adding to seen before looking at the fields stops types that refer to each other from
        // recursing for ever. Types outside the namespace of SaveData, such as string or double,
        // contribute no names.
        if (!seen.Add(type) || type.Namespace != typeof(SaveData).Namespace)
        {
            return names;
        }

        foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            // A field counts when it is public or carries JsonInclude, unless JsonIgnore excludes
            // it. Properties are not examined, so this rule has to stay in step with what the
            // serializer really writes.
            var saved = (f.IsPublic || f.IsDefined(typeof(JsonIncludeAttribute))) && !f.IsDefined(typeof(JsonIgnoreAttribute));
            if (!saved)
            {
                continue;
            }

            // Dictionary keys are data, not members: a map's own name is enough, plus what its values hold.
            names.Add(f.Name);
            // The last type argument is the value type of a map and the element type of a list.
            // One generic layer is unwrapped: a map of lists leads to the list type, where the
            // namespace test ends the walk.
            var inner = f.FieldType.IsGenericType ? f.FieldType.GetGenericArguments()[^1] : f.FieldType;
            names.UnionWith(SavedMembers(Nullable.GetUnderlyingType(inner) ?? inner, seen));
        }

        return names;
    }

    [Fact]
    public void Defaults_are_left_out_of_the_file_and_read_back_as_defaults()
    {
        using var w = new StateWorld();

        SaveData.Save(null, null, true);
        var text = File.ReadAllText(w.SavePath, Encoding.UTF8).ReplaceLineEndings("\n");

        Assert.DoesNotContain("isDayStart", text);
        Assert.DoesNotContain("game_end", text);
        Assert.DoesNotContain("m_oFlushJY_T", text);
        Assert.DoesNotContain("list_gen", text);
        // Empty slots are written as nulls although other defaults are omitted, because the length
        // of the list and the position of each slot carry meaning. Line endings were normalised
        // above so that this literal matches on every platform.
        Assert.Contains("\"list_progress\": [\n      null,\n      null\n    ]", text);
        Assert.Contains("\n  ", text); // indented
        var sd = SaveData.Load(null)!;
        Assert.False(sd.isDayStart);
        Assert.Equal([null, null], sd.m_oPlayer.SlotCopies());
    }

    [Fact]
    public void Failed_check_is_written_without_its_flag()
    {
        using var w = new StateWorld();
        w.Save.AddRandE_Save("奇遇接受", Rand_E_Save.TypeOption, false, null);

        SaveData.Save(null, null, true);
        var text = File.ReadAllText(w.SavePath);

        // A missing flag reads back as false, which is the failed state, so leaving it out loses
        // nothing.
        Assert.DoesNotContain("isSuc", text);
        Assert.Contains("\"type\": \"事件_选项\"", text); // non-ASCII kept as is
    }

    [Fact]
    public void Save_switch_and_load_switch_skip_only_checked_calls()
    {
        using var w = new StateWorld();
        Game_KV.GI().isUnSave = true;

        // The third argument marks a checked call, which obeys isUnSave and writes nothing. The
        // same call with false ignores the switch.
        SaveData.Save(null, null, true);
        Assert.False(File.Exists(w.SavePath));
        SaveData.Save(null, null, false);
        Assert.True(File.Exists(w.SavePath));

        Game_KV.GI().isUnLoad = true;
        // The file exists at this point, so the null comes from the switch and not from a missing
        // save.
        Assert.Null(SaveData.LoadAndInit(true));
        Assert.NotNull(SaveData.LoadAndInit(false));
    }

    [Fact]
    public void Loading_makes_the_save_current_and_saving_runs_the_hook()
    {
        using var w = new StateWorld();
        FillRichSave(w);
        var hooks = 0;
        SaveData.OnSaving = () => hooks++;
        SaveData.Save(null, null, true);

        var loaded = SaveData.LoadAndInit(true);

        // The count is taken after both a save and a load, so it also shows that loading does not
        // run the hook.
        Assert.Equal(1, hooks);
        Assert.Same(loaded, SaveData.GI());
        Assert.Contains("LoadSD 3.7.19 慕容无咎", w.Core.Log.Infos);
        Assert.Equal((true, false), (loaded!.LoadedFromFile, w.Save.LoadedFromFile));

        // A caller that ran a throw-away life puts the loaded one back untouched.
        new SaveData().InitSD(new MP_Data());
        SaveData.SetCurrent(loaded);
        Assert.Equal(("3.7.19", 30), (SaveData.GI()!.m_oTimeD.ToDataS(), SaveData.GI()!.time_speed));
    }

    [Fact]
    public void Reset_deletes_the_save_and_its_backup()
    {
        using var w = new StateWorld();
        SaveData.Save(null, null, true);
        // The second save finds a file already in place, which gives it something to keep as the
        // backup.
        SaveData.Save(null, null, true);
        Assert.True(File.Exists(SaveFile.BackupPath(w.SavePath)));

        SaveData.ResetSD();

        Assert.False(File.Exists(w.SavePath));
        Assert.False(File.Exists(SaveFile.BackupPath(w.SavePath)));
        // Null here also shows that nothing is recovered from a leftover backup after a reset.
        Assert.Null(SaveData.LoadAndInit(true));
    }

    [Fact]
    public void Ready_text_is_written_as_the_named_file()
    {
        using var w = new StateWorld();

        // Despite the method's name the text arrives on disk unchanged, and the given name selects
        // the file in the save folder.
        SaveData.SaveToDisk4Compress("{\"time_speed\": 5}", "other", true);

        Assert.Equal("{\"time_speed\": 5}", File.ReadAllText(SaveData.getSavePath("other")));
        Assert.EndsWith(Path.Combine("save", "other.data"), SaveData.getSavePath("other"));
    }
}
