namespace Orvanta.Core;

/// <summary>Streaming assets as a plain folder on disk.</summary>
public sealed class DirectoryAssetReader(string rootPath) : IAssetReader
{
    public string RootPath { get; } = Path.GetFullPath(rootPath);

    public string? ReadText(string relativePath)
    {
        var path = Path.Combine(RootPath, relativePath.TrimStart('/', '\\'));
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }
}
