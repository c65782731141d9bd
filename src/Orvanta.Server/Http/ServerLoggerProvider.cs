using Microsoft.Extensions.Logging;

namespace Orvanta.Server.Http;

/// <summary>Hands the framework's warnings and errors (a failed request, a bind failure) to the server's log.</summary>
internal sealed class ServerLoggerProvider(ServerLog log) : ILoggerProvider
{
    public ILogger CreateLogger(string categoryName) => new Logger(log, categoryName);

    public void Dispose()
    {
    }

    private sealed class Logger(ServerLog log, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (!IsEnabled(logLevel)) return;
            // The exception's type and message only: the framework's messages carry no bodies or headers.
            var text = $"{category}: {formatter(state, exception)}" + (exception is null ? "" : $" ({exception.GetType().Name}: {exception.Message})");
            if (logLevel >= LogLevel.Error) log.Error(text);
            else log.Warn(text);
        }
    }
}
