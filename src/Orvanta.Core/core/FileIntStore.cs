using System.Text.Json;

namespace Orvanta.Core;

/// <summary>
/// The key-value store as one small JSON file. Every change is written at once (points are
/// precious); a file that cannot be parsed is moved aside and the store starts empty.
/// </summary>
public sealed class FileIntStore : IIntStore
{
    private readonly object _gate = new();
    private readonly Dictionary<string, int> _values;

    public FileIntStore(string path)
    {
        FilePath = Path.GetFullPath(path);
        _values = Load(FilePath);
    }

    public string FilePath { get; }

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

    private void Write() => AtomicFile.WriteAllText(FilePath, JsonSerializer.Serialize(_values));

    private static Dictionary<string, int> Load(string path)
    {
        if (!File.Exists(path))
        {
            return [];
        }

        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(path)) ?? [];
        }
        catch (JsonException e)
        {
            var aside = AtomicFile.MoveAside(path);
            CoreServices.Log.Error("FileIntStore: damaged file moved to " + aside + ": " + e.Message);
            return [];
        }
    }
}
