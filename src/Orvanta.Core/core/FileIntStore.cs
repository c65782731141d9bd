using System.Text.Json;

namespace Orvanta.Core;

/// <summary>
/// The key-value store as one small JSON file. Every change is written at once (points are
/// precious). Reading keeps every entry it can: one bad entry is dropped with a log line and the
/// rest stay; a file that cannot be parsed at all is moved aside and the store starts empty.
/// A write that fails keeps the value in memory and says why in <see cref="LastWriteError"/>.
/// </summary>
public sealed class FileIntStore : IIntStore
{
    private readonly object _gate = new();
    private readonly Dictionary<string, int> _values;

    public FileIntStore(string path)
    {
        FilePath = Path.GetFullPath(path);
        AtomicFile.DeleteLeftovers(FilePath);
        _values = Load(FilePath);
    }

    public string FilePath { get; }

    /// <summary>Why the latest write failed, or null when it landed.</summary>
    public Exception? LastWriteError { get; private set; }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_gate)
        {
            return _values.TryGetValue(key, out var v) ? v : defaultValue;
        }
    }

    public void SetInt(string key, int value)
    {
        lock (_gate)
        {
            _values[key] = value;
            Write();
        }
    }

    public bool HasKey(string key)
    {
        lock (_gate)
        {
            return _values.ContainsKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        lock (_gate)
        {
            if (_values.Remove(key))
            {
                Write();
            }
        }
    }

    public void Save()
    {
        lock (_gate)
        {
            Write();
        }
    }

    private void Write()
    {
        try
        {
            AtomicFile.WriteAllText(FilePath, JsonSerializer.Serialize(_values));
            LastWriteError = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The value stays in memory for this run; the caller asks LastWriteError to tell the player.
            LastWriteError = e;
            G_Fun.PrintWarning("FileIntStore: cannot write " + FilePath + ": " + e.Message);
        }
    }

    private static Dictionary<string, int> Load(string path)
    {
        string text;
        try
        {
            text = SafeRead.Text(path, SafeRead.MaxSmallFileBytes);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return [];
        }
        catch (UnusableFileException e)
        {
            return SetAside(path, e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            G_Fun.PrintError("FileIntStore: cannot read " + path + ": " + e.Message);
            return [];
        }

        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            return SetAside(path, e.Message);
        }

        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                return SetAside(path, "not a JSON object");
            }

            var values = new Dictionary<string, int>();
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (ReadEntry(p.Value) is { } v)
                {
                    values[p.Name] = v;
                }
                else if (p.Value.ValueKind != JsonValueKind.Null)
                {
                    G_Fun.PrintWarning($"FileIntStore: {path}: entry '{p.Name}' is not a whole number ({p.Value.GetRawText()}); dropped");
                }
            }

            return values;
        }
    }

    /// <summary>A whole number, also written as 3.0; anything else gives nothing.</summary>
    private static int? ReadEntry(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Number)
        {
            return null;
        }

        if (e.TryGetInt32(out var i))
        {
            return i;
        }

        return e.TryGetDouble(out var d) && Math.Floor(d) == d && d is >= int.MinValue and <= int.MaxValue ? (int)d : null;
    }

    /// <summary>The language key of the player's notice that the settings file was set aside.</summary>
    public const string SettingsAsideKey = "设置文件已另存";

    private static Dictionary<string, int> SetAside(string path, string why)
    {
        try
        {
            var aside = AtomicFile.MoveAside(path);
            G_Fun.PrintError("FileIntStore: damaged file moved to " + aside + ": " + why);
            FileNotices.Add(SettingsAsideKey, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            G_Fun.PrintError("FileIntStore: damaged file " + path + " (" + why + ") could not be moved aside: " + e.Message);
        }

        return [];
    }
}
