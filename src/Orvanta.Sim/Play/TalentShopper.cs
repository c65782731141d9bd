using Orvanta.Core;

namespace Orvanta.Sim;

/// <summary>
/// Character creation's talent choice, as players make it: some come with no points to spend, the
/// others spend what they have on talents while they can afford them — the mixer takes them in a
/// random order, the planner the dearest first, the follower in the order creation lists them.
/// </summary>
public static class TalentShopper
{
    // Points a player brings: none in about a third of lives, otherwise 1 to this many.
    private const int MostPoints = 24;

    /// <summary>Buys and applies talents to the current player; gives their names and total price.</summary>
    public static (List<string> Names, int Score) Shop(string persona = BotPersonas.Mixer)
    {
        var points = Manage.Next(-MostPoints / 2, MostPoints + 1);
        var bought = new List<string>();
        var spent = 0;
        if (points <= 0)
            return (bought, 0);
        var offer = GIC.G<PD_Init>().getDic().Values.ToList();
        if (persona == BotPersonas.Planner)
        {
            offer = offer.OrderByDescending(t => t.score).ToList();
        }
        else if (persona == BotPersonas.Mixer)
        {
            for (var i = offer.Count - 1; i > 0; i--)
            {
                var j = Manage.Next(0, i + 1);
                (offer[i], offer[j]) = (offer[j], offer[i]);
            }
        }

        foreach (var t in offer)
        {
            if (t.score <= 0 || spent + t.score > points)
                continue;
            Apply(t);
            bought.Add(t.name);
            spent += t.score;
        }
        return (bought, spent);
    }

    // As creation applies a talent: a buff name starts the buff at that level, anything else is added.
    private static void Apply(PD_InitOneD t)
    {
        if (t.add_n == null)
            return;
        var pd = SaveData.GI()!.m_oPlayer;
        var buffs = GIC.G<PD_Buff>();
        for (var i = 0; i < t.add_n.Count; i++)
        {
            var v = t.add_rate != null && i < t.add_rate.Count ? t.add_rate[i] : 0;
            if (buffs.getD4Name(t.add_n[i]) != null)
                pd.AddBuff(t.add_n[i], v);
            else
                Calculate.AddPD_Num(pd, t.add_n[i], v, null, null);
        }
    }
}
