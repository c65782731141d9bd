using Orvanta.Core;

namespace Orvanta.Game.Tests;

/// <summary>Core services over the shipped tables and a data folder of the test's own.</summary>
internal static class ShippedServices
{
    public static void Install(string dataRoot, int seed, ILogSink log)
    {
        CoreServices.Assets = new DirectoryAssetReader(Path.Combine(AppContext.BaseDirectory, "content"));
        CoreServices.Data = new DirectoryDataFolder(dataRoot);
        CoreServices.Store = new FileIntStore(Path.Combine(dataRoot, "settings.json"));
        CoreServices.Random = new SeededRandomSource(seed);
        CoreServices.Log = log;
    }
}
