/*
 * Checks a log writer that takes lines from many threads and writes them to one TextWriter in the
 * background. One test compares the written text with what was added, and the other hands lines to
 * a writer whose stream is already closed.
 */
using Orvanta.Server.Cli;

namespace Orvanta.Server.Tests;

/// <summary>The log's background writer: nothing handed over is lost or reordered, and a broken stream stops no request.</summary>
public sealed class QueuedLinesTests
{
    [Fact]
    public async Task Lines_from_many_requests_are_all_written_each_request_in_its_order_and_a_late_one_still_is()
    {
        var to = new StringWriter();
        await using (var lines = new QueuedLines(to))
        {
            // More lines than the queue holds, so some are written by the requests themselves.
            await Task.WhenAll(Enumerable.Range(0, 8).Select(r => Task.Run(() =>
            {
                for (var i = 0; i < 3000; i++) lines.Add($"r{r} {i}");
            })));
        }
        // A line added after disposal must be in the text as soon as Add returns, because the next
        // statement reads it without waiting.
        var late = new QueuedLines(to);
        await late.DisposeAsync();
        late.Add("after the writer stopped");
        Assert.EndsWith("after the writer stopped" + to.NewLine, to.ToString());
        var written = to.ToString().Replace("after the writer stopped", "", StringComparison.Ordinal).Split(to.NewLine, StringSplitOptions.RemoveEmptyEntries);

        Assert.Equal(8 * 3000, written.Length);
        for (var r = 0; r < 8; r++)
        {
            // Lines of different requests may interleave, so each request's lines are filtered out
            // first. For "r3 17" the text after the space gives 17, and the numbers must run from
            // 0 to 2999 without a gap.
            var own = written.Where(l => l.StartsWith($"r{r} ", StringComparison.Ordinal)).Select(l => int.Parse(l[(l.IndexOf(' ') + 1)..], System.Globalization.CultureInfo.InvariantCulture));
            Assert.Equal(Enumerable.Range(0, 3000), own);
        }
    }

    [Fact]
    public async Task A_stream_that_is_gone_loses_its_lines_but_stops_neither_the_writer_nor_the_requests()
    {
        var to = new StreamWriter(new MemoryStream());
        // Closing the target first makes writes to it fail. The test passes when neither Add nor
        // the disposal at the end throws.
        await to.DisposeAsync();
        await using var lines = new QueuedLines(to);

        for (var i = 0; i < 100; i++) lines.Add("line " + i);
    }
}
