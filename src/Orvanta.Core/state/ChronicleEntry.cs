namespace Orvanta.Core;

/// <summary>
/// One milestone of a life: its day number, what happened, and the table keys it happened to (a realm,
/// an action, an event with the option chosen, a buff). Texts are made when shown, in the language of the moment.
/// </summary>
public sealed record ChronicleEntry(int Day, ChronicleKind Kind, string Name, string Detail = "");
