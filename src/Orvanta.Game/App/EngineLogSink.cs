using Orvanta.Core;
using Orvanta.Engine;

#pragma warning disable RS0030 // the game's one writer to the engine log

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

    public void Warning(string text, string tag)
    {
        _log.Warning(text, tag);
    }

    public void Error(string text, string tag)
    {
        _log.Error(text, tag);
    }
}
