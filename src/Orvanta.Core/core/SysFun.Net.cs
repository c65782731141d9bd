namespace Orvanta.Core;

public static partial class SysFun
{
    private static string? _deviceId;

    static SysFun() => CoreServices.RegisterReset(() => _deviceId = null);

    /// <summary>Starts the request and lets the host drive it frame by frame; callbacks run on the host's thread.</summary>
    public static UrlRequest GetURL_Data(string url, NetWorkGo n_go, IFrameRunner host)
    {
        var request = new UrlRequest(url, n_go);
        host.RunEachFrame(request.Poll);
        return request;
    }

    /// <summary>The same request awaited without frames.</summary>
    public static Task GetUrlAsync(string url, NetWorkGo n_go, TimeSpan? timeout = null) =>
        new UrlRequest(url, n_go, timeout).CompleteAsync();

    /// <summary>The device id: made once, kept in the data folder.</summary>
    public static string getDeviceUID()
    {
        if (_deviceId is not null)
        {
            return _deviceId;
        }

        var path = Path.Combine(CoreServices.Data.RootPath, "device.id");
        string? id = null;
        if (File.Exists(path))
        {
            id = File.ReadAllText(path).Trim();
        }

        if (string.IsNullOrEmpty(id))
        {
            id = Guid.NewGuid().ToString("N");
            AtomicFile.WriteAllText(path, id);
        }

        return _deviceId = id;
    }
}
