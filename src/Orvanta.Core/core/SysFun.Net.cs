namespace Orvanta.Core;

public static partial class SysFun
{
    private static string? DeviceId
    {
        get => CoreContext.Current.DeviceId;
        set => CoreContext.Current.DeviceId = value;
    }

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

    /// <summary>
    /// The file of the data folder that holds the device id (32 hexadecimal digits). The platform
    /// layer keeps its id in the same file, so the game sends one id whoever made it first.
    /// </summary>
    public const string DeviceIdFile = "device_id";

    /// <summary>The device id: made once, kept in the data folder.</summary>
    public static string getDeviceUID()
    {
        if (DeviceId is not null)
        {
            return DeviceId;
        }

        var path = Path.Combine(CoreServices.Data.RootPath, DeviceIdFile);
        string? id = null;
        var stored = true;
        try
        {
            if (File.Exists(path))
            {
                id = ReadId(path);
                if (id is null)
                {
                    // A damaged file is kept aside, never silently replaced.
                    AtomicFile.MoveAside(path);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Unreadable and not movable: this run goes on with an id of its own, the file stays.
            G_Fun.PrintWarning("device id " + path + " cannot be read: " + e.Message);
            stored = false;
        }

        if (id is null)
        {
            id = Guid.NewGuid().ToString("N");
            if (stored) AtomicFile.WriteAllText(path, id);
        }

        return DeviceId = id;
    }

    /// <summary>The id in the file; null when it is damaged, special, empty or oversized.</summary>
    private static string? ReadId(string path)
    {
        try
        {
            var text = SafeRead.Text(path, SafeRead.MaxSmallFileBytes).Trim();
            return IsDeviceId(text) ? text : null;
        }
        catch (UnusableFileException)
        {
            return null;
        }
    }

    private static bool IsDeviceId(string text) => text.Length == 32 && text.All(Uri.IsHexDigit);
}
