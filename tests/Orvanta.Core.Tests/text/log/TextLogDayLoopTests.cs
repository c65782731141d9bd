/*
 * Runs the log against the real day loop: the helper starts the rules world, a log and a job in
 * slot 0, then the tests advance MaTime one day at a time and read the lines the job produced.
 * Log.Start registers the log before the job begins, so the job's results have a log to go to. A
 * new week raises Clearing with the old page's lines before the fresh page fills.
 */
using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class TextLogDayLoopTests
{
    /// <summary>A life at its first day with the log started and the farmer in the first slot.</summary>
    private static MainMidText Farming(CoreFixture fx)
    {
        ExplainWorld.Start(fx);
        var pd = RulesWorld.Reset(("金钱", 0));
        var log = new MainMidText();
        log.Start(pd);
        pd.StartA("农夫", 0, true);
        return log;
    }

    [Fact]
    public void A_week_of_farming_writes_the_opening_the_week_and_one_summed_line()
    {
        using var fx = new CoreFixture();
        var log = Farming(fx);

        for (var i = 0; i < 6; i++)
            MaTime.GI().NextDays(1, null, null);

        Assert.Equal(["寿50年", "第1周", "农夫：金钱 + 15 农夫经验 + 6"], log.getPlainLines());
    }

    [Fact]
    public void The_next_week_closes_the_page_and_starts_a_fresh_one()
    {
        using var fx = new CoreFixture();
        var log = Farming(fx);
        var pages = new List<List<string>>();
        log.Clearing += lines => pages.Add(lines.Select(G_Fun.StripMarkup).ToList());

        // Nine days bring 20 money and 8 experience in total: 15 and 6 stay on the closed page, 5
        // and 2 start the new one.
        for (var i = 0; i < 9; i++)
            MaTime.GI().NextDays(1, null, null);

        // Day 8 opens week 2 before its completion is written.
        Assert.Equal([["寿50年", "第1周", "农夫：金钱 + 15 农夫经验 + 6"]], pages);
        Assert.Equal(["第2周", "农夫：金钱 + 5 农夫经验 + 2"], log.getPlainLines());
    }

    [Fact]
    public void A_new_life_in_the_same_session_keeps_its_opening_on_its_first_page()
    {
        using var fx = new CoreFixture();
        var log = Farming(fx);
        for (var i = 0; i < 20; i++)
            MaTime.GI().NextDays(1, null, null);

        // Reset puts the date back to the first day, so the opening reads 寿 again. Clear has to
        // come before Start, or the old life's lines would stand above the new opening.
        var next = RulesWorld.Reset(("金钱", 0));
        log.Clear();
        log.Start(next);
        next.StartA("农夫", 0, true);
        MaTime.GI().NextDays(1, null, null);

        Assert.Equal(["寿50年", "第1周"], log.getPlainLines().Take(2));
    }
}
