/*
 * Implements the `format` verb over the JSON tables directly inside content/General. Run parses
 * the options, takes the content folder from --content or lets RepositoryContent search upward for
 * it, and compares each file's text with what TableFormat.Canonical makes of it. A file that
 * differs is rewritten, or only reported under --check. One that is not JSON is counted and passed
 * over, so the remaining tables are still handled.
 */
using Orvanta.Cli;
using System.Text;
using System.Text.Json;

namespace Orvanta.Sim;

/// <summary>
/// `format [--check] [--content DIR]`: writes every table of the repository's content/General in the one
/// layout (<see cref="TableFormat"/>); with --check it writes nothing and fails naming each file out of it.
/// </summary>
public sealed class FormatCommand : ISimCommand
{

    public int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        var check = false;
        string? content = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--check":
                    check = true;
                    break;
                case "--content" when i + 1 < args.Length:
                    content = args[++i];
                    break;
                default:
                    return CliRunner.Refuse(Program.Name, $"unknown or incomplete argument '{args[i]}'", stderr, "format");
            }
        }

        content ??= RepositoryContent(Directory.GetCurrentDirectory());
        var tables = content is null ? null : Path.Combine(content, "General");
        if (tables is null || !Directory.Exists(tables))
        {
            return CliRunner.Refuse(Program.Name, $"no tables folder {(tables ?? "content/General above the current folder")} (give --content DIR)", stderr, "format");
        }

        int outOfLayout = 0, broken = 0;
        // GetFiles promises no order, so the ordinal sort keeps the report the same from run to
        // run.
        foreach (var file in Directory.GetFiles(tables, "*.json").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(file);
            // Strict decoding throws on invalid UTF-8; a lenient one would put replacement
            // characters into the text, and the rewrite would save them over the table.
            var text = File.ReadAllText(file, new UTF8Encoding(false, true));
            string canonical;
            try
            {
                canonical = TableFormat.Canonical(text);
            }
            catch (JsonException e)
            {
                stdout.WriteLine($"{name}: not JSON ({e.Message})");
                broken++;
                continue;
            }
            if (canonical == text) continue;
            outOfLayout++;
            if (check)
            {
                stdout.WriteLine($"{name}: not in the table layout (run: Orvanta.Sim format)");
            }
            else
            {
                // The text goes to a neighbouring file first, so an interrupted write leaves the
                // old table whole.
                File.WriteAllText(file + ".tmp", canonical, new UTF8Encoding(false));
                File.Move(file + ".tmp", file, overwrite: true);
                stdout.WriteLine($"{name}: formatted");
            }
        }

        stdout.WriteLine(check
            ? $"format check: {outOfLayout} file(s) out of layout, {broken} unreadable"
            : $"format: {outOfLayout} file(s) rewritten, {broken} unreadable");
        // Two files out of layout and none unreadable give 1 with --check but 0 without it, since
        // they have just been rewritten; an unreadable file gives 1 either way.
        return broken > 0 || (check && outOfLayout > 0) ? 1 : 0;
    }

    /// <summary>The content/ folder of the repository that holds <paramref name="start"/>, if any.</summary>
    public static string? RepositoryContent(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            // Both must sit in the same folder; a content folder without the solution beside it is
            // passed over and the climb goes on to the root.
            if (File.Exists(Path.Combine(dir.FullName, "Orvanta.sln")) && Directory.Exists(Path.Combine(dir.FullName, "content")))
            {
                return Path.Combine(dir.FullName, "content");
            }
        }
        return null;
    }
}
