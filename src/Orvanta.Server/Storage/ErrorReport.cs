namespace Orvanta.Server.Storage;

/// <summary>One error report: when it came, from which device, the error text, the trail (a JSON array) and the save it carried.</summary>
public sealed record ErrorReport(long Id, DateTimeOffset Received, string Uid, string ErrorInfo, string Trail, string? Save)
{
    /// <summary>The bytes it takes in the store (its texts as UTF-8), which the total bound counts.</summary>
    public long Bytes => System.Text.Encoding.UTF8.GetByteCount(ErrorInfo) + System.Text.Encoding.UTF8.GetByteCount(Trail) + (Save is null ? 0 : System.Text.Encoding.UTF8.GetByteCount(Save));
}
