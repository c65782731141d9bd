using System.Text;

namespace Orvanta.Core;

public static partial class G_Fun
{
    private const string OldUserAgent = "User-Agent:Mozilla/4.0 (compatible; MSIE 6.0; Windows NT 5.2; .NET CLR 1.0.3705";

    private static readonly HttpClient Http = new(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(5) })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>Time-out of one blocking request.</summary>
    public static TimeSpan HttpTimeout { get; set; } = TimeSpan.FromSeconds(15);

    /// <summary>One blocking request (POST when postData is not empty); the body text, or null on any failure.</summary>
    public static string? GetHttpWebRequest(string url, string? postData, Action<string?>? cb = null)
    {
        string? result = null;
        try
        {
            using var request = new HttpRequestMessage(string.IsNullOrEmpty(postData) ? HttpMethod.Get : HttpMethod.Post, url);
            request.Headers.TryAddWithoutValidation("User-Agent", OldUserAgent);
            request.Headers.TryAddWithoutValidation("Accept", "*/*");
            request.Headers.TryAddWithoutValidation("Accept-Language", "zh-cn,en-us;q=0.5");
            request.Headers.ConnectionClose = false;
            if (!string.IsNullOrEmpty(postData))
            {
                // No content type on purpose: the server reads the raw body.
                request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(postData));
            }

            using var cts = new CancellationTokenSource(HttpTimeout);
            using var response = Http.Send(request, HttpCompletionOption.ResponseContentRead, cts.Token);
            response.EnsureSuccessStatusCode();
            using var stream = response.Content.ReadAsStream(cts.Token);
            using var reader = new StreamReader(stream, Encoding.UTF8);
            result = reader.ReadToEnd();
        }
        catch (Exception e)
        {
            // Never fails to its caller, whatever went wrong (an unsupported scheme included).
            PrintWarning(e.ToString(), "http");
            result = null;
        }

        cb?.Invoke(result);
        return result;
    }

    /// <summary>Runs the request on a new background thread and returns at once; cb runs on that thread.</summary>
    public static Thread GetHttpWebRequestThread(string url, string? postData, Action<string?>? cb = null)
    {
        var job = new httpC { url = url, postData = postData ?? "", cb = cb };
        var thread = new Thread(() => GetHttpWebRequest(job.url, job.postData, job.cb))
        {
            IsBackground = true,
            Name = "http " + url,
        };
        thread.Start();
        return thread;
    }
}
