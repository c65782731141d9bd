using System.Collections.Concurrent;
using System.Text;

namespace Orvanta.Server.Cli;

/// <summary>
/// The log's lines written by one writer thread, each batch in one write: a request hands its line
/// over and goes on, instead of waiting on the error stream and on the other requests' lines.
/// </summary>
internal sealed class QueuedLines : IAsyncDisposable
{
    // A request waits once this many lines wait before it, so a stalled stream still slows the requests down.
    private const int MaxWaiting = 10_000;

    private readonly TextWriter _to;
    private readonly object _writing = new();
    private readonly BlockingCollection<string> _lines = new(MaxWaiting);
    private readonly Thread _writer;

    public QueuedLines(TextWriter to)
    {
        _to = to;
        _writer = new Thread(Write) { IsBackground = true, Name = "log lines" };
        _writer.Start();
    }

    public void Add(string line)
    {
        try
        {
            _lines.Add(line);
        }
        catch (Exception e) when (e is InvalidOperationException or ObjectDisposedException)
        {
            // Logged after the writer stopped (the last lines of a shutdown): written here.
            WriteNow(line + _to.NewLine);
        }
    }

    private void Write()
    {
        var batch = new StringBuilder();
        foreach (var first in _lines.GetConsumingEnumerable())
        {
            batch.Clear().Append(first).Append(_to.NewLine);
            while (batch.Length < 64 * 1024 && _lines.TryTake(out var line))
                batch.Append(line).Append(_to.NewLine);
            WriteNow(batch.ToString());
        }
    }

    private void WriteNow(string text)
    {
        try
        {
            lock (_writing)
            {
                _to.Write(text);
                _to.Flush();
            }
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // The error stream is gone (its reader closed it): its lines have nowhere to go.
        }
    }

    /// <summary>Writes every line still waiting, then stops.</summary>
    public async ValueTask DisposeAsync()
    {
        _lines.CompleteAdding();
        await Task.Run(_writer.Join);
        _lines.Dispose();
    }
}
