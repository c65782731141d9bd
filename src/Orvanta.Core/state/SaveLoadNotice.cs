namespace Orvanta.Core;

/// <summary>
/// What start-up did with a save it could not use: the file it kept aside, why, and what took its
/// place (the backup, or a new life). The main screen tells the player once.
/// </summary>
public sealed record SaveLoadNotice(string KeptAs, string Reason, bool BackupUsed);
