namespace Orvanta.Core;

/// <summary>The persistent-data folder as a folder on disk; made when missing.</summary>
public sealed class DirectoryDataFolder : IDataFolder
{
    public DirectoryDataFolder(string rootPath)
    {
        RootPath = Path.GetFullPath(rootPath);
        Directory.CreateDirectory(RootPath);
    }

    public string RootPath { get; }
}
