namespace Orvanta.Server.Storage;

/// <summary>One kept version of a device's save.</summary>
public sealed record StoredSave(string Uid, int Version, DateTimeOffset Received, string Body);
