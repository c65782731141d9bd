namespace Orvanta.Sim;

/// <summary>What every life of one play run shares; a worker gets the same on its command line.</summary>
/// <param name="Language">The store's language setting (1 English, 2 simplified Chinese); null for the system's language.</param>
/// <param name="Mortal">The bot never cultivates: it works, studies and trades, but takes up no practice that the realm caps.</param>
/// <param name="Bot">The persona that plays every life (<see cref="BotPersonas"/>).</param>
/// <param name="WriteSaves">
/// Write the day-start and event saves as the game does. Off by default: nothing reads them back
/// during a life, so the figures are the same either way and the saves only cost time.
/// </param>
public sealed record PlaySettings(string Content, int Seed, int Speed, int? Language, bool Mortal = false, bool WriteSaves = false,
    string Bot = BotPersonas.Mixer);
