using System.Text.Json;

namespace Orvanta.Sim.Tests;

/// <summary>
/// The shipped tables played by two bots over the lives they are balanced to: the planner, who reads
/// odds and values, climbs a ladder without a wall (no realm the highest for more than 40 % of its
/// lives, a few at the last realm, fewer completing the game); the random mixer climbs less far; both
/// meet events at a steady pace, and between them every event that a bot can reach.
/// </summary>
public class BalanceTests
{
    private const int Lives = 1000;
    private const int Seed = 11;

    private static readonly Lazy<JsonElement> Mixer = new(() => Play("--lives", Lives.ToString(), "--seed", Seed.ToString(), "--bot", "mixer"));
    private static readonly Lazy<JsonElement> Planner = new(() => Play("--lives", Lives.ToString(), "--seed", Seed.ToString(), "--bot", "planner"));
    // Ten lives a player with the archive kept, so the achievements of many lives are reached too.
    private static readonly Lazy<JsonElement> InRow = new(() => Play("--lives", "2000", "--seed", Seed.ToString(), "--in-row", "10"));
    private static readonly Lazy<JsonElement> Mortal = new(() => Play("--lives", "40", "--seed", Seed.ToString(), "--mortal"));

    // Tied to 放牧, which neither bot takes up: the mixer ranks it below every practice, the planner
    // prefers the jobs that feed combat power; and to 读书, taken only now and then for its insight,
    // with a chance of a few in a hundred a day.
    private static readonly string[] NotPlayedByTheBots =
    [
        "牧童短笛", "羊群产羔", "山中猛虎", "走失的牛", // 放牧
        "文会", "考据", "孤本", // 读书
    ];

    // What the random mixer never reaches in 2000 lives, and why (the play report names the condition).
    private static readonly string[] AchievementsOutOfTheBotsReach =
    [
        "成就·凡人不惑", "成就·凡人知天命", "成就·凡人花甲", "成就·善终", "成就·英年早逝", "成就·黄粱一梦", // it always cultivates and lives past 70; the mortal bot dies in its twenties
        "成就·不争之德", // every life of it earns war merit
        "成就·一宗之望", "成就·一技通神", "成就·妙手回春", // it never takes the sect elder's road, no job passes level 2, the healer stops at 1
        "成就·万宗会盟", "成就·封印之战", "成就·封渊之人", "成就·心魔尽散", "成就·义结金兰", // events of the invasion's last chain and of practices it never takes up
        "成就·五百载", "成就·两百春秋", // its oldest life ends before 200
        "成就·妙手回春", "成就·镖不离身", // the doctor and the escort are taken up at 18 and 16, and it keeps no job long enough for level 2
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

    private static JsonElement Run(string run) => run switch
    {
        "planner" => Planner.Value,
        "mortal" => Mortal.Value,
        _ => Mixer.Value,
    };

    private static double Num(JsonElement e, string name) => e.GetProperty(name).GetDouble();

    // Realm → lives whose highest realm it was.
    private static Dictionary<int, int> Highest(JsonElement s)
    {
        var reached = s.GetProperty("realm_histogram").EnumerateObject().ToDictionary(p => int.Parse(p.Name), p => p.Value.GetInt32());
        return reached.ToDictionary(kv => kv.Key, kv => kv.Value - reached.GetValueOrDefault(kv.Key + 1));
    }

    [Theory]
    [InlineData("mixer", "errors", 0, 0)]
    [InlineData("mixer", "stuck_lives", 0, 0)]
    [InlineData("mixer", "median_age_at_death", 50, 200)]
    [InlineData("mixer", "median_highest_realm", 3, 4)]
    [InlineData("mixer", "most_repeated_times_median_life", 1, 15)]
    [InlineData("planner", "errors", 0, 0)]
    [InlineData("planner", "stuck_lives", 0, 0)]
    [InlineData("planner", "median_highest_realm", 5, 6)]
    [InlineData("planner", "share_completed", 0.01, 0.04)]
    [InlineData("planner", "most_repeated_times_median_life", 1, 15)]
    [InlineData("mortal", "errors", 0, 0)]
    [InlineData("mortal", "median_highest_realm", 0, 0)]
    [InlineData("mortal", "p10_age_at_death", 20, 39)]
    [InlineData("mortal", "p90_age_at_death", 20, 39)]
    public void A_figure_of_the_played_lives_is_within_its_bounds(string run, string figure, double min, double max)
    {
        Assert.InRange(Num(Run(run), figure), min, max);
    }

    [Fact]
    public void The_planner_climbs_a_ladder_without_a_wall()
    {
        var s = Planner.Value;
        var highest = Highest(s);
        var reached = s.GetProperty("realm_histogram").EnumerateObject().ToDictionary(p => int.Parse(p.Name), p => p.Value.GetInt32());
        Assert.All(highest, kv => Assert.True(kv.Value <= 0.4 * Lives, $"realm {kv.Key} is the highest of {kv.Value} lives"));
        for (var r = 3; r <= 8; r++)
            Assert.True(reached.GetValueOrDefault(r) < reached.GetValueOrDefault(r - 1), $"realm {r} reached by as many lives as realm {r - 1}");
        Assert.InRange(Num(s, "lives_last_realm") / Lives, 0.02, 0.08);
        var jobs = s.GetProperty("job_level_histogram").EnumerateObject().ToDictionary(p => int.Parse(p.Name), p => p.Value.GetInt32());
        Assert.True(jobs.Where(kv => kv.Key >= 3).Sum(kv => kv.Value) >= 0.3 * Lives, "job level 3 or more in under 30 % of lives");
        Assert.True(jobs.Where(kv => kv.Key >= 5).Sum(kv => kv.Value) > 0, "no life reaches job level 5");
    }

    [Fact]
    public void Events_pace_a_life_and_the_bots_between_them_meet_them_all()
    {
        var mixer = Mixer.Value;
        Assert.InRange(Num(mixer, "days_per_event"), 20, 60);
        Assert.True(Num(mixer, "median_distinct_events_per_life") >= 40);
        var coverage = new Dictionary<string, int>();
        foreach (var s in new[] { mixer, Planner.Value })
        {
            foreach (var p in s.GetProperty("event_coverage").EnumerateObject())
                coverage[p.Name] = coverage.GetValueOrDefault(p.Name) + p.Value.GetInt32();
        }
        Assert.Equal(Num(mixer, "content_events"), coverage.Count);
        Assert.All(NotPlayedByTheBots, e => Assert.True(coverage.ContainsKey(e), e));
        Assert.Empty(coverage.Where(kv => kv.Value == 0).Select(kv => kv.Key).Except(NotPlayedByTheBots));
    }

    [Fact]
    public void No_action_takes_most_of_a_bots_time_and_talents_matter()
    {
        foreach (var s in new[] { Mixer.Value, Planner.Value })
            Assert.InRange(Num(s, "max_slot_share"), 0, 0.4);
        var mixer = Mixer.Value;
        Assert.True(Num(mixer, "lives_dear_talents") > 0 && Num(mixer, "lives_no_talents") > 0);
        Assert.True(Num(mixer, "median_realm_dear_talents") > Num(mixer, "median_realm_no_talents"));
    }

    [Fact]
    public void Every_achievement_and_ending_is_reached_by_some_life_or_is_named_out_of_reach()
    {
        var s = InRow.Value;
        var achievements = s.GetProperty("achievements").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetInt32());
        var endings = s.GetProperty("endings").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetInt32());
        Assert.True(achievements.Count >= 80 && endings.Count >= 6);
        var why = s.GetProperty("achievements_unreached").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString());
        var unexplained = achievements.Where(kv => kv.Value == 0 && !AchievementsOutOfTheBotsReach.Contains(kv.Key)).Select(kv => kv.Key + ": " + why[kv.Key]).ToList();
        Assert.True(unexplained.Count == 0, string.Join("\n", unexplained));
        Assert.Empty(endings.Where(kv => kv.Value == 0).Select(kv => kv.Key).Except(EndingsOutOfTheBotsReach));
        Assert.True(Num(s.GetProperty("share_new_achievement_by_life"), "1") > 0.5);
    }
}
