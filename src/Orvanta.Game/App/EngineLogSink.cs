using Orvanta.Core;
using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>Core's log lines go to the engine log, and so to the log viewer, the error hook and (when it echoes) the console.</summary>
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
    }

    public void Error(string text)
    {
        _log.Error(text);
    }
}
