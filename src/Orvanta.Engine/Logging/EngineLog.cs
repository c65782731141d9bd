namespace Orvanta.Engine;

/// <summary>
/// The engine's log: keeps the most recent lines for the log viewer and tells listeners about each
/// new line (the game hooks its error handling on <see cref="ErrorLogged"/>). Thread-safe.
/// </summary>
public sealed class EngineLog
{
    private readonly object _lock = new();
    private readonly Queue<LogEntry> _recent = new();

    public EngineLog(int capacity = 500)
    {
        Capacity = Math.Max(1, capacity);
    }

    /// <summary>The log the engine itself writes to.</summary>
    public static EngineLog Shared { get; } = new();

    public int Capacity { get; }

    /// <summary>Also echo each line to the console (stderr for errors).</summary>
    public bool EchoToConsole { get; set; }

    /// <summary>Echo info and warning lines to stderr too, keeping stdout for a tool's own output.</summary>
    public bool EchoInfoToStdErr { get; set; }

    /// <summary>The least kind echoed to the console; the viewer and the log file get every line.</summary>
    public LogKind ConsoleMinimum { get; set; } = LogKind.Info;

    /// <summary>Where echoed lines go (the process's console unless a test says otherwise).</summary>
    public TextWriter? ConsoleOut { get; set; }

    public TextWriter? ConsoleError { get; set; }

    public event Action<LogEntry>? LineAdded;

    public event Action<LogEntry>? ErrorLogged;

    public void Info(string text, string tag = "") => Add(LogKind.Info, text, tag);

    public void Warning(string text, string tag = "") => Add(LogKind.Warning, text, tag);

    public void Error(string text, string tag = "") => Add(LogKind.Error, text, tag);

    public void Add(LogKind kind, string text, string tag = "")
    {
        var entry = new LogEntry(WallClock.Now, kind, text ?? "", tag ?? "");
        lock (_lock)
        {
            _recent.Enqueue(entry);
            while (_recent.Count > Capacity) _recent.Dequeue();
        }
        if (EchoToConsole && kind >= ConsoleMinimum)
        {
            var line = Format(entry);
#pragma warning disable RS0030 // the engine's one console writer
            if (kind == LogKind.Error || EchoInfoToStdErr) (ConsoleError ?? Console.Error).WriteLine(line);
            else (ConsoleOut ?? Console.Out).WriteLine(line);
#pragma warning restore RS0030
        }
        LineAdded?.Invoke(entry);
        if (kind == LogKind.Error) ErrorLogged?.Invoke(entry);
    }

    /// <summary>A line as the console and the log file show it.</summary>
    public static string Format(LogEntry entry) =>
        entry.Tag.Length > 0 ? $"[{entry.Kind}] [{entry.Tag}] {entry.Text}" : $"[{entry.Kind}] {entry.Text}";

    /// <summary>The kept lines, oldest first.</summary>
    public IReadOnlyList<LogEntry> Recent()
    {
        lock (_lock) return _recent.ToArray();
    }

    public void Clear()
    {
        lock (_lock) _recent.Clear();
    }
}
