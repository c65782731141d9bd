/*
 * Compares the repository's documents with its source text. Types are found by pattern in the
 * files under src, not by reflection, so both sides are read from disk below
 * ContentPaths.RepoRoot.
 */
using System.Text.RegularExpressions;

namespace Orvanta.Core.Tests;

/// <summary>The glossary of names may only speak of types the code has.</summary>
public sealed partial class GlossaryTests
{
    /// <summary>
    /// Only a first cell that holds nothing but one plain identifier in backticks counts. A row
    /// starting "| `Foo` |" gives Foo; a dotted or generic name is passed over.
    /// </summary>
    [GeneratedRegex(@"^\|\s*`([A-Za-z_][A-Za-z0-9_]*)`\s*\|", RegexOptions.Multiline)]
    private static partial Regex NameCell();

    [GeneratedRegex(@"\b(?:class|struct|interface|enum|record)\s+([A-Za-z_][A-Za-z0-9_]*)")]
    private static partial Regex TypeDeclaration();

    [Fact]
    public void Every_name_the_glossary_explains_is_a_type_of_the_code()
    {
        var root = ContentPaths.RepoRoot;
        var glossary = File.ReadAllText(Path.Combine(root, "docs", "GLOSSARY.md"));
        // The first table explains prefixes and words, not types; names are checked from the folders on.
        var names = NameCell().Matches(glossary[glossary.IndexOf("\n## Orvanta.Core", StringComparison.Ordinal)..])
            .Select(m => m.Groups[1].Value).ToList();
        // Without this floor a changed table layout would yield an empty list, and the check at
        // the end would pass on nothing.
        Assert.True(names.Count > 100, $"only {names.Count} names read: has the table layout changed?");

        // The obj folders hold build output, whose generated types are not part of the source.
        var declared = Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .SelectMany(f => TypeDeclaration().Matches(File.ReadAllText(f)).Select(m => m.Groups[1].Value))
            .ToHashSet(StringComparer.Ordinal);
        Assert.Empty(names.Where(n => !declared.Contains(n)).Distinct());
    }

    [Fact]
    public void The_readme_links_the_map_and_the_glossary()
    {
        var readme = File.ReadAllText(Path.Combine(ContentPaths.RepoRoot, "README.md"));
        Assert.Contains("docs/ARCHITECTURE.md", readme);
        Assert.Contains("docs/GLOSSARY.md", readme);
    }
}
