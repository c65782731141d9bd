using System.Text;
using System.Threading.Channels;

namespace Orvanta.Server.Cli;

/// <summary>
/// The log's lines written by one background writer, each batch in one write: a request hands its line
/// over and goes on, instead of waiting on the error stream and on the other requests' lines.
/// </summary>
internal sealed class QueuedLines : IAsyncDisposable
{
    // Lines beyond this many waiting are written by the request itself, so a stalled stream still slows the writers down.
    private const int MaxWaiting = 10_000;

    private readonly TextWriter _to;
    private readonly Channel<string> _lines = Channel.CreateBounded<string>(new BoundedChannelOptions(MaxWaiting) { SingleReader = true });
    private readonly Task _loop;

    public QueuedLines(TextWriter to)
    {
        _to = to;
        _loop = Task.Run(LoopAsync);
    }

    public void Add(string line)
    {
        if (_lines.Writer.TryWrite(line)) return;
        lock (_to)
            _to.WriteLine(line);
    }

    private async Task LoopAsync()
    {
        var batch = new StringBuilder();
        while (await _lines.Reader.WaitToReadAsync())
        {
            batch.Clear();
            while (batch.Length < 64 * 1024 && _lines.Reader.TryRead(out var line)) batch.AppendLine(line);
            try
            {
                lock (_to)
                {
                    _to.Write(batch.ToString());
                    _to.Flush();
                }
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                // The error stream is gone (its reader closed it): its lines have nowhere to go.
            }
        }
    }

    /// <summary>Writes every line still waiting, then stops.</summary>
    public async ValueTask DisposeAsync()
    {
        _lines.Writer.TryComplete();
        await _loop;
    }
}
