using Orvanta.Core;

namespace Orvanta.Game;

/// <summary>Checks a parsed save against the loaded tables; gives the first problem, or null when the save can be played as it is.</summary>
public interface ISaveImportCheck
{
    string? Problem(SaveData sd);
}
