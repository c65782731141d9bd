/*
 * Checks that the end of a life stops NextDays, reaches the registered view and adds points to the
 * score once. The score outlasts a single life, while the mark isCZ_AddScore is saved with the
 * life and keeps its points from being granted again.
 */
using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class LifeEndTests
{
    [Theory]
    [InlineData("寿命", 1, 1)]
    [InlineData("游戏完结", 20, 2)]
    public void An_ended_life_stops_the_clock_at_once_and_gives_its_points_once(string end, int years, int points)
    {
        using var fx = new CoreFixture();
        new RulesWorld().Start(fx);
        var clock = new Ma_PlayerUI();
        GIM.Register(clock);
        SaveData.setScore(3);
        // For 游戏完结 the lifespan is 50, so that age cannot end the life in year 20.
        var pd = RulesWorld.Reset(("寿命", end == "寿命" ? years : 50));
        SaveData.GI()!.m_oTimeD = new TimeBase(years, 12, 30);
        pd.StartA("闭关", 0, true);
        var days = 0;
        // Handed to NextDays as its daily callback. The counter lives outside the call and goes on
        // counting in the second batch, so the ending is added only once.
        void CompleteOnDayTwo()
        {
            if (end == "游戏完结" && ++days == 2)
                Calculate.AddPD_Num(pd, "游戏完结", 1, null, null);
        }

        MaTime.GI().NextDays(30, null, CompleteOnDayTwo);
        Assert.Equal([points], clock.Ends);
        // A second batch on an ended life must neither call the view nor add to the score again.
        MaTime.GI().NextDays(30, null, CompleteOnDayTwo);

        Assert.Equal(3 + points, SaveData.getScore());
        Assert.True(SaveData.Load(null)!.isCZ_AddScore);
    }

    [Fact]
    public void A_restart_after_the_end_grants_nothing_again_but_an_unmarked_ended_life_still_gets_its_points()
    {
        using var fx = new CoreFixture();
        new RulesWorld().Start(fx);
        var pd = RulesWorld.Reset(("寿命", 1));
        SaveData.GI()!.m_oTimeD = new TimeBase(1, 12, 30);
        pd.StartA("闭关", 0, true);
        MaTime.GI().NextDays(1, null, null);
        Assert.Equal(1, SaveData.getScore());

        // Loading the save stands in for a restart. The loaded mark blocks the grant; once it is
        // cleared, the same life is paid again and the score goes from 1 to 2.
        SaveData.SetCurrent(SaveData.Load(null)!);
        Assert.False(Tbl.Client.GrantCZ_Score());
        SaveData.GI()!.isCZ_AddScore = false;
        Assert.True(Tbl.Client.GrantCZ_Score());

        Assert.Equal(2, SaveData.getScore());
    }

    [Fact]
    public void A_life_ended_by_an_answered_event_stops_the_running_clock_at_the_next_tick()
    {
        using var fx = new CoreFixture();
        new RulesWorld().Start(fx);
        var clock = new Ma_PlayerUI();
        GIM.Register(clock);
        var pd = RulesWorld.Reset();
        pd.StartA("闭关", 0, true);
        // The life ends here outside the day loop, so the next NextDays has to notice it before
        // running a day: it returns 0 and still tells the view.
        Calculate.AddPD_Num(pd, "寿命", -50, null, null);

        Assert.Equal(0, MaTime.GI().NextDays(1, null, null));

        Assert.Single(clock.Ends);
        Assert.Equal(1, SaveData.getScore());
    }

    [Fact]
    public void A_life_that_goes_on_gives_nothing()
    {
        using var fx = new CoreFixture();
        new RulesWorld().Start(fx);
        var pd = RulesWorld.Reset();
        pd.StartA("闭关", 0, true);

        MaTime.GI().NextDays(30, null, null);

        Assert.False(Tbl.Client.GrantCZ_Score());
        Assert.Equal(0, SaveData.getScore());
    }

    private sealed class Ma_PlayerUI : ILifeEndView
    {
        /// <summary>
        /// Keeps the points of each call, so a repeated call shows up as a second item.
        /// </summary>
        public List<int> Ends { get; } = new();

        public void LifeEnd(int points) => Ends.Add(points);
    }
}
