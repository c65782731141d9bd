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

    public event Action<LogEntry>? LineAdded;

    public event Action<LogEntry>? ErrorLogged;

    public void Info(string text, string tag = "") => Add(LogKind.Info, text, tag);

    public void Warning(string text, string tag = "") => Add(LogKind.Warning, text, tag);

    public void Error(string text, string tag = "") => Add(LogKind.Error, text, tag);

    public void Add(LogKind kind, string text, string tag = "")
    {
        var entry = new LogEntry(DateTime.Now, kind, text ?? "", tag ?? "");
        lock (_lock)
        {
            _recent.Enqueue(entry);
            while (_recent.Count > Capacity) _recent.Dequeue();
        }
        if (EchoToConsole)
        {
            var line = entry.Tag.Length > 0 ? $"[{kind}] [{entry.Tag}] {entry.Text}" : $"[{kind}] {entry.Text}";
            if (kind == LogKind.Error || EchoInfoToStdErr) Console.Error.WriteLine(line);
            else Console.WriteLine(line);
        }
        LineAdded?.Invoke(entry);
        if (kind == LogKind.Error) ErrorLogged?.Invoke(entry);
    }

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
