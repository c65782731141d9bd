/*
 * Splits the arguments into one command word and a table of options, then answers lookups from
 * that table first and from the environment second. The constructor is private, so an instance
 * comes out of Parse with its option names already checked against the known ones. GetInt and
 * GetBool both go through Get, so a value from the environment is checked as strictly as one from
 * the command line.
 */
namespace Orvanta.Server.Cli;

/// <summary>
/// The command and its "--name value" options. An option not on the command line is read from the
/// environment as ORVANTA_SERVER_NAME ("--data-dir" → ORVANTA_SERVER_DATA_DIR).
/// </summary>
internal sealed class CommandLine
{
    public const string EnvironmentPrefix = "ORVANTA_SERVER_";

    private readonly Dictionary<string, string> _given;
    private readonly Func<string, string?> _environment;

    private CommandLine(string command, Dictionary<string, string> given, Func<string, string?> environment)
    {
        Command = command;
        _given = given;
        _environment = environment;
    }

    public string Command { get; }

    /// <summary>Reads the arguments; a word before the first option is the command ("serve" when none).</summary>
    public static CommandLine Parse(string[] args, IReadOnlyCollection<string> known, Func<string, string?> environment)
    {
        var command = "serve";
        var i = 0;
        if (args.Length > 0 && !args[0].StartsWith("--", StringComparison.Ordinal)) command = args[i++];
        var given = new Dictionary<string, string>(StringComparer.Ordinal);
        for (; i < args.Length; i++)
        {
            var name = args[i];
            if (!name.StartsWith("--", StringComparison.Ordinal) || !known.Contains(name[2..]))
                throw new UsageException($"unknown option \"{name}\"");
            if (i + 1 >= args.Length) throw new UsageException($"{name} needs a value");
            // The next argument is taken as the value whatever it looks like: "--out --uid" stores
            // "--uid" under "out". A repeated option keeps its last value.
            given[name[2..]] = args[++i];
        }
        return new CommandLine(command, given, environment);
    }

    /// <summary>
    /// Null means that neither source has the option, which lets callers apply a default with ??.
    /// </summary>
    public string? Get(string name) =>
        _given.TryGetValue(name, out var value) ? value : _environment(EnvironmentPrefix + name.ToUpperInvariant().Replace('-', '_'));

    public int? GetInt(string name)
    {
        var text = Get(name);
        if (text is null) return null;
        return int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new UsageException($"--{name} needs a whole number, not \"{text}\"");
    }

    /// <summary>
    /// Matching is exact, so "True" or "yes" is refused rather than read as false.
    /// </summary>
    public bool? GetBool(string name) => Get(name) switch
    {
        null => null,
        "true" or "1" => true,
        "false" or "0" => false,
        var text => throw new UsageException($"--{name} needs true or false, not \"{text}\""),
    };
}
