namespace Orvanta.Server.Storage;

/// <summary>One error report: when it came, from which device, the error text, the trail (a JSON array) and the save it carried.</summary>
public sealed record ErrorReport(long Id, DateTimeOffset Received, string Uid, string ErrorInfo, string Trail, string? Save);
