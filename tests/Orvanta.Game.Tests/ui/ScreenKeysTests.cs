using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Orvanta.Core;

namespace Orvanta.Game.Tests;

/// <summary>
/// The screens look their texts up by fixed words. The table check (`Orvanta.Sim check`) can only
/// report a text missing from the language table when its key is listed, so every fixed word the
/// screens look up must be.
/// </summary>
[Collection(FlowCollection.Name)]
public class ScreenKeysTests
{
    [Fact]
    public void Every_fixed_word_the_screens_look_up_is_listed_for_the_table_check()
    {
        var sep = Path.DirectorySeparatorChar;
        var sources = Directory.EnumerateFiles(Path.Combine(RepoRoot(), "src", "Orvanta.Game"), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{sep}obj{sep}") && !f.Contains($"{sep}bin{sep}"))
            .ToList();
        var used = sources
            .SelectMany(f => Regex.Matches(File.ReadAllText(f), "\\.S\\(\"([^\"]+)\"").Select(m => m.Groups[1].Value))
            .Distinct()
            .ToList();

        Assert.True(used.Count > 20, $"only {used.Count} lookups found in {sources.Count} files: is the pattern still right?");
        Assert.Empty(used.Except(LangKeys.All));
    }

    private static string RepoRoot([CallerFilePath] string here = "")
    {
        for (var dir = new DirectoryInfo(Path.GetDirectoryName(here)!); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Orvanta.sln")))
                return dir.FullName;
        }

        throw new InvalidOperationException("Orvanta.sln not found above " + here);
    }
}
