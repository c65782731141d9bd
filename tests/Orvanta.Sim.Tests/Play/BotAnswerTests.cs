using Orvanta.Core;

namespace Orvanta.Sim.Tests;

/// <summary>The bot answers events through the game's own close of an answered event.</summary>
public class BotAnswerTests
{
    // The save carries the choices into the game's codex when the life is archived (a Sim live data folder opened in the game).
    [Fact]
    public void Every_option_the_bot_takes_is_kept_among_the_lifes_choices()
    {
        using var session = new SimSession(SimSession.DefaultContent, 11, new CountingLogSink());
        session.Start();
        Game_KV.GI().isUnSave = true;
        var bot = new LifeBot(session.Answerer, BotPersonas.Make(BotPersonas.Mixer, mortal: false));
        var taken = new List<(string Event, string Option)>();
        bot.Answered += (e, option) => taken.Add((e.name, option));

        new LifeRunner(bot, 1, 360 * 1000).Play();

        Assert.NotEmpty(taken);
        var choices = SaveData.GI()!.Life().choices ?? [];
        Assert.All(taken, t => Assert.Contains(t.Option, choices.GetValueOrDefault(t.Event) ?? []));
    }
}
