/*
 * Measures through a single AfterDraw handler that works in two stages. The first draw at or past
 * the warm-up count clears the host's timings, starts recording and notes the memory baselines;
 * later draws return early until enough samples are in, then the figures are printed and the game
 * quits.
 */
using System.Globalization;
using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>Records the CPU time of update plus draw for a number of frames after a short warm-up, prints it, quits.</summary>
public sealed class FrameBench(int frames)
{
    private const int WarmUpFrames = 20;
    /// <summary>
    /// Negative until the warm-up is over; only its sign is tested.
    /// </summary>
    private long _startFrame = -1;
    private long _startBytes;
    private int _startGen0;

    public void Attach(GameHost host) => host.AfterDraw += OnDraw;

    private void OnDraw(GameHost host)
    {
        if (_startFrame < 0)
        {
            if (host.FrameCount < WarmUpFrames) return;
            _startFrame = host.FrameCount;
            host.Timings.Clear();
            host.Timings.Recording = true;
            // This counter covers the current thread only, so both readings must come from the
            // same thread; the collection count covers the whole process.
            _startBytes = GC.GetAllocatedBytesForCurrentThread();
            _startGen0 = GC.CollectionCount(0);
            return;
        }
        if (host.Timings.Count < frames) return;
        host.Timings.Recording = false;
        var c = CultureInfo.InvariantCulture;
        GameConsole.Out.WriteLine(string.Create(c, $"frames: {host.Timings.Count}"));
        GameConsole.Out.WriteLine(string.Create(c, $"frame_cpu_median_ms: {host.Timings.Median:F3} ms"));
        GameConsole.Out.WriteLine(string.Create(c, $"frame_cpu_p99_ms: {host.Timings.P99:F3} ms"));
        var bytes = GC.GetAllocatedBytesForCurrentThread() - _startBytes;
        // Whole-number division, so 1000 bytes over 600 frames prints 1; Max avoids dividing by
        // zero when no sample was asked for.
        GameConsole.Out.WriteLine(string.Create(c, $"allocated_per_frame_bytes: {bytes / Math.Max(1, host.Timings.Count)}"));
        GameConsole.Out.WriteLine(string.Create(c, $"allocated_median_frame_bytes: {host.Timings.MedianBytes:F0}"));
        GameConsole.Out.WriteLine(string.Create(c, $"gen0_collections: {GC.CollectionCount(0) - _startGen0}"));
        host.Quit(0);
    }
}
