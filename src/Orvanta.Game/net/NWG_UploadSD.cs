using Orvanta.Core;

namespace Orvanta.Game;

/// <summary>A save-exchange request: a network error opens the network-error window; it carries the device's secret.</summary>
public sealed class NWG_UploadSD : NetWorkGo
{
    public NWG_UploadSD(string t, string key)
        : base(t)
    {
        error_cb = static () => GIM.G<UIManage>()?.ShowNetError();
        Headers = new Dictionary<string, string> { [DeviceKey.Header] = key };
    }
}
