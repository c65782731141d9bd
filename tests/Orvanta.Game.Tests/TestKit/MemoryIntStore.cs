/*
 * Keeps integer settings in a dictionary for the life of the instance; Save writes nothing, and a
 * value is readable once SetInt returns.
 */
using Orvanta.Core;

namespace Orvanta.Game.Tests.Ui;

internal sealed class MemoryIntStore : IIntStore
{
    private readonly Dictionary<string, int> _values = new();

    public int GetInt(string key, int defaultValue = 0) => _values.GetValueOrDefault(key, defaultValue);

    public void SetInt(string key, int value) => _values[key] = value;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key) => _values.Remove(key);

    public void Save()
    {
    }
}
