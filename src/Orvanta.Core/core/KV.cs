namespace Orvanta.Core;

/// <summary>Build constants of the notification centre and the save loader.</summary>
public sealed class KV
{
    private static KV? m_sKV;

    public bool isLoadClintSD = true;
    public bool bIsShowPostMsgLog;

    public static KV GI() => m_sKV ??= new KV();

    internal static void Reset() => m_sKV = null;
}
