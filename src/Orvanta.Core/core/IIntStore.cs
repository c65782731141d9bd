/*
 * Contract for whole numbers kept under text keys, with Save separate from the setters.
 */
namespace Orvanta.Core;

/// <summary>Integer key-value settings store.</summary>
public interface IIntStore
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void Save();
}
