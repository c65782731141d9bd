using Orvanta.Core;
using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>Core's log lines go to the engine log (and so to the log viewer and the error hook) and to the console.</summary>
public sealed class EngineLogSink : ILogSink
{
    private readonly EngineLog _log;

    public EngineLogSink(EngineLog log)
    {
        _log = log;
    }

    public void Info(string text, string tag, int colour)
    {
        _log.Info(text, tag);
        Console.WriteLine(string.IsNullOrEmpty(tag) ? text : $"[{tag}] {text}");
    }

    public void Error(string text)
    {
        _log.Error(text);
        Console.Error.WriteLine(text);
    }
}
