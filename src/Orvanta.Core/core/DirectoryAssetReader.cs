namespace Orvanta.Core;

/// <summary>Streaming assets as a plain folder on disk. A special, oversized or non-UTF-8 file is refused (<see cref="UnusableFileException"/>).</summary>
public sealed class DirectoryAssetReader(string rootPath) : IAssetReader
{
    public string RootPath { get; } = Path.GetFullPath(rootPath);

    public string? ReadText(string relativePath)
    {
        var path = Path.Combine(RootPath, relativePath.TrimStart('/', '\\'));
        try
        {
            return SafeRead.Text(path, SafeRead.MaxTableBytes);
        }
        catch (UnusableFileException) when (IsEmptyOrSpecial(path))
        {
            // Nothing to read (an empty file, a FIFO or a device): no text, which the loader names.
            return null;
        }
        catch (UnusableFileException)
        {
            // Oversized or not UTF-8: the loader names it rather than calling it missing.
            throw;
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

    private static bool IsEmptyOrSpecial(string path) => File.Exists(path) && new FileInfo(path).Length == 0;
}
