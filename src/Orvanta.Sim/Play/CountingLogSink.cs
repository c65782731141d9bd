using Orvanta.Core;

namespace Orvanta.Sim;

/// <summary>A log that keeps only counts: chance events (by their tag) and error lines.</summary>
public sealed class CountingLogSink : ILogSink
{
    public int ChanceEvents { get; private set; }

    public int Errors { get; private set; }

    public List<string> FirstErrors { get; } = new();

    public void Info(string text, string tag, int colour)
    {
        if (tag == "CheckJY")
            ChanceEvents++;
    }

    public void Warning(string text, string tag)
    {
    }

    public void Error(string text, string tag)
    {
        Errors++;
        if (FirstErrors.Count < 5)
            FirstErrors.Add(text);
    }
}
