/*
 * Declares the command line as one table of verbs and turns it into a System.CommandLine tree.
 * Build walks the table, adding each verb's options and inputs to a subcommand, so help and the
 * parser's checks both come from the same entries. The parser's values are not used: when a verb
 * is chosen, its action creates the command and passes it the raw words. An option therefore has
 * to be declared here and also read by its command. VerbNames and OptionsOf expose the same table
 * to the rest of the assembly.
 */
using System.CommandLine;

namespace Orvanta.Sim;

/// <summary>
/// The Sim's verbs and their options, each explained for "--help". System.CommandLine checks the
/// shape of the line (known verb, known options, a value where one is needed); each verb then
/// reads its own values and says what is wrong with one.
/// </summary>
public static class SimCommandLine
{
    /// <summary>
    /// One row of the table. Make is a factory, so listing verbs or showing help creates no
    /// command. An option with a null Value is a switch; otherwise Value is the placeholder help
    /// shows for its argument. Inputs stays null for a verb that takes no bare words.
    /// </summary>
    private sealed record Verb(string Name, string Help, Func<ISimCommand> Make, (string Name, string? Value, string Help)[] Options, (string Name, string Help)? Inputs = null);

    /// <summary>
    /// Shared by the verbs that take --content, so their help stays the same.
    /// </summary>
    private const string ContentHelp = "the tables' folder (it holds General/; default: the repository's content/)";

    /// <summary>
    /// Order here is the order of VerbNames and of the subcommands. Option names are written
    /// without the leading dashes, which Build and OptionsOf add. Verb names must be unique:
    /// OptionsOf looks a verb up with Single, which throws on a duplicate as it does on an unknown
    /// name.
    /// </summary>
    private static readonly Verb[] Verbs =
    [
        new("check", "check every table and the texts the code looks up, then lint the content; exit 1 naming the file, record and field of a fault", () => new CheckCommand(),
        [
            ("content", "DIR", ContentHelp),
            ("data", "DIR", "the data folder to start in, kept afterwards (default: a scratch folder, removed)"),
            ("seed", "N", "the seed of the start-up's random draws"),
            ("verbose", null, "show every log line of the start-up, not only the findings"),
        ]),
        new("format", "write every table in the one layout (order and ids kept)", () => new FormatCommand(),
        [
            ("check", null, "only name the files out of the layout (exit 1), changing nothing"),
            ("content", "DIR", ContentHelp),
        ]),
        new("fields", "write the field reference of content/README.md from the record classes' descriptions; exit 1 naming any field without one", () => new FieldsCommand(),
        [
            ("check", null, "only say whether the reference is out of date (exit 1), changing nothing"),
            ("readme", "FILE", "the file to write into (default: the repository's content/README.md)"),
        ]),
        new("play", "play whole lives headless with a bot and print their statistics", () => new PlayCommand(),
        [
            ("lives", "N", "how many lives (default 10)"),
            ("seed", "S", "the seed; each life is seeded from it and its index (default 1)"),
            ("speed", "D", "game days per step (default 30)"),
            ("jobs", "N", "worker processes (default: one per core, at most the lives)"),
            ("threads", null, "play the lives on threads of this process instead (same figures, less processor time)"),
            ("content", "DIR", ContentHelp),
            ("json", null, "print the statistics as JSON"),
            ("per-life", null, "print one line per life as it ends"),
            ("log", "FILE", "write every life's text log to FILE (with --lang)"),
            ("lang", "en|zh", "the language of the log"),
            ("mortal", null, "play a bot that never cultivates"),
            ("saves", null, "write each life's saves as the game does (same figures, slower)"),
            ("report", "DIR", "also write the statistics, charts, their tables and an index.html to DIR"),
            ("bot", "NAME", "the bot: " + string.Join(", ", BotPersonas.Names) + " (default " + BotPersonas.Mixer + ")"),
            ("quiet", null, "no progress line on a terminal"),
            ("in-row", "N", "lives one player plays in a row, the archive kept between them (default 1)"),
        ]),
        new("bench", "time the day loop with the shipped tables", () => new BenchCommand(),
        [
            ("quick", null, "a short run, for a first look"),
            ("content", "DIR", ContentHelp),
            ("quiet", null, "no progress line on a terminal"),
        ]),
        new("live", "play one life in a data folder that outlives the run, printing \"day N\" after each day", () => new LiveCommand(),
        [
            ("data-dir", "DIR", "the data folder (required); its save is continued"),
            ("content", "DIR", ContentHelp),
            ("seed", "S", "the seed of a new life"),
            ("days", "N", "stop after N days"),
            ("report", null, "only load and print the life found there"),
        ]),
        new("compare", "compare two runs, each a play --json output file or a play --report folder, figure by figure", () => new CompareCommand(),
        [
            ("report", "DIR", "also write the comparison as a page with both runs' charts overlaid"),
        ], Inputs: ("runs", "A and B, each a play --json output file or a play --report folder")),
        new("new-event", "write the events of compact source files into the event table and their texts into the language table, both languages", () => new Author.NewEventCommand(),
        [
            ("content", "DIR", ContentHelp),
        ], Inputs: ("files", "the compact event source files")),
    ];

    /// <summary>Every verb, in the order "--help" lists them.</summary>
    internal static IEnumerable<string> VerbNames => Verbs.Select(v => v.Name);

    /// <summary>The options "--help" explains for <paramref name="verb"/>, as written on the command line.</summary>
    internal static IEnumerable<string> OptionsOf(string verb) => Verbs.Single(v => v.Name == verb).Options.Select(o => "--" + o.Name);

    /// <summary>The root command; a verb's action hands the words after the verb to that verb.</summary>
    public static RootCommand Build(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr)
    {
        var root = new RootCommand("Orvanta.Sim: the game without a window, for its developers: check and format the tables, play and bench lives, compare runs.");
        foreach (var verb in Verbs)
        {
            var command = new Command(verb.Name, verb.Help);
            foreach (var (name, value, help) in verb.Options)
            {
                // A switch becomes a bool option that needs no value. The others are string
                // arrays, so the parser accepts "--seed 1 --seed 2" and does not check that a
                // value is a number; both questions are left to the verb, which sees the words as
                // typed.
                command.Options.Add(value is null
                    ? new Option<bool>("--" + name) { Description = help }
                    : new Option<string[]>("--" + name) { Description = help, HelpName = value });
            }
            // The parser rejects options it does not know, so this one has to be declared for play
            // to accept it. Hidden keeps it out of the help, and as it is not in the table,
            // OptionsOf does not list it either.
            if (verb.Name == "play")
                command.Options.Add(new Option<bool>(WorkerPool.WorkerOption) { Hidden = true });
            // Any number of words passes, even none, so compare with one name or three gets
            // through the parser and the count is for the verb to judge.
            if (verb.Inputs is { } inputs)
                command.Arguments.Add(new Argument<string[]>(inputs.Name) { Description = inputs.Help, Arity = ArgumentArity.ZeroOrMore });
            var make = verb.Make;
            // Skip(1) drops the verb, which must be the first word: "play --lives 5" hands Run
            // "--lives" and "5". The parse result is ignored, so args has to be the same line the
            // caller gives the parser. The command is created here, on the run, with the writers
            // passed to Build.
            command.SetAction(_ => make().Run(args.Skip(1).ToArray(), stdout, stderr));
            root.Subcommands.Add(command);
        }
        // Nothing has been parsed or run yet; that happens when the caller invokes the returned
        // root.
        return root;
    }
}
