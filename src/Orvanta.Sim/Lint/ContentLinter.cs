namespace Orvanta.Sim.Lint;

/// <summary>Runs every content check over a content folder into one list of findings, errors first.</summary>
public static class ContentLinter
{
    public static readonly IReadOnlyList<ILintCheck> Checks =
    [
        new KeysExistCheck(), new EventReachCheck(), new TextsCheck(), new UnusedCheck(), new EventSenseCheck(), new PortraitCoverageCheck(),
    ];

    public static List<LintFinding> Run(string contentFolder)
    {
        var content = new ContentIndex(contentFolder);
        var found = new List<LintFinding>();
        foreach (var check in Checks)
        {
            check.Check(content, found);
        }

        return found.OrderBy(f => f.IsWarning).ToList();
    }
}
