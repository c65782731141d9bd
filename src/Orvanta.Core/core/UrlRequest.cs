using System.Text;

namespace Orvanta.Core;

/// <summary>
/// A request across frames: sent at once on the thread pool, finished by <see cref="Poll"/> on
/// the caller's (main) thread, which is where the callbacks of the <see cref="NetWorkGo"/> run.
/// </summary>
public sealed class UrlRequest
{
    private static readonly HttpClient Http = new() { Timeout = Timeout.InfiniteTimeSpan };

    private readonly Task<byte[]> _task;
    private bool _finished;

    public UrlRequest(string url, NetWorkGo n_go, TimeSpan? timeout = null)
    {
        Url = url;
        Go = n_go;
        G_Fun.Print(url, "net", G_Fun.ColGray);
        _task = SendAsync(url, n_go, timeout ?? TimeSpan.FromSeconds(5));
    }

    public string Url { get; }

    public NetWorkGo Go { get; }

    /// <summary>Call once per frame; true once the request has ended and its callback has run.</summary>
    public bool Poll()
    {
        if (_finished)
        {
            return true;
        }

        if (!_task.IsCompleted)
        {
            return false;
        }

        _finished = true;
        if (_task.IsCompletedSuccessfully)
        {
            Go.download_b = _task.Result;
            Go.end_cb?.Invoke();
        }
        else
        {
            var error = _task.Exception?.GetBaseException().Message ?? "request cancelled";
            G_Fun.PrintWarning(error, "net");
            Go.error_cb?.Invoke();
        }

        return true;
    }

    /// <summary>Waits without frames (tests, the Sim) and finishes the request.</summary>
    public async Task CompleteAsync()
    {
        try
        {
            await _task.ConfigureAwait(false);
        }
        catch (Exception)
        {
            // Any failure of the request is reported through error_cb by Poll.
        }

        Poll();
    }

    private static async Task<byte[]> SendAsync(string url, NetWorkGo n_go, TimeSpan timeout)
    {
        using var cts = new CancellationTokenSource(timeout);
        using var request = new HttpRequestMessage(new HttpMethod(n_go.type), url);
        var body = n_go.type == "POST" ? Encoding.UTF8.GetBytes(n_go.post_s ?? "") : [];
        if (n_go.type == "POST")
        {
            request.Content = new ByteArrayContent(body);
            request.Content.Headers.TryAddWithoutValidation("Content-Type", "application/json");
        }
        else
        {
            request.Headers.TryAddWithoutValidation("Content-Type", "application/json");
        }

        if (n_go.Headers is not null)
        {
            foreach (var (name, value) in n_go.Headers)
            {
                request.Headers.TryAddWithoutValidation(name, value);
            }
        }

        // An HTTP error status is still an answer: its body is handed over like any other.
        using var response = await Http.SendAsync(request, cts.Token).ConfigureAwait(false);
        return await response.Content.ReadAsByteArrayAsync(cts.Token).ConfigureAwait(false);
    }
}
