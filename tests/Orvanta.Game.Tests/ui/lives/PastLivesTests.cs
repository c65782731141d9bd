/*
 * Checks the data behind the past-lives window: the chart figures computed from a list of lives,
 * and the text that describes one life. Both tests build their lives with the same helper, whose
 * values follow from an index, so the expected numbers can be worked out by hand. A game fixture
 * is needed first, because the event table and the language texts come from it.
 */
using Orvanta.Core;

namespace Orvanta.Game.Tests;

/// <summary>What the past-lives window shows, without a window: the charts' figures and a life's details in both languages.</summary>
[Collection(FlowCollection.Name)]
public class PastLivesTests
{
    /// <summary>
    /// Life(5), for example, gets realm 5 % 4 = 1 and age 35. The job at 0 stands for one that was
    /// worked without gaining a level.
    /// </summary>
    private static LifeRecord Life(int i, params string[] events) => new()
    {
        Id = "l" + i,
        Name = "名" + i,
        Realm = i % 4,
        Age = 30 + i,
        Events = events,
        Jobs = new Dictionary<string, int> { ["农夫"] = 2, ["郎中"] = 0 },
        FirstEvents = events,
        PlayedSeconds = 90,
        GameDate = "31.1.1",
        EndedUtc = new DateTime(2026, 12, 1, 0, 0, 0, DateTimeKind.Utc),
    };

    [Fact]
    public void The_charts_show_the_latest_lives_oldest_first_and_the_events_found_per_chain()
    {
        using var f = new GameFixture();
        // Life 3 alone holds the second event, and it is too old to be charted.
        var newestFirst = Enumerable.Range(1, 25).Reverse().Select(i => Life(i, i == 3 ? ["村口老者", "山中猛虎"] : ["村口老者"])).ToList();
        var events = GIC.G<EventG>().getDic().Values.ToList();

        var c = LifeCharts.From(newestFirst, events);

        Assert.Equal(LifeCharts.MaxBars, c.Realms.Count);
        // With 25 lives and room for 20 bars, the first one charted is life 25 - 20 + 1 = 6.
        Assert.Equal(6, c.FirstLife);
        Assert.Equal(Enumerable.Range(6, 20).Select(i => 30 + i), c.Ages);
        Assert.Equal(events.Count, c.Total);
        // Two, although life 3 has no bar: discoveries are counted over the whole list, not just
        // the charted lives.
        Assert.Equal(2, c.Found);
        Assert.Equal((events.First(e => e.name == "山中猛虎").type, 1), c.Chains.Where(x => x.Chain == "放牧").Select(x => (x.Chain, x.Found)).Single());
        Assert.Equal(events.GroupBy(e => e.type).Count(), c.Chains.Count);
    }

    [Theory]
    [InlineData(2, "境界：", "职业：农夫 2级, 郎中\n", "1.5分钟", "结局：寿终")]
    [InlineData(1, "Realm: ", "Jobs: Farmer Lv 2, Physician\n", "1.5 min", "Ending: Lifespan ran out")]
    public void A_lifes_details_name_every_figure_in_the_players_language(int language, string realm, string jobs, string played, string ending)
    {
        using var f = new GameFixture(language: language);
        var d = PastLives.Details(Life(5, "村口老者"));

        // Life(5) has realm 1, and its 90 played seconds must read as 1.5 minutes.
        Assert.Contains(realm + PastLives.RealmName(1), d);
        // A job worked without reaching its first level is named too, without a level.
        Assert.Contains(jobs, d);
        Assert.Contains(played, d);
        Assert.Contains(ending, d);
        Assert.Contains(GameFixture.S("村口老者"), d);
        // Pins the layout: a line added to or dropped from the details changes this count and has
        // to be matched here.
        Assert.Equal(11, d.Split('\n').Length);
    }
}
