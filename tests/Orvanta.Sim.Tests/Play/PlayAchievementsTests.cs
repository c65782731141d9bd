using System.Text.Json;

namespace Orvanta.Sim.Tests;

/// <summary>The play report's achievements and endings: every record of the tables, judged with each player's archive.</summary>
public class PlayAchievementsTests
{
    [Fact]
    public void Play_reports_lives_per_achievement_and_ending_and_the_share_unlocking_by_place_in_the_row()
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var code = Program.Run(["play", "--lives", "4", "--in-row", "2", "--jobs", "1", "--json"], stdout, stderr);
        Assert.True(code == 0, stderr.ToString());
        using var doc = JsonDocument.Parse(stdout.ToString());
        var s = doc.RootElement;

        var achievements = s.GetProperty("achievements").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetInt32());
        var endings = s.GetProperty("endings").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetInt32());
        Assert.True(achievements.Count >= 80, achievements.Count.ToString());
        Assert.Equal(4, endings.Values.Sum());
        // The second life of each player is its second: "born again" is unlocked exactly twice, never by a first life.
        Assert.Equal(2, achievements["成就·再世为人"]);
        var byLife = s.GetProperty("share_new_achievement_by_life");
        Assert.Equal(1.0, byLife.GetProperty("2").GetDouble());
        var unreached = s.GetProperty("achievements_unreached").EnumerateObject().ToList();
        Assert.Equal(achievements.Count(a => a.Value == 0), unreached.Count);
        Assert.All(unreached, u => Assert.False(string.IsNullOrWhiteSpace(u.Value.GetString())));
    }
}
