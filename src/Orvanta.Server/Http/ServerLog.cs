using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Orvanta.Server.Http;

/// <summary>
/// The server's own log lines. They name the request, the device and the outcome, never a body or a key.
/// Plain lines go to the sink; with JSON logs they go through the framework's logger instead.
/// </summary>
internal sealed class ServerLog(Action<string>? sink)
{
#pragma warning disable RS0030 // the server log's default sink is the error stream
    private readonly Action<string> _sink = sink ?? (line => Console.Error.WriteLine(line));
#pragma warning restore RS0030

    /// <summary>Set when the server logs as JSON: every line becomes one of the framework's log entries.</summary>
    public ILogger? Logger { get; set; }

    public void Info(string text) => Write(LogLevel.Information, "info", text);

    public void Warn(string text) => Write(LogLevel.Warning, "warn", text);

    public void Error(string text) => Write(LogLevel.Error, "error", text);

    private void Write(LogLevel level, string name, string text)
    {
        if (Logger is { } logger)
        {
#pragma warning disable CA2254 // The text is the message: it is made once per event, never a template.
            logger.Log(level, text);
#pragma warning restore CA2254
            return;
        }
        _sink($"{ServerClock.UtcNow.UtcDateTime.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture)} server {name}: {text}");
    }
}
