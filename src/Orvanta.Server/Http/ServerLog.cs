using System.Globalization;

namespace Orvanta.Server.Http;

/// <summary>
/// The server's own log lines. They name the request, the device and the outcome, never a body or a key.
/// </summary>
internal sealed class ServerLog(Action<string>? sink)
{
    private readonly Action<string> _sink = sink ?? (line => Console.Error.WriteLine(line));

    public void Info(string text) => Write("info", text);

    public void Warn(string text) => Write("warn", text);

    public void Error(string text) => Write("error", text);

    private void Write(string level, string text) =>
        _sink($"{DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture)} server {level}: {text}");
}
