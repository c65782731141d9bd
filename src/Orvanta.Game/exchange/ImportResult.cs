namespace Orvanta.Game;

/// <summary>An import's outcome: a refusal, or where the previous save was kept and whose life came in.</summary>
public sealed record ImportResult(ImportRefusal? Refusal, string BackupPath, string Name)
{
    public bool Ok => Refusal is null;

    public static ImportResult Refused(ImportRefusal r) => new(r, "", "");
}
