namespace Orvanta.Core;

/// <summary>Read-only access to the streaming-assets folder (the shipped tables).</summary>
public interface IAssetReader
{
    /// <summary>The folder itself, as the game reports it in its paths.</summary>
    string RootPath { get; }

    /// <summary>Whole text of a file given relative to the folder, such as "/General/config_exp.json"; null when it cannot be read.</summary>
    string? ReadText(string relativePath);
}
