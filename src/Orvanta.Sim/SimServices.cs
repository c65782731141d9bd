using Orvanta.Core;

namespace Orvanta.Sim;

/// <summary>What every headless run gives Core: a content folder, a data folder with its settings store, a seeded random source and a log.</summary>
public static class SimServices
{
    public const string StoreFileName = "settings.json";

    /// <summary>Puts Core back to its start and installs the services of one run.</summary>
    public static void Install(string content, string data, int seed, ILogSink log)
    {
        CoreServices.ResetAll();
        CoreServices.Assets = new DirectoryAssetReader(content);
        CoreServices.Data = new DirectoryDataFolder(data);
        CoreServices.Store = new FileIntStore(Path.Combine(data, StoreFileName));
        CoreServices.Random = new SeededRandomSource(seed);
        CoreServices.Log = log;
    }
}
