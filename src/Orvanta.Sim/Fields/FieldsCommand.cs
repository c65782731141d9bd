/*
 * Builds the section in memory from the record classes, splices it into the README's text and
 * compares the result with what was read, so --check and a real run share one path and part only
 * at the write. Problems go to stdout with exit code 1, while bad arguments or a missing README
 * are refused through stderr.
 */
using Orvanta.Cli;
using System.Text;

namespace Orvanta.Sim;

/// <summary>
/// `fields [--check] [--readme FILE]`: writes the field reference of content/README.md from the
/// record classes (between its markers, the prose around kept); with --check it writes nothing and
/// fails when the file is out of date. Either way it fails naming every field without a description.
/// </summary>
public sealed class FieldsCommand : ISimCommand
{
    public int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        var check = false;
        string? readme = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--check":
                    check = true;
                    break;
                // The guard sends a trailing --readme without a value to the default case, which
                // refuses it; otherwise ++i consumes the path so the loop doesn't read it as an
                // option.
                case "--readme" when i + 1 < args.Length:
                    readme = args[++i];
                    break;
                default:
                    return CliRunner.Refuse(Program.Name, $"unknown or incomplete argument '{args[i]}'", stderr, "fields");
            }
        }

        readme ??= FormatCommand.RepositoryContent(Directory.GetCurrentDirectory()) is { } content ? Path.Combine(content, "README.md") : null;
        if (readme is null || !File.Exists(readme))
            return CliRunner.Refuse(Program.Name, $"no {readme ?? "content/README.md above the current folder"} (give --readme FILE)", stderr, "fields");

        var undescribed = FieldReference.Undescribed();
        foreach (var field in undescribed)
            stdout.WriteLine($"{field}: no description; give the member a [Field(\"…\")] line");

        // Strict decoding throws on invalid UTF-8; a lenient read would put replacement characters
        // into prose that is then written back.
        var text = File.ReadAllText(readme, new UTF8Encoding(false, true));
        var written = FieldReference.Splice(text, FieldReference.Section());
        var name = Path.GetFileName(readme);
        if (written is null)
        {
            stdout.WriteLine($"{name}: no field reference to write into: put a line starting {FieldReference.Begin} and a line {FieldReference.End} where it goes");
            return 1;
        }

        if (written == text)
        {
            stdout.WriteLine($"{name}: the field reference is up to date");
        }
        else if (check)
        {
            stdout.WriteLine($"{name}: the field reference is out of date (run: Orvanta.Sim fields)");
            return 1;
        }
        else
        {
            // Written beside the README and then moved over it, so a write that fails halfway
            // leaves the old text whole.
            File.WriteAllText(readme + ".tmp", written, new UTF8Encoding(false));
            File.Move(readme + ".tmp", readme, overwrite: true);
            stdout.WriteLine($"{name}: field reference written");
        }

        // Missing descriptions fail the run even after a successful write, which leaves their
        // Meaning cells blank.
        return undescribed.Count > 0 ? 1 : 0;
    }
}
