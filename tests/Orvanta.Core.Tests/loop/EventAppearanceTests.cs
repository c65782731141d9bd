using Orvanta.Core;

namespace Orvanta.Core.Tests;

/// <summary>
/// The day's candidates judge their appearance through a short path that keeps the items per level
/// and stops at the first unmet one; over the shipped events and many player states it must give
/// the verdict of the full judgement.
/// </summary>
public class EventAppearanceTests
{
    [Fact]
    public void Short_appearance_check_gives_the_full_judgements_verdict_for_every_shipped_event()
    {
        using var f = CoreFixture.WithShippedContent(8);
        Manage.GI().init();
        var sd = SaveData.GI()!;
        var pd = sd.m_oPlayer;
        var events = GIC.G<EventG>().getDic().Values.Where(e => e.Appear != null).ToList();
        var states = new RandomPlayerStates(3);
        var rnd = states.Rnd;
        var verdicts = new HashSet<bool>();

        for (var round = 0; round < 300; round++)
        {
            states.Roll(pd, 120);
            sd.m_oTimeD = new TimeBase(rnd.Next(1, 30), rnd.Next(1, 13), rnd.Next(1, 31));
            if (rnd.Next(0, 3) == 0)
                pd.AddBuff("魔族入侵", rnd.Next(1, 4));
            else
                pd.RemoveBuff("魔族入侵");

            foreach (var e in events)
            {
                var full = R_FixD.getFixD(e.Appear!.Keys, e.Appear.Amounts, e.Appear.Kinds, e.Appear.Flags, null, null)
                    .getResult(true, false, e.getLV(pd)).DoAction(pd, false, false, e.name, null, null)?.check_unPass_cost == null;
                Assert.True(full == e.AppearMet(pd), $"{e.name} in round {round}: full judgement says {full}");
                verdicts.Add(full);
            }
        }

        Assert.True(events.Count >= 5, "the shipped events should have appearance requirements to compare");
        Assert.Equal([false, true], verdicts.Order());
    }
}
