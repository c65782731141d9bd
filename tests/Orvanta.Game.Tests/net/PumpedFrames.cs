using Orvanta.Core;

namespace Orvanta.Game.Tests.Net;

/// <summary>Frame steps run by the test itself, so a request's callbacks run on the test's thread as they would on the main thread.</summary>
internal sealed class PumpedFrames : IFrameRunner
{
    private readonly List<Func<bool>> _steps = new();

    public void RunEachFrame(Func<bool> step) => _steps.Add(step);

    /// <summary>Runs frames (a few milliseconds apart) until every step is done.</summary>
    public void RunUntilDone(int maxMs = 15000)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (_steps.Count > 0)
        {
            // A step may add another (a request started once the server is known).
            foreach (var step in _steps.ToList())
            {
                if (step()) _steps.Remove(step);
            }

            if (_steps.Count == 0) break;
            if (waited.ElapsedMilliseconds > maxMs) throw new TimeoutException("a request over frames did not end");
            Thread.Sleep(5);
        }
    }
}
