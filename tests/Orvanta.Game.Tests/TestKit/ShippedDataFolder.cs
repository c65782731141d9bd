using Orvanta.Core;

namespace Orvanta.Game.Tests;

/// <summary>
/// The start of every windowless game fixture: a clean core over the shipped tables, a temporary
/// data folder, a seeded random source, a recording log and the stored language. Disposing waits
/// for the saves, puts the core back and deletes the folder.
/// </summary>
public sealed class ShippedDataFolder : IDisposable
{
    public ShippedDataFolder(string prefix, int seed, int language)
    {
        CoreServices.ResetAll();
        Root = Path.Combine(Path.GetTempPath(), prefix + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        Log = new ListLogSink();
        ShippedServices.Install(Root, seed, Log);
        StoredSettings.Set("language", language);
    }

    public string Root { get; }

    public ListLogSink Log { get; }

    public void Dispose()
    {
        SaveData.FlushSaves();
        CoreServices.ResetAll();
        try
        {
            Directory.Delete(Root, true);
        }
        catch (IOException)
        {
        }
    }
}
