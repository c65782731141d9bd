namespace Orvanta.Sim;

/// <summary>What every life of one play run shares; a worker gets the same on its command line.</summary>
/// <param name="Language">The store's language setting (1 English, 2 simplified Chinese); null for the system's language.</param>
/// <param name="Mortal">The bot never cultivates: it works, studies and trades, but takes up no practice that the realm caps.</param>
public sealed record PlaySettings(string Content, int Seed, int Speed, int? Language, bool Mortal = false);
