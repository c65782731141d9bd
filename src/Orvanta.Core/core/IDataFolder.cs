namespace Orvanta.Core;

/// <summary>The persistent-data folder (save, key-value store, device id, logs).</summary>
public interface IDataFolder
{
    string RootPath { get; }
}
