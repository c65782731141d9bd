/*
 * Checks how MultiLang chooses the language, looks up and formats texts, builds messages for unmet
 * requirements and loads its file. initPre reads the language file alone, which is enough for
 * lookups. init is the full load: it also adds entries derived from other tables and reports names
 * without text, so those tables are written and loaded before it. The tests reach the object
 * through MultiLang.GI() and set its active language in m_oE, while the stored setting and
 * SystemLanguage matter where the choice of language itself is tested.
 */
using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class MultiLangTests
{
    /// <summary>
    /// Gives lookups a ready object without the cross-checks of the full load. m_oE is assigned
    /// after initPre, so the language the test asks for holds whatever the load left there.
    /// </summary>
    private static MultiLang Loaded(CoreFixture f, LanguageE e)
    {
        LanguageFixture.WriteLanguage(f);
        var lang = MultiLang.GI();
        lang.initPre();
        lang.m_oE = e;
        return lang;
    }

    /// <summary>
    /// With no stored value the device decides, and both Chinese device names lead to the same
    /// language. The stored 2 gives Chinese on an English device and 1 gives English on a Chinese
    /// one, so there the setting wins over the device.
    /// </summary>
    [Theory]
    [InlineData(null, "ChineseTraditional", LanguageE.简体中文)]
    [InlineData(null, "Chinese", LanguageE.简体中文)]
    [InlineData(0, "English", LanguageE.英语)]
    [InlineData(2, "English", LanguageE.简体中文)]
    [InlineData(1, "ChineseSimplified", LanguageE.英语)]
    public void The_language_comes_from_the_setting_or_the_device(int? stored, string device, LanguageE expected)
    {
        using var f = new CoreFixture();
        if (stored is { } v)
        {
            CoreServices.Store.SetInt("language", v);
        }

        MultiLang.SystemLanguage = device;
        Assert.Equal(expected, MultiLang.GI().getE());
    }

    [Fact]
    public void An_unknown_setting_keeps_the_current_language()
    {
        using var f = new CoreFixture();
        MultiLang.SystemLanguage = "English";
        var lang = MultiLang.GI();
        CoreServices.Store.SetInt("language", 2);
        lang.initE();
        // 7 stands for no language. The device is set to English, so falling back to it would give
        // English here and fail the test; the language chosen by the earlier 2 has to stay.
        CoreServices.Store.SetInt("language", 7);
        lang.initE();
        Assert.Equal(LanguageE.简体中文, lang.getE());
    }

    /// <summary>
    /// The arguments are item, amount and activity, and each language's text places them in its own
    /// order: Chinese puts the activity first and the amount last, English puts the amount before
    /// the item. An argument that the text has no place for, such as x, is ignored.
    /// </summary>
    [Theory]
    [InlineData(LanguageE.简体中文, "需要数量不足", "打坐需要金钱5", "金钱", "5", "打坐")]
    [InlineData(LanguageE.英语, "需要数量不足", "Meditate needs 5 money", "money", "5", "Meditate")]
    [InlineData(LanguageE.英语, "空英", "空英", "x", null, null)]
    [InlineData(LanguageE.英语, "天-复数", "days", null, null, null)]
    public void Lookup_S_gives_the_active_text_formatted(LanguageE e, string key, string expected, string? a0, string? a1, string? a2)
    {
        using var f = new CoreFixture();
        var lang = Loaded(f, e);
        // Attribute rows have a fixed length, so unused places hold null and are dropped here; the
        // last row calls S with no arguments at all.
        object?[] args = new[] { a0, a1, a2 }.Where(a => a is not null).Cast<object?>().ToArray();
        Assert.Equal(expected, lang.S(key, args));
    }

    [Fact]
    public void A_missing_key_fails_unless_allowed_once()
    {
        using var f = new CoreFixture();
        var lang = Loaded(f, LanguageE.简体中文);

        var e = Assert.Throws<MissingTextException>(() => lang.S("没有"));
        Assert.Equal("None S 没有", e.Message);

        // The permission covers one lookup: the first call returns the key itself and clears the
        // flag, so the same call then throws again.
        lang.isAllowS_None = true;
        Assert.Equal("没有", lang.S("没有"));
        Assert.False(lang.isAllowS_None);
        Assert.Throws<MissingTextException>(() => lang.S("没有"));

        // A lookup that does find its text uses up the permission too, so it cannot linger and
        // hide a later missing key.
        lang.isAllowS_None = true;
        lang.S("农夫");
        Assert.False(lang.isAllowS_None);
    }

    [Theory]
    [InlineData(LanguageE.简体中文, "3天")]
    [InlineData(LanguageE.英语, "3 days")]
    public void HB_S_joins_pieces_with_the_language_separator(LanguageE e, string expected)
    {
        using var f = new CoreFixture();
        var lang = Loaded(f, e);
        // The piece marked isUnToS goes in as it stands, since 3 is an amount and not a key, while
        // the other piece is looked up. Chinese joins them with nothing between and English with a
        // space. A single piece gets no separator, as the next check shows.
        Assert.Equal(expected, lang.HB_S([new MultiLangHB_D("3") { isUnToS = true }, new MultiLangHB_D("天-复数")]));
        Assert.Equal(lang.S("农夫"), lang.HB_S([new MultiLangHB_D("农夫")]));
    }

    /// <summary>
    /// Amounts are rounded to two decimals, so 0.126 reads 0.13. An amount of 0 gives the wording
    /// without a number for 打坐 but keeps the number for 封侯. A name without text is shown as it is,
    /// and a missing activity leaves the front empty. In the last row the job requirement replaces
    /// the message about the amount altogether.
    /// </summary>
    public static TheoryData<string, double, string?, string?, string> Unmet => new()
    {
        { "金钱", 5, "打坐", null, "打坐需要金钱5" },
        { "金钱", 0.126, "打坐", null, "打坐需要金钱0.13" },
        { "金钱", 0, "打坐", null, "打坐：金钱不满足" },
        { "金钱", 0, "封侯", null, "封侯需要金钱0" },
        { "无名键", 2, null, null, "需要无名键2" },
        { "金钱", 3, "打坐", "铁匠", "铁匠的要求无法达到" },
    };

    [Theory]
    [MemberData(nameof(Unmet))]
    public void GetNoneHaveS_picks_the_message_for_the_kind_of_failure(string s, double num, string? doN, string? jobS1, string expected)
    {
        using var f = new CoreFixture();
        var lang = Loaded(f, LanguageE.简体中文);
        ZX_PD_CostOne? unPass = null;
        if (jobS1 is not null)
        {
            // The kind of failure sits in the linked next_cost, whose s1 holds the job's name.
            // getUnPassType returns that key, or the plain shortage key when there is no failed
            // cost.
            unPass = new ZX_PD_CostOne("铁匠", 0) { next_cost = new ZX_PD_CostOne("职业要求无法达到", 0) { s1 = jobS1 } };
        }

        Assert.Equal(expected, lang.GetNoneHaveS(s, num, doN, unPass));
        Assert.Equal(jobS1 is null ? "需要数量不足" : "职业要求无法达到", lang.getUnPassType(unPass));
    }

    [Theory]
    [InlineData(LanguageE.简体中文, "农夫的要求无法达到")]
    [InlineData(LanguageE.英语, "The requirements of Farmer cannot be met")]
    public void An_unreachable_job_requirement_names_the_job_in_the_players_language(LanguageE e, string expected)
    {
        using var f = new CoreFixture();
        var lang = Loaded(f, e);
        // The outer cost names 铁匠 and s1 names 农夫, so the expected text shows that the job is
        // taken from s1 and then translated.
        var unPass = new ZX_PD_CostOne("铁匠", 0) { next_cost = new ZX_PD_CostOne("职业要求无法达到", 0) { s1 = "农夫" } };

        Assert.Equal(expected, lang.GetNoneHaveS("金钱", 3, "打坐", unPass));
    }

    [Fact]
    public void A_repeated_tag_stops_the_load_naming_the_record()
    {
        using var f = new CoreFixture();
        LanguageFixture.WriteLanguage(f, """{"data":{"a":{"tag":"金钱","china":"钱"},"b":{"tag":"金钱","china":"钱"}}}""");

        var e = Assert.Throws<TableLoadException>(() => MultiLang.GI().initPre());

        Assert.Equal((MultiLang.FileName, "b", "tag"), (e.File, e.RecordId, e.Field));
    }

    [Fact]
    public void Full_load_adds_derived_entries_and_reports_names_without_text()
    {
        using var f = new CoreFixture();
        LanguageFixture.WriteLanguage(f);
        LanguageFixture.WriteCheckedTables(f);
        // init compares the language entries with these tables, so they have to be loaded before
        // it runs.
        LanguageFixture.LoadCheckedTables();
        var lang = MultiLang.GI();
        lang.m_oE = LanguageE.简体中文;

        lang.init();

        // The combined keys are built by init from the names in the tables, and their texts are
        // joined by each language's own rule, hence the spaces in the English ones.
        Assert.Equal("农夫升级", lang.S("农夫升级"));
        Assert.Equal("移除瘟疫", lang.S("移除瘟疫"));
        lang.m_oE = LanguageE.英语;
        Assert.Equal("Farmer Level Up", lang.S("农夫升级"));
        Assert.Equal("Remove Plague", lang.S("移除瘟疫"));
        Assert.Equal("Add Luck", lang.S("添加好运"));

        string[] expected = ["CheckJob1 铁匠", "CheckProperty 3悟性", "CheckEvent2偶遇说明", "action打铁", "CheckPractice2灵气", "CheckPractice3无名"];
        // Filtering the log by the expected messages ignores other errors but still checks that
        // each of these appears once and in this order.
        Assert.Equal(expected, f.Log.Errors.Where(expected.Contains));
        // 打铁 was reported above for having no text, yet it stays in the event's action list: the
        // check reports and does not remove.
        Assert.Equal(["农夫", "打铁"], GIC.G<EventG>().getD4Name("偶遇")!.action);
        var problem = Assert.Single(lang.Problems, p => p.Key == "无名");
        Assert.Equal((PracticeData.FileName, "1", "fix_k[1]"), (problem.File, problem.RecordId, problem.Field));

        // A second full load must neither add the derived entries twice nor mistake its own
        // earlier ones for a clash with the file.
        var count = lang.m_oData.name_data.Count;
        lang.init();
        Assert.Equal(count, lang.m_oData.name_data.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_full_load_after_the_screens_read_has_the_files_texts_and_the_derived_ones(bool fileChangedBetween)
    {
        using var f = new CoreFixture();
        LanguageFixture.WriteLanguage(f);
        LanguageFixture.WriteCheckedTables(f);
        LanguageFixture.LoadCheckedTables();
        var lang = MultiLang.GI();
        lang.m_oE = LanguageE.英语;
        lang.initPre();
        var early = lang.m_oData;
        if (fileChangedBetween)
        {
            // Slips a record 18 in ahead of record 17, so the file on disk no longer matches what
            // initPre has read.
            LanguageFixture.WriteLanguage(f, LanguageFixture.Language.Replace("\"17\":", "\"18\":{\"tag\":\"新词\",\"china\":\"新\",\"english\":\"New\"},\"17\":", StringComparison.Ordinal));
        }

        lang.init();

        // With an unchanged file init carries on with the object that initPre filled; with a
        // changed one it reads the file into a new object, which is how the new word becomes
        // known.
        Assert.Equal(fileChangedBetween, !ReferenceEquals(early, lang.m_oData));
        Assert.Equal(fileChangedBetween, lang.getD("新词") is not null);
        Assert.Equal("Farmer Level Up", lang.S("农夫升级"));
        var count = lang.m_oData.name_data.Count;
        lang.init();
        Assert.Equal(count, lang.m_oData.name_data.Count);
        // Even with an unchanged file the early object serves one full load only. By the second it
        // already holds derived entries, and init replaces it.
        Assert.False(ReferenceEquals(early, lang.m_oData));
    }

    [Fact]
    public void A_derived_key_that_the_file_already_holds_stops_the_load()
    {
        using var f = new CoreFixture();
        LanguageFixture.WriteLanguage(f, LanguageFixture.Language.Replace("\"17\":", "\"18\":{\"tag\":\"农夫升级\",\"china\":\"x\"},\"17\":", StringComparison.Ordinal));
        LanguageFixture.WriteCheckedTables(f);
        LanguageFixture.LoadCheckedTables();

        // init runs here without initPre and reads the file itself. The error points at record 18
        // in the file, the place where a maintainer of the table can resolve the clash with the
        // derived key.
        var e = Assert.Throws<TableLoadException>(() => MultiLang.GI().init());

        Assert.Equal(("18", "tag"), (e.RecordId, e.Field));
        Assert.Contains("农夫升级", e.Message);
    }
}
