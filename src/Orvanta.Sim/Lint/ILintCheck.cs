namespace Orvanta.Sim.Lint;

/// <summary>One check of the content; it adds what it finds to the one list of findings.</summary>
public interface ILintCheck
{
    void Check(ContentIndex content, List<LintFinding> found);
}
