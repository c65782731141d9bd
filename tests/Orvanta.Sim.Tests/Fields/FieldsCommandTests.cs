/*
 * Keeps the written reference of the table fields in step with the record fields in the code. The
 * tests run FieldsCommand on a README: with --check it only reports whether the section between
 * the markers FieldReference.Begin and FieldReference.End is up to date, without it the section is
 * rewritten in place. One test instead searches the core assembly by reflection for table files
 * that TableFiles.All does not list.
 */
using System.Reflection;
using Orvanta.Core;

namespace Orvanta.Sim.Tests;

public class FieldsCommandTests
{
    /// <summary>
    /// Gives back the exit code and the normal output; what the command writes to its error stream
    /// is dropped.
    /// </summary>
    private static (int Code, string Output) Fields(params string[] args)
    {
        var output = new StringWriter();
        var code = new FieldsCommand().Run(args, output, new StringWriter());
        return (code, output.ToString());
    }

    // Fails when a record field has no [Field] line or when content/README.md lags behind the code.
    [Fact]
    public void Every_field_is_described_and_the_shipped_reference_is_up_to_date()
    {
        var (code, output) = Fields("--check", "--readme", Path.Combine(SimContent.Shipped, "README.md"));
        Assert.True(code == 0, output);
        Assert.Empty(FieldReference.Undescribed());
    }

    // A table the game loads but the list leaves out would have no reference and no unread-field scan.
    [Fact]
    public void Every_table_file_the_core_loads_is_in_the_list()
    {
        // Finds tables by a convention: a public constant called FileName whose value starts with
        // /General/. The IsLiteral pattern also drops types without such a field, for which
        // GetField returns null.
        var loaded = typeof(TableFiles).Assembly.GetTypes()
            .Select(t => t.GetField("FileName", BindingFlags.Public | BindingFlags.Static))
            .Where(f => f is { IsLiteral: true })
            .Select(f => (string)f!.GetRawConstantValue()!)
            .Where(f => f.StartsWith("/General/", StringComparison.Ordinal))
            .ToList();
        // Guards the search itself: if the convention changed and nothing were found, the Except
        // below would be empty and pass without testing anything.
        Assert.True(loaded.Count >= 10, string.Join(", ", loaded));
        Assert.Empty(loaded.Except(TableFiles.All.Select(t => t.File)));
    }

    [Fact]
    public void Writing_replaces_only_the_section_and_check_changes_nothing()
    {
        using var content = new SimContent(copyShipped: false);
        var readme = Path.Combine(content.Root, "README.md");
        const string before = "# Tables\n\nProse above.\n\n";
        const string after = "\n## Later\n\nProse below.\n";
        // An old section between prose on both sides. The newline after the end marker belongs to
        // the section, as the expected text below puts Section() directly before the later prose.
        var stale = before + FieldReference.Begin + " -->\n| `old` | text | gone |\n" + FieldReference.End + "\n" + after;
        File.WriteAllText(readme, stale);

        var (checkCode, checkOutput) = Fields("--check", "--readme", readme);
        Assert.Equal(1, checkCode);
        Assert.Contains("out of date", checkOutput);
        // The check has found the section out of date and still must leave the file exactly as it
        // was.
        Assert.Equal(stale, File.ReadAllText(readme));

        Assert.Equal(0, Fields("--readme", readme).Code);
        Assert.Equal(before + FieldReference.Section() + after, File.ReadAllText(readme));
        Assert.Equal(0, Fields("--check", "--readme", readme).Code);
    }

    /// <summary>
    /// No markers, the end before the beginning, and two beginnings for one end: in none of them is
    /// it clear what to replace.
    /// </summary>
    public static TheoryData<string> WithoutASection => new()
    {
        "# Tables\n\nNo markers at all.\n",
        "end first\n" + FieldReference.End + "\nthen\n" + FieldReference.Begin + " -->\n",
        FieldReference.Begin + " -->\n" + FieldReference.Begin + " -->\n" + FieldReference.End + "\n",
    };

    [Theory]
    [MemberData(nameof(WithoutASection))]
    public void A_readme_without_one_clear_section_is_left_as_it_is(string text)
    {
        using var content = new SimContent(copyShipped: false);
        var readme = Path.Combine(content.Root, "README.md");
        File.WriteAllText(readme, text);

        var (code, output) = Fields("--readme", readme);

        Assert.Equal(1, code);
        Assert.Contains("no field reference to write into", output);
        // The refusal must come before any writing, so that a README with unclear markers loses no
        // prose.
        Assert.Equal(text, File.ReadAllText(readme));
    }
}
