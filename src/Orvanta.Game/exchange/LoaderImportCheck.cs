using Orvanta.Core;

namespace Orvanta.Game;

/// <summary>
/// The import's check: the save loader's own check against the tables, strict (anything a load would
/// drop is a refusal), then the import's extra limits on numbers and experience.
/// </summary>
public sealed class LoaderImportCheck : ISaveImportCheck
{
    private readonly ImportLimits _limits = new();

    public string? Problem(SaveData sd) => sd.ImportProblem() ?? _limits.Problem(sd);
}
