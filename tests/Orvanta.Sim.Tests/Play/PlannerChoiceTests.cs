using Orvanta.Core;

namespace Orvanta.Sim.Tests;

/// <summary>The planner's weighing of two options: losses count against, hidden outcomes by their odds.</summary>
public class PlannerChoiceTests
{
    // An option written as the table writes it: "key amount; key amount", a random check on Dao Heart "道心 20" (the player has 10: 50 %), and "!" before an entry that comes on failure.
    private static EventOptionD Option(string entries, string? check = null)
    {
        var parts = entries.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var keys = new List<string>();
        var amounts = new List<double>();
        var marks = new List<double>();
        foreach (var p in parts)
        {
            var w = p.Split(' ');
            var failure = w[0].StartsWith('!');
            keys.Add(w[0].TrimStart('!'));
            amounts.Add(double.Parse(w[1], System.Globalization.CultureInfo.InvariantCulture));
            marks.Add(failure ? 1 : 0);
        }
        var c = check?.Split(' ');
        return new EventOptionD
        {
            Action = entries,
            Keys = keys,
            Amounts = amounts,
            Kinds = keys.Select(_ => 0).ToList(),
            Flags = keys.Select(_ => 1).ToList(),
            RandKeyText = c?[0],
            RandKeys = c == null ? null : [c[0]],
            RandAmounts = c == null ? null : [double.Parse(c[1], System.Globalization.CultureInfo.InvariantCulture)],
            RandFlags = c == null ? null : [1],
            FailMarks = c == null ? null : marks,
        };
    }

    public static TheoryData<string, string?, string, string?, bool> Pairs => new()
    {
        // option A, its check, option B, its check → whether the planner takes A.
        { "声望 10; 武艺 5; 伤病 1", null, "声望 10; 武艺 5", null, false },       // an injury is a loss
        { "金钱 50; 寿命 -3", null, "金钱 30", null, false },                    // so is a year of life
        { "修为 1000", "道心 100", "修为 200", null, false },                         // a long shot weighed by its odds
        { "修为 1000", "道心 11.2", "修为 200", null, true },
        { "声望 40; !寿命 -10", "道心 20", "声望 5", null, false },                 // a hidden failure that costs years
        { "声望 40; !声望 -5", "道心 20", "声望 5", null, true },
        { "心魔缠身 1; 修为 300", null, "修为 100", null, false },                 // a buff that takes gains away
        { "顿悟 1", null, "无 0", null, true },                                   // one that gives them
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void The_planner_weighs_gains_losses_and_odds(string a, string? checkA, string b, string? checkB, bool takesA)
    {
        using var session = new SimSession(SimSession.DefaultContent, 7, new CountingLogSink());
        session.Start();
        var pd = SaveData.GI()!.m_oPlayer;
        pd.SetDicNum("修为", 100);
        pd.SetDicNum("道心", 10);

        var worthA = EntryWorth.OfOption(Option(a, checkA), 0, pd);
        var worthB = EntryWorth.OfOption(Option(b, checkB), 0, pd);

        Assert.True(takesA == worthA > worthB, $"{a}: {worthA}, {b}: {worthB}");
    }
}
