using System.Globalization;
using System.Text;

namespace Orvanta.Engine;

/// <summary>
/// Writes every line of a log to a file, so what the console leaves out can still be read after a
/// run. The previous run's file is kept beside it as ".1". A file that cannot be opened or written
/// costs the run nothing: the log goes on without it.
/// </summary>
public sealed class LogFile : IDisposable
{
    private readonly object _lock = new();
    private readonly EngineLog _log;
    private StreamWriter? _writer;

    private LogFile(EngineLog log, string path, StreamWriter writer)
    {
        _log = log;
        Path = path;
        _writer = writer;
        _log.LineAdded += Write;
    }

    public string Path { get; }

    /// <summary>
    /// Starts writing <paramref name="log"/> to <paramref name="path"/>, after a first line <paramref name="header"/>
    /// (the application's name and version); null (and one warning) when the file cannot be opened.
    /// </summary>
    public static LogFile? Open(EngineLog log, string path, string? header = null)
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
            if (File.Exists(path)) File.Move(path, PreviousPath(path), overwrite: true);
            var writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false)) { AutoFlush = true };
            if (header is not null) writer.WriteLine(header);
            return new LogFile(log, path, writer);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log.Warning($"no log file at {path}: {e.Message}", "log");
            return null;
        }
    }

    /// <summary>Where the previous run's file is kept.</summary>
    public static string PreviousPath(string path) =>
        System.IO.Path.Combine(System.IO.Path.GetDirectoryName(path) ?? "", System.IO.Path.GetFileNameWithoutExtension(path) + ".1" + System.IO.Path.GetExtension(path));

    private void Write(LogEntry entry)
    {
        lock (_lock)
        {
            if (_writer is null) return;
            try
            {
                _writer.Write(entry.Time.ToString("yyyy-MM-dd HH:mm:ss.fff ", CultureInfo.InvariantCulture));
                _writer.WriteLine(EngineLog.Format(entry));
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                // A full disk must not stop the game; the console and the viewer still have the lines.
                _writer = null;
            }
        }
    }

    public void Dispose()
    {
        _log.LineAdded -= Write;
        lock (_lock)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }
}
