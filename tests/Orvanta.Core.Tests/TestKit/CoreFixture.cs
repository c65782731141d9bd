using Orvanta.Core;

namespace Orvanta.Core.Tests;

/// <summary>
/// A clean Core for one test: every class-wide state reset, a temporary content folder
/// (tables go under General/) and data folder, a seeded random source and a capturing log.
/// </summary>
public sealed class CoreFixture : IDisposable
{
    public CoreFixture(int seed = 12345, string? contentRoot = null)
    {
        CoreServices.ResetAll();
        Root = Path.Combine(Path.GetTempPath(), "orvanta-test-" + Guid.NewGuid().ToString("N"));
        ContentRoot = contentRoot ?? Path.Combine(Root, "content");
        DataRoot = Path.Combine(Root, "data");
        Directory.CreateDirectory(Path.Combine(Root, "content", "General"));
        Directory.CreateDirectory(DataRoot);

        Log = new ListLogSink();
        Random = new SeededRandomSource(seed);
        CoreServices.Assets = new DirectoryAssetReader(ContentRoot);
        CoreServices.Data = new DirectoryDataFolder(DataRoot);
        CoreServices.Store = new FileIntStore(Path.Combine(DataRoot, "settings.json"));
        CoreServices.Random = Random;
        CoreServices.Log = Log;
    }

    public string Root { get; }

    public string ContentRoot { get; }

    public string DataRoot { get; }

    public ListLogSink Log { get; }

    public SeededRandomSource Random { get; }

    /// <summary>A fixture over the repository's shipped tables instead of an empty folder.</summary>
    public static CoreFixture WithShippedContent(int seed = 12345) => new(seed, ContentPaths.Shipped);

    /// <summary>Writes a table file under General/ of the temporary content folder, such as "config_exp.json".</summary>
    public string WriteTable(string fileName, string json)
    {
        RequireOwnContent();
        var path = Path.Combine(Root, "content", "General", fileName);
        File.WriteAllText(path, json);
        return path;
    }

    /// <summary>Copies every shipped table into the temporary content folder, so a test can break one of them.</summary>
    public void CopyShippedTables()
    {
        RequireOwnContent();
        foreach (var file in Directory.GetFiles(Path.Combine(ContentPaths.Shipped, "General"), "*.json"))
        {
            File.Copy(file, Path.Combine(Root, "content", "General", Path.GetFileName(file)), true);
        }
    }

    // A fixture over the shipped tables never reads the temporary folder: writing there would be a silent no-op.
    private void RequireOwnContent()
    {
        if (ContentRoot != Path.Combine(Root, "content"))
        {
            throw new InvalidOperationException("this fixture reads " + ContentRoot + "; use new CoreFixture() and CopyShippedTables() to change a table");
        }
    }

    public void Dispose()
    {
        CoreServices.ResetAll();
        try
        {
            Directory.Delete(Root, true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
