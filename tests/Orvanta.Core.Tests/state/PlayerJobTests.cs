/*
 * Checks how job experience is gained, lost and turned into levels through AddJobExp, getJob and
 * getJobLV. Tests first store a job with getJob(name, true) and set its exp directly, then call
 * AddJobExp and read the result back. Ordinary checked gains stop just below the next level, while
 * the hidden job may land on its last threshold.
 */
using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class PlayerJobTests
{
    /// <summary>
    /// A full job shows only in the info log, so the tests look for a line starting with the job
    /// name and this text.
    /// </summary>
    private static bool ReportedFull(StateWorld w, string job) =>
        w.Core.Log.Infos.Any(l => l.StartsWith(job + " 已满", StringComparison.Ordinal));

    [Theory]
    [InlineData(0, 3, 4)] // 3 × 1.5 = 4.5, halves go to the even neighbour
    [InlineData(0, 1, 2)] // 1.5 → 2
    [InlineData(10, 5, 18)] // 10 + 7.5 = 17.5 → 18
    [InlineData(10, -4, 6)] // losses are not scaled
    public void Gains_are_scaled_by_the_buff_factor_and_rounded(int start, double gain, int expected)
    {
        using var w = new StateWorld();
        w.GiveBuff("福星", 1);
        w.Player.getJob("农夫", true).exp = start;

        w.Player.AddJobExp("农夫", gain, false, false, null, null);

        Assert.Equal(expected, w.Player.getJob("农夫", false).exp);
    }

    [Fact]
    public void Checked_gain_stops_one_short_of_the_next_level_and_reports_full()
    {
        using var w = new StateWorld();
        w.Player.getJob("农夫", true).exp = 90;

        // 90 + 30 = 120 would pass the threshold at 100, so the checked gain stops at 99 and the
        // level stays 0.
        w.Player.AddJobExp("农夫", 30, true, false, null, null);
        Assert.Equal(99, w.Player.getJob("农夫", false).exp);
        Assert.Equal(0, w.Player.getJobLV("农夫"));
        Assert.True(ReportedFull(w, "农夫"));

        // Without clearing, the line from the first gain would satisfy the second check.
        w.Core.Log.Clear();
        w.Player.AddJobExp("农夫", 5, true, false, null, null);
        Assert.Equal(99, w.Player.getJob("农夫", false).exp);
        Assert.True(ReportedFull(w, "农夫"));

        // The level-up is its own step: one unchecked point carries it across.
        w.Player.AddJobExp("农夫", 1, false, false, null, null);
        Assert.Equal(1, w.Player.getJobLV("农夫"));
    }

    [Theory]
    [InlineData(150, -100, 100)] // never below the start of level 1
    [InlineData(120, -10, 110)]
    [InlineData(50, -80, 0)]
    public void Losses_never_leave_the_current_level(int start, double loss, int expected)
    {
        using var w = new StateWorld();
        w.Player.getJob("农夫", true).exp = start;

        // 150 - 100 = 50 is lifted to 100, and 50 - 80 = -30 to 0, while 120 - 10 = 110 is still
        // inside level 1 and stays.
        w.Player.AddJobExp("农夫", loss, true, false, null, null);

        Assert.Equal(expected, w.Player.getJob("农夫", false).exp);
    }

    [Fact]
    public void Hidden_job_is_capped_at_the_threshold_of_its_highest_level()
    {
        using var w = new StateWorld();
        w.Player.getJob("隐士", true).exp = 250;

        // 250 + 500 = 750 is cut to 300 rather than 299, so the top level is reached and the job
        // still reports full.
        w.Player.AddJobExp("隐士", 500, true, true, null, null);

        Assert.Equal(300, w.Player.getJob("隐士", false).exp);
        Assert.Equal(2, w.Player.getJobLV("隐士"));
        Assert.True(ReportedFull(w, "隐士"));
    }

    [Fact]
    public void Job_lookups_and_levels()
    {
        using var w = new StateWorld();

        // With false, a missing job comes back as an object that is not stored, so the 500 written
        // to it counts for nothing.
        var detached = w.Player.getJob("猎户", false);
        detached.exp = 500;
        Assert.Equal(0, w.Player.getJobLV("猎户"));
        Assert.Equal(0, w.Player.getMaxLV());

        w.Player.getJob("猎户", true).exp = 320;
        w.Player.getJob("农夫", true).exp = 120;
        Assert.Equal(2, w.Player.getMaxLV());

        var copy = w.Player.getJobDicD();
        copy["猎户"].exp = 0;
        Assert.Equal(320, w.Player.getJob("猎户", false).exp);
        // Unlike getJobDicD, getJobD exposes the live entries, so writes through it change the
        // player.
        Assert.Same(w.Player.getJobD().dic_job["农夫"], w.Player.getJob("农夫", false));
    }

    [Fact]
    public void Top_level_gain_is_not_clamped_below_a_next_level()
    {
        using var w = new StateWorld();
        w.Player.getJob("农夫", true).exp = 600;

        // There is no further threshold to stop below, so even a checked gain is added whole: 600
        // + 50 = 650.
        w.Player.AddJobExp("农夫", 50, true, false, null, null);

        Assert.Equal(650, w.Player.getJob("农夫", false).exp);
    }
}
