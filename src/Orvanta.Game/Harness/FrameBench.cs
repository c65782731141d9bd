using System.Globalization;
using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>Records the CPU time of update plus draw for a number of frames after a short warm-up, prints it, quits.</summary>
public sealed class FrameBench(int frames)
{
    private const int WarmUpFrames = 20;
    private long _startFrame = -1;

    public void Attach(GameHost host) => host.AfterDraw += OnDraw;

    private void OnDraw(GameHost host)
    {
        if (_startFrame < 0)
        {
            if (host.FrameCount < WarmUpFrames) return;
            _startFrame = host.FrameCount;
            host.Timings.Clear();
            host.Timings.Recording = true;
            return;
        }
        if (host.Timings.Count < frames) return;
        host.Timings.Recording = false;
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(c, $"frames: {host.Timings.Count}"));
        Console.WriteLine(string.Create(c, $"frame_cpu_median_ms: {host.Timings.Median:F3} ms"));
        Console.WriteLine(string.Create(c, $"frame_cpu_p99_ms: {host.Timings.P99:F3} ms"));
        host.Quit(0);
    }
}
