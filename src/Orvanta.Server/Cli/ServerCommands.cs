/*
 * Declares the command line and ties each command to one callback. Two tables describe the options
 * of the store and of serving; Build makes parser options from them, adds the operator's commands
 * with options of their own, and gives each command an action. That action collects the options
 * named for it through SettingsOf and passes them on with the command's name. Values stay text
 * here, so numbers, booleans and lists are checked later by the same code whether they came from
 * the command line, the environment or the settings file.
 */
using System.CommandLine;

namespace Orvanta.Server.Cli;

/// <summary>The server's command line: "serve" (the default) and the operator's commands, each option explained.</summary>
internal static class ServerCommands
{
    /// <summary>
    /// Runs the named command with its settings; the result becomes the exit code.
    /// </summary>
    public delegate Task<int> Action(string command, ServerSettings settings);

    // Name, value placeholder, explanation; the store's and the settings file's options apply to every command.
    private static readonly (string Name, string Value, string Help)[] StoreOptions =
    [
        ("db", "DB", "a SQLite file path, or a PostgreSQL connection string (\"Host=…;Database=…;Username=…\"); keep one with a password in ORVANTA_SERVER_DB"),
        ("data-dir", "DIR", "folder of the default SQLite file server.db (default $XDG_DATA_HOME/orvanta-server); made readable by its user only"),
        ("config", "FILE", "a settings file (JSON): its \"Orvanta\" section takes the options by name, its \"Logging\" section the framework's log levels"),
    ];

    /// <summary>
    /// The names are also the keys OptionsReader looks up, and the environment names are derived
    /// from them, so a rename has to happen in both places. These options belong to the root
    /// command alone; reports and saves can still receive such values from the environment or the
    /// settings file, as with reports-max-mb.
    /// </summary>
    private static readonly (string Name, string Value, string Help)[] ServeOptions =
    [
        ("urls", "URLS", "addresses to listen on, separated by \";\" (default http://127.0.0.1:5080; http://0.0.0.0:5080 for other machines)"),
        ("game-name", "NAME", "the path the game asks at (default Game_Orvanta)"),
        ("log-format", "FORMAT", "plain (the default) or json: one JSON object a line, the framework's console format"),
        ("trusted-proxies", "LIST", "reverse proxies whose X-Forwarded-For is believed (addresses or networks, comma-separated); limits then count per client"),
        ("answer-version", "N", "the build number the version check answers (default: this server's own build); older games show the update message"),
        ("title", "TEXT", "the update message's text"),
        ("url", "URL", "the page the update message opens"),
        ("update-url", "URL", "the download of an update"),
        ("update-md5", "HASH", "the MD5 of that download"),
        ("update-iss", "true|false", "whether the update is a must"),
        ("ads", "LIST", "ad networks in order of preference, comma-separated numbers (1,2)"),
        ("add-score", "N", "points the version answer grants"),
        ("show-pingjia", "true|false", "whether the game asks for a rating"),
        ("rate-check", "N", "version checks per minute and address (default 600)"),
        ("rate-save", "N", "save uploads and downloads per minute and device (default 10; six times that per address)"),
        ("rate-report", "N", "error reports per minute and device (default 30; six times that per address)"),
        ("max-save-bytes", "N", "the largest save upload accepted (default 262144)"),
        ("max-report-bytes", "N", "the largest error report accepted (default 524288)"),
        ("reports-per-device", "N", "a device's newest error reports kept, older ones pruned (default 100)"),
        ("reports-max-mb", "N", "megabytes all error reports may hold, the oldest pruned first (default 64)"),
    ];

    /// <summary>The options "serve" takes, by name without "--".</summary>
    internal static IEnumerable<string> ServeOptionNames => StoreOptions.Concat(ServeOptions).Select(o => o.Name);

    public static RootCommand Build(Func<string, string?> environment, Action act)
    {
        // Recursive options are accepted by the subcommands too, so both "--db FILE reports" and
        // "reports --db FILE" work.
        var store = StoreOptions.Select(o => Make(o, recursive: true)).ToArray();
        var serve = ServeOptions.Select(o => Make(o, recursive: false)).ToArray();
        var root = new RootCommand(
            "The Orvanta game server: the version check, error reports and the save exchange.\n" +
            "Without a command it serves. Each option can also come from the environment as ORVANTA_SERVER_NAME\n" +
            "(--rate-save is ORVANTA_SERVER_RATE_SAVE) or from the settings file. SIGTERM stops it gracefully (exit 0).\n" +
            "Health: GET /health/live (the process answers) and /health/ready (the database answers too).");
        foreach (var o in store.Concat(serve)) root.Options.Add(o);
        // An action on the root itself is what makes serving the default when no subcommand is
        // named.
        root.SetAction((result, _) => act("serve", SettingsOf(result, store.Concat(serve), environment)));

        var last = Make(("last", "N", "how many reports, newest last (default 20)"), false);
        var uid = Make(("uid", "UID", "one device's reports only"), false);
        var reports = new Command("reports", "list the newest error reports with their trail") { last, uid };
        reports.SetAction((result, _) => act("reports", SettingsOf(result, store.Append(last).Append(uid), environment)));

        // A second uid option, apart from the one of reports, because its help differs. Each
        // command must pass its own instance to SettingsOf, since values are looked up by option
        // object, yet both end up under the key "uid".
        var saveUid = Make(("uid", "UID", "the device (required)"), false);
        var outFile = Make(("out", "FILE", "write the save to FILE instead of standard output"), false);
        var saves = new Command("saves", "export a device's newest save (the last 10 are kept)") { saveUid, outFile };
        saves.SetAction((result, _) => act("saves", SettingsOf(result, store.Append(saveUid).Append(outFile), environment)));

        var startTime = new Command("start-time", "time an in-process start and stop on a new SQLite file");
        // No options are collected: the timing run builds its own ServerOptions on a temporary
        // folder.
        startTime.SetAction((result, _) => act("start-time", SettingsOf(result, [], environment)));

        var healthUrl = Make(("url", "URL", "the address to ask (default http://127.0.0.1:5080/health/ready)"), false);
        var health = new Command("health", "ask a running server whether it is ready (exit 0) or not (exit 1), for container health checks") { healthUrl };
        // Only this url is collected, so the root's url option, the page of the update message,
        // does not mix with the address to ask.
        health.SetAction((result, _) => act("health", SettingsOf(result, [healthUrl], environment)));

        root.Subcommands.Add(reports);
        root.Subcommands.Add(saves);
        root.Subcommands.Add(startTime);
        root.Subcommands.Add(health);
        return root;
    }

    /// <summary>
    /// The value type is an array so that a repeated option parses instead of being refused;
    /// SettingsOf then picks one value.
    /// </summary>
    private static Option<string[]> Make((string Name, string Value, string Help) o, bool recursive) =>
        new("--" + o.Name) { Description = o.Help, HelpName = o.Value, Recursive = recursive };

    /// <summary>
    /// Reduces the parsed options to a dictionary keyed by name without the dashes: "--rate-save 10
    /// --rate-save 30" becomes rate-save = 30. An option that was not given matches no pattern and
    /// gets no key, which lets ServerSettings go on to the environment and the settings file.
    /// </summary>
    private static ServerSettings SettingsOf(ParseResult result, IEnumerable<Option<string[]>> options, Func<string, string?> environment)
    {
        var given = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var o in options)
        {
            // Given twice, the last one counts.
            if (result.GetValue(o) is [.., var value]) given[o.Name[2..]] = value;
        }
        // The settings file has to be found before ServerSettings exists, because its content is
        // one of the constructor's arguments. Its path therefore comes only from the command line
        // or ORVANTA_SERVER_CONFIG, in that order, and a "config" entry inside the file has no
        // effect. With neither, the configuration holds just the environment variables.
        var config = given.GetValueOrDefault("config") ?? environment(ServerSettings.EnvironmentPrefix + "CONFIG");
        return new ServerSettings(given, environment, ServerSettings.LoadConfiguration(config));
    }
}
