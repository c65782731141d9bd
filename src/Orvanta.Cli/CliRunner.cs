using System.CommandLine;
using System.CommandLine.Help;

namespace Orvanta.Cli;

/// <summary>
/// The one way the game's programs read their command lines: "--help" and "--version" answer on
/// standard output; a fault is one line "PROGRAM: what is wrong" and a pointer to "--help" on
/// standard error, exit code 2.
/// </summary>
public static class CliRunner
{
    public const int UsageExitCode = 2;

    /// <summary>Parses <paramref name="args"/> and runs the chosen command's action, giving its exit code; "--version" prints <paramref name="version"/>.</summary>
    public static async Task<int> RunAsync(RootCommand root, string program, string version, IReadOnlyList<string> args, TextWriter output, TextWriter error, CancellationToken ct = default)
    {
        // The stamped build, not the version of whichever assembly started the process.
        foreach (var option in root.Options.OfType<VersionOption>()) option.Action = new PrintVersion(version);
        var result = root.Parse(args);
        var verb = result.CommandResult.Command == root ? null : result.CommandResult.Command.Name;
        if (result.Errors.Count > 0 && result.Action is not (HelpAction or PrintVersion))
        {
            // A word it does not know says more than the command it then misses.
            var first = result.Errors.FirstOrDefault(e => result.UnmatchedTokens.Any(t => e.Message.Contains($"'{t}'", StringComparison.Ordinal))) ?? result.Errors[0];
            return Refuse(program, first.Message, error, verb);
        }
        try
        {
            // Signals stay with the program: the server stops gracefully on its own terms.
            var config = new InvocationConfiguration { Output = output, Error = error, EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null };
            return await result.InvokeAsync(config, ct);
        }
        catch (UsageException e)
        {
            return Refuse(program, e.Message, error, verb);
        }
    }

    public static int Run(RootCommand root, string program, string version, IReadOnlyList<string> args, TextWriter output, TextWriter error) =>
        RunAsync(root, program, version, args, output, error).GetAwaiter().GetResult();

    /// <summary>Prints a fault in the one style and gives the exit code of a command line that cannot be followed; <paramref name="verb"/> points the help at that command.</summary>
    public static int Refuse(string program, string message, TextWriter error, string? verb = null)
    {
        error.WriteLine($"{program}: {message}");
        error.WriteLine($"Try '{program}{(verb is null ? "" : " " + verb)} --help' for the options.");
        return UsageExitCode;
    }

    /// <summary>A whole number of at least <paramref name="least"/>, or a <see cref="UsageException"/> naming the option.</summary>
    public static int? Whole(string option, string? text, int least = int.MinValue)
    {
        if (text is null) return null;
        if (!int.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var n))
            throw new UsageException($"{option} needs a whole number, not \"{text}\"");
        if (n < least) throw new UsageException(least == 1 ? $"{option} must be above 0" : $"{option} must be at least {least}");
        return n;
    }
}
