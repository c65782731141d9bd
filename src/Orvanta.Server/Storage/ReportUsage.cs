namespace Orvanta.Server.Storage;

/// <summary>How many reports are kept and the bytes they hold.</summary>
public sealed record ReportUsage(long Count, long Bytes);
