/*
 * Exercises SaveWriter in both modes, first alone with a fake write delegate and then through
 * SaveData with real files. In the background mode a newer snapshot replaces one still waiting for
 * the same path, and Flush waits until nothing is pending; the synchronous mode writes inside
 * Enqueue. The fake delegates use events to hold the writer at a known point, which makes the
 * outcome independent of timing. Every snapshot must end as written, superseded or failed.
 */
using System.Text;
using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class SaveWriterTests
{
    /// <summary>
    /// Upper limit for each wait on an event, so that a broken writer fails a test instead of
    /// hanging it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private static byte[] B(string s) => Encoding.UTF8.GetBytes(s);

    [Fact]
    public void Background_writer_keeps_only_the_newest_pending_snapshot()
    {
        using var busy = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var landed = new List<string>();
        using var writer = new SaveWriter(true, (path, bytes) =>
        {
            busy.Set();
            release.Wait(Patience);
            lock (landed)
            {
                landed.Add(path + "=" + Encoding.UTF8.GetString(bytes));
            }
        });

        writer.Enqueue("a", B("1"));
        // Waits until the writer has taken the first snapshot. Before that it would still be
        // pending and could be replaced by the next one.
        Assert.True(busy.Wait(Patience));
        writer.Enqueue("a", B("2"));
        writer.Enqueue("b", B("x"));
        writer.Enqueue("a", B("3"));
        writer.Enqueue("a", B("4"));
        // Released from another thread because Flush blocks this one while the writer is held.
        ThreadPool.QueueUserWorkItem(_ => release.Set());
        writer.Flush();

        // Snapshot 1 was already being written, 2 and 3 were each replaced, 4 was the last for its
        // path, and b has a path of its own: three written, two superseded. Sorted because the
        // order between paths is not part of the check.
        Assert.Equal(["a=1", "a=4", "b=x"], landed.Order());
        Assert.Equal((3, 2), (writer.Written, writer.Superseded));
    }

    /// <summary>
    /// The day-start saves reuse the copies they hand over, so each copy must come back exactly once —
    /// written, replaced unwritten, or failed — and never be read by the writer after it came back.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_snapshot_is_released_once_and_never_made_after_it(bool background)
    {
        using var f = new CoreFixture();
        using var busy = new ManualResetEventSlim();
        // Set from the start for the synchronous writer, which runs the delegate inside Enqueue
        // and would otherwise wait on this very thread.
        using var go = new ManualResetEventSlim(!background);
        var released = new List<int>();
        var madeAfterRelease = new List<int>();
        using var writer = new SaveWriter(background, (path, bytes) =>
        {
            busy.Set();
            go.Wait(Patience);
            // Empty content is this test's signal for a failing write.
            if (bytes.Length == 0)
            {
                throw new IOException("disk full");
            }
        });

        // The first delegate makes the bytes and records a call that comes after release; the
        // second records the release. Both lock the list because they may run on the writer's
        // thread.
        void Enqueue(int n, bool fails) => writer.Enqueue("a", () =>
        {
            lock (released)
            {
                if (released.Contains(n))
                {
                    madeAfterRelease.Add(n);
                }
            }

            return fails ? [] : B(n.ToString());
        }, () =>
        {
            lock (released)
            {
                released.Add(n);
            }
        });

        Enqueue(1, fails: false);
        Assert.True(busy.Wait(Patience));
        Enqueue(2, fails: false);
        Enqueue(3, fails: false);
        // In the background this replaces 3, which had replaced 2, and then fails; synchronously
        // all of them are written and only this one fails. Either way exactly one error is logged.
        Enqueue(4, fails: true);
        go.Set();
        writer.Flush();
        // A further save after the failure shows that the writer still works and still releases.
        Enqueue(5, fails: false);
        writer.Flush();

        Assert.Equal([1, 2, 3, 4, 5], released.Order());
        Assert.Empty(madeAfterRelease);
        Assert.Equal(["Save write failed: disk full"], f.Log.Errors);
    }

    [Fact]
    public void Synchronous_writer_writes_every_snapshot_at_once()
    {
        var landed = new List<string>();
        using var writer = new SaveWriter(false, (path, bytes) => landed.Add(Encoding.UTF8.GetString(bytes)));

        writer.Enqueue("a", B("1"));
        // No Flush comes before this check: the write must be done when Enqueue returns.
        Assert.Equal(["1"], landed);
        writer.Enqueue("a", B("2"));

        Assert.Equal(["1", "2"], landed);
        Assert.Equal(0, writer.Superseded);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)] // e.g. a number the JSON writer refuses: the save is lost, the game must not be
    [InlineData(false, false)]
    public void Write_errors_are_logged_on_the_callers_thread_and_writing_goes_on(bool background, bool diskError)
    {
        using var f = new CoreFixture();
        var calls = 0;
        using var writer = new SaveWriter(background, (_, _) =>
        {
            // Only the first call fails, so the second save shows that writing goes on.
            if (Interlocked.Increment(ref calls) == 1)
            {
                throw diskError ? new IOException("disk full") : new ArgumentException("disk full");
            }
        });

        writer.Enqueue("a", B("1"));
        // Without this flush the second snapshot could replace the first before it is tried, and
        // no error would occur.
        writer.Flush();
        writer.Enqueue("a", B("2"));
        writer.Flush();

        Assert.Equal(["Save write failed: disk full"], f.Log.Errors);
        Assert.Equal(1, writer.Written);
    }

    [Fact]
    public void Day_start_saves_in_a_burst_land_the_newest_and_reads_wait_for_it()
    {
        using var w = new StateWorld();
        SaveData.UseBackgroundWriter(true);

        for (var day = 1; day <= 100; day++)
        {
            w.Player.SetDicNum("金钱", day);
            w.Save.NextDay();
            SaveData.Save(null, null, true);
        }

        // There is no flush before this load: Load itself has to wait for the pending saves, or it
        // could return an older day.
        var loaded = SaveData.Load(null)!;
        Assert.Equal(100, loaded.m_oPlayer.getDicNum("金钱", true, false));
        Assert.Equal(SaveData.ToBytes(w.Save), File.ReadAllBytes(w.SavePath));
        // How many of the 100 saves reach the disk depends on timing, but each is either written
        // or superseded, so the sum is fixed.
        Assert.Equal(100, SaveData.Writer.Written + SaveData.Writer.Superseded);

        w.Player.SetDicNum("金钱", 101);
        SaveData.Save(null, null, true);
        SaveData.FlushSaves();
        Assert.Equal(SaveData.ToBytes(w.Save), File.ReadAllBytes(w.SavePath));
    }

    [Fact]
    public void Reset_lands_pending_saves_and_returns_to_the_synchronous_writer()
    {
        var w = new StateWorld();
        var path = w.SavePath;
        SaveData.UseBackgroundWriter(true);
        w.Player.SetDicNum("金钱", 7);
        SaveData.Save(null, null, true);
        // Taken before the reset, together with the path, as the expected content of the save that
        // may still be pending.
        var expected = SaveData.ToBytes(w.Save);

        CoreServices.ResetAll();

        Assert.Equal(expected, File.ReadAllBytes(path));
        Assert.False(SaveData.Writer.IsBackground);
        w.Dispose();
    }
}
