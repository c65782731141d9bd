using System.Runtime.CompilerServices;

namespace Orvanta.Core.Tests;

/// <summary>Folders of the repository, found by walking up from the test binary to Orvanta.sln.</summary>
public static class ContentPaths
{
    private static readonly Lazy<string> RepoRootLazy = new(FindRepoRoot);

    public static string RepoRoot => RepoRootLazy.Value;

    /// <summary>The shipped content/ folder (tables under General/).</summary>
    public static string Shipped => Path.Combine(RepoRoot, "content");

    // The binary may be built outside the tree (a separate artifacts folder), so the source file's
    // own location is the second place to start from.
    private static string FindRepoRoot() =>
        FindAbove(AppContext.BaseDirectory) ?? FindAbove(Path.GetDirectoryName(SourceFile()))
        ?? throw new InvalidOperationException("Orvanta.sln not found above " + AppContext.BaseDirectory);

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

    private static string SourceFile([CallerFilePath] string path = "") => path;
}
