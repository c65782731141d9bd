namespace Orvanta.Core;

/// <summary>Why a file could not be written, in words the player's language table has.</summary>
public enum SaveProblem
{
    None,
    ReadOnly,
    DiskFull,
    IsFolder,
    Other,
}
