using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;

namespace Orvanta.Sim.Tests;

/// <summary>Content folders for the checker: the shipped one, or a temporary copy a test may break.</summary>
public sealed class SimContent : IDisposable
{
    public SimContent(bool copyShipped)
    {
        Root = Path.Combine(Path.GetTempPath(), "orvanta-sim-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, "General"));
        if (copyShipped)
        {
            foreach (var file in Directory.GetFiles(Path.Combine(Shipped, "General"), "*.json"))
            {
                File.Copy(file, Path.Combine(Root, "General", Path.GetFileName(file)));
            }
        }
    }

    public string Root { get; }

    /// <summary>The repository's content/ folder, found by walking up to Orvanta.sln.</summary>
    public static string Shipped =>
        Path.Combine(FindAbove(AppContext.BaseDirectory) ?? FindAbove(Path.GetDirectoryName(SourceFile()))
            ?? throw new InvalidOperationException("Orvanta.sln not found"), "content");

    private static string? FindAbove(string? start)
    {
        for (var dir = start is null ? null : new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Orvanta.sln")))
            {
                return dir.FullName;
            }
        }

        return null;
    }

    // Builds may put the binary outside the tree; the source file's own place is the fallback.
    private static string SourceFile([CallerFilePath] string path = "") => path;

    public void Write(string fileName, string json) => File.WriteAllText(Path.Combine(Root, "General", fileName), json);

    /// <summary>Reads a table of this folder, lets the test change it, writes it back.</summary>
    public void Edit(string fileName, Action<JsonObject> change)
    {
        var path = Path.Combine(Root, "General", fileName);
        var root = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        change(root["data"]!.AsObject());
        File.WriteAllText(path, root.ToJsonString());
    }

    public static (int Code, string Out, string Err) Check(string contentRoot)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var code = Program.Run(["check", "--content", contentRoot], stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, true);
        }
        catch (IOException)
        {
        }
    }
}
