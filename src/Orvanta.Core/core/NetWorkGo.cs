namespace Orvanta.Core;

/// <summary>One request that runs across frames.</summary>
public class NetWorkGo
{
    public byte[]? download_b;
    public Action? end_cb;
    public Action? start_cb;
    public Action? error_cb;
    public string type = "GET";
    public string post_s = "";

    /// <summary>Extra request headers (the save exchange sends the device's secret here).</summary>
    public Dictionary<string, string>? Headers;

    public NetWorkGo()
    {
    }

    public NetWorkGo(string t) => type = t;

    public bool isDown() => download_b is { Length: > 0 };
}
