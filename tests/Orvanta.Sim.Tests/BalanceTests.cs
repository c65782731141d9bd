using System.Text.Json;

namespace Orvanta.Sim.Tests;

/// <summary>
/// The shipped tables played by the bot: how long lives last, how far they climb, how often events
/// come and how many of them a life meets, over the 2000 lives the tables are balanced to (the
/// figures that only a large sample shows, the last realm and the share of completed games, too).
/// </summary>
public class BalanceTests
{
    private const int Lives = 2000;
    private const int Seed = 11;

    // Ten lives a player with the archive kept, so the achievements of many lives are reached too.
    private static readonly Lazy<JsonElement> Bot = new(() => Play("--lives", Lives.ToString(), "--seed", Seed.ToString(), "--in-row", "10"));
    private static readonly Lazy<JsonElement> Mortal = new(() => Play("--lives", "40", "--seed", Seed.ToString(), "--mortal"));

    // Tied to practices that gain nothing the realm caps: the bot ranks them below every job, so it never takes them up.
    private static readonly string[] NotPlayedByTheBot =
    [
        "修桥铺路", "善有善报", "粥棚", "善名远播", // 行善
        "商机", "货船沉没", "商队", "货比三家", // 经商
        "酒逢知己", "贵人", "酒后失言", "结拜", // 结交
        "牧童短笛", "羊群产羔", // 放牧
        // 放牧 again: it was the bot's second action only while every practice cost money; free
        // meditation now fills that slot from the first day.
        "山中猛虎", "走失的牛",
    ];

    // Tied to 读书, which the bot takes up only when nothing ranks higher (well under 1 % of its
    // slot-days), with a chance of a few in a hundred a day: some runs of 2000 lives meet them, not every one.
    // And the invasion chain's last battle, which needs a character of realm 6 or more at invasion
    // level 10 who has won the two battles before it: one to a few lives in 2000.
    private static readonly string[] SeldomPlayedByTheBot = ["文会", "考据", "孤本", "魔渊平定"];

    // What the random mixer never reaches in 2000 lives, and why (the play report names the condition).
    private static readonly string[] AchievementsOutOfTheBotsReach =
    [
        "成就·凡人不惑", "成就·凡人知天命", "成就·凡人花甲", "成就·善终", "成就·英年早逝", "成就·黄粱一梦", // it always cultivates and lives past 70; the mortal bot dies in its twenties
        "成就·不争之德", // every life of it earns war merit
        "成就·一宗之望", "成就·一技通神", // it never takes the sect elder's road and no job passes level 2
        "成就·万宗会盟", "成就·封印之战", "成就·封渊之人", "成就·心魔尽散", "成就·义结金兰", // events of the invasion's last chain and of practices it never takes up
        "成就·五百载", // its oldest life ends before 400
        "成就·历经雷劫", "成就·真仙之躯", "成就·仙尊在上", "成就·仙途一瞥", // its lives climb to realms 3 to 8, never beyond nor below
        "成就·富可敌国", // it spends its money as it goes
        "成就·众生相", "成就·廿世沧桑", // six endings in ten lives, and twenty lives, are beyond a row of ten
        "成就·天之骄子", // it buys three talents only now and then
    ];

    private static readonly string[] EndingsOutOfTheBotsReach = ["结局·凡尘一梦", "结局·寿终正寝", "结局·封渊", "结局·初窥门径"];

    private static JsonElement Play(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var code = Program.Run(["play", .. args, "--json"], stdout, stderr);
        Assert.True(code == 0, stderr.ToString());
        using var doc = JsonDocument.Parse(stdout.ToString());
        return doc.RootElement.Clone();
    }

    private static double Num(JsonElement e, string name) => e.GetProperty(name).GetDouble();

    // Bounds of the figures: lives end long before the last realm and only a few climb high; a
    // character who never cultivates dies a mortal's death in its twenties or thirties.
    [Theory]
    [InlineData("bot", "errors", 0, 0)]
    [InlineData("bot", "stuck_lives", 0, 0)]
    [InlineData("bot", "median_age_at_death", 50, 120)]
    [InlineData("bot", "median_highest_realm", 2, 4)]
    [InlineData("bot", "share_realm_6_up", 0, 0.1)]
    [InlineData("bot", "share_completed", 0.002, 0.02)]
    [InlineData("bot", "lives_last_realm", 1, Lives)]
    [InlineData("mortal", "errors", 0, 0)]
    [InlineData("mortal", "median_highest_realm", 0, 0)]
    [InlineData("mortal", "p10_age_at_death", 20, 39)]
    [InlineData("mortal", "p90_age_at_death", 20, 39)]
    public void A_figure_of_the_played_lives_is_within_its_bounds(string run, string figure, double min, double max)
    {
        var s = run == "mortal" ? Mortal.Value : Bot.Value;
        Assert.InRange(Num(s, figure), min, max);
    }

    [Fact]
    public void Events_pace_a_life_and_each_life_meets_many_of_them()
    {
        var s = Bot.Value;
        Assert.InRange(Num(s, "days_per_event"), 20, 60);
        Assert.True(Num(s, "median_distinct_events_per_life") >= 40);
        var coverage = s.GetProperty("event_coverage").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetInt32());
        Assert.Equal(Num(s, "content_events"), coverage.Count);
        Assert.True(coverage.Count(kv => kv.Value > 0) >= 0.7 * coverage.Count,
            "unseen: " + string.Join(" ", coverage.Where(kv => kv.Value == 0).Select(kv => kv.Key)));
        Assert.All(NotPlayedByTheBot.Concat(SeldomPlayedByTheBot), e => Assert.True(coverage.ContainsKey(e), e));
        Assert.Empty(coverage.Where(kv => kv.Value == 0).Select(kv => kv.Key).Except(NotPlayedByTheBot).Except(SeldomPlayedByTheBot));
    }

    [Fact]
    public void Every_achievement_and_ending_is_reached_by_some_life_or_is_named_out_of_reach()
    {
        var s = Bot.Value;
        var achievements = s.GetProperty("achievements").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetInt32());
        var endings = s.GetProperty("endings").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetInt32());
        Assert.True(achievements.Count >= 80 && endings.Count >= 6);
        var why = s.GetProperty("achievements_unreached").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString());
        var unexplained = achievements.Where(kv => kv.Value == 0 && !AchievementsOutOfTheBotsReach.Contains(kv.Key)).Select(kv => kv.Key + ": " + why[kv.Key]).ToList();
        Assert.True(unexplained.Count == 0, string.Join("\n", unexplained));
        Assert.Empty(endings.Where(kv => kv.Value == 0).Select(kv => kv.Key).Except(EndingsOutOfTheBotsReach));
        Assert.True(Num(s.GetProperty("share_new_achievement_by_life"), "1") > 0.5);
    }

    [Fact]
    public void No_action_takes_most_of_the_bots_time_and_talents_matter()
    {
        var s = Bot.Value;
        Assert.InRange(Num(s, "max_slot_share"), 0, 0.4);
        Assert.True(Num(s, "lives_dear_talents") > 0 && Num(s, "lives_no_talents") > 0);
        Assert.True(Num(s, "median_realm_dear_talents") > Num(s, "median_realm_no_talents"));
    }
}
