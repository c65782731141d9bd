using Orvanta.Core;

namespace Orvanta.Core.Tests;

/// <summary>
/// A snapshot reads each number from its stored entry and its parts, not by name; over the shipped
/// tables and many player states (buffs, jobs, later years) it must hold the figures the player
/// record gives by name, and its shown changes those of the by-name comparison.
/// </summary>
public class SnapshotReadingTests
{
    [Fact]
    public void A_snapshot_and_its_shown_changes_match_the_figures_read_by_name()
    {
        using var f = CoreFixture.WithShippedContent(11);
        Manage.GI().init();
        var sd = SaveData.GI()!;
        var pd = sd.m_oPlayer;
        var states = new RandomPlayerStates(7);
        var buffs = GIC.G<PD_Buff>().getDic().Keys.ToList();
        var numbers = pd.StoredKeys.ToList();
        var client = GIC.G<ClientFun>();
        var changed = 0;

        for (var round = 0; round < 150; round++)
        {
            states.Roll(pd, 5000);
            sd.m_oTimeD = MaTime.getTimeBaseByNumber(states.Rnd.Next(1, 360 * 300));
            for (var b = 0; b < 3; b++)
                pd.AddBuff(buffs[states.Rnd.Next(buffs.Count)], 1);
            var before = PD_CompareC.getCD(pd);

            Assert.Equal(ByName(pd).ToList(), before.toDicNum().ToList());

            // A step: a few numbers and job experience move, the names stay.
            for (var k = 0; k < 3; k++)
                pd.SetDicNum(numbers[states.Rnd.Next(numbers.Count)], states.Rnd.Next(0, 5000));
            var job = pd.getJobD().dic_job.Values.First();
            job.exp += states.Rnd.Next(0, 3);
            var after = PD_CompareC.getCD(pd);

            var shown = new Dictionary<string, double>();
            after.ChangesToShow(before, 1e-8, shown);
            var expected = client.GetCompare4Show(after.getCompareResult(before));
            Assert.Equal(expected.ToList(), shown.ToList());
            changed += shown.Count;
        }

        Assert.True(changed > 150, "the steps should change many shown numbers");
    }

    // Stored numbers in order, then the composites without one, then job experience and buff levels added on.
    private static Dictionary<string, double> ByName(MP_Data pd)
    {
        var d = new Dictionary<string, double>();
        foreach (var k in pd.StoredKeys)
            d[k] = pd.getDicNum(k, false, false);
        foreach (var k in GIC.G<PropertyData>().Composites.Where(c => !pd.HasStored(c)))
            d[k] = pd.getDicNum(k, false, false);
        foreach (var (k, job) in pd.getJobD().dic_job)
            d[k] = d.GetValueOrDefault(k) + job.exp;
        foreach (var (k, buff) in pd.BuffView)
            d[k] = d.GetValueOrDefault(k) + buff.m_uLv;
        return d;
    }
}
