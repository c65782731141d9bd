namespace Orvanta.Core;

/// <summary>Build constants of the notification centre and the save loader.</summary>
public sealed class KV
{
    public bool isLoadClintSD = true;
    public bool bIsShowPostMsgLog;

    public static KV GI() => CoreContext.Current.Kv ??= new KV();
}
