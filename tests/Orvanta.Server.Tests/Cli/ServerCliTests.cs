/*
 * Runs the command line in process through ServerCli.RunAsync and checks exit codes and exact
 * text, then checks how settings are resolved by calling OptionsReader directly. The local
 * RunAsync gives a command its own output and error writers and returns both with the code. In
 * these tests 0 means done, 1 means the command was understood but could not be carried out, and 2
 * means the command line itself was refused. AskedNames stands in for the parsed options to find
 * out which names the reader looks up.
 */
using Microsoft.Extensions.Configuration;
using Orvanta.Server.Cli;

namespace Orvanta.Server.Tests;

public sealed class ServerCliTests
{
    [Fact]
    public async Task Reports_and_saves_show_what_the_server_keeps()
    {
        await using var db = new SqliteTestDatabase();
        // The inner block stops the server before the commands run, while the database outlives
        // it. The reports and saves commands therefore read what was kept on disk, not a running
        // server.
        await using (var h = await ServerHarness.StartAsync(db))
        {
            await h.UploadAsync("dev1", "{\"day\":1}");
            await h.UploadAsync("dev1", "{\"day\":2}");
            // The doubled backslash leaves a JSON escape in the body, which becomes a real line
            // break once parsed. That is why the listing shows the error text as two indented
            // lines. This report has no sd and lists as save=none, while the next one's "{}" lists
            // as 2 chars.
            await h.ReportAsync("dev1", "{\"error_info\":\"condi:first \\nstacktrace:at A\",\"list_r\":[{\"msg\":\"Msg_Show_你好\"}]}");
            await h.ReportAsync("dev2", "{\"error_info\":\"condi:second\",\"sd\":\"{}\"}");
        }

        var (code, output, _) = await RunAsync("reports", "--data-dir", db.DataDir);
        Assert.Equal(0, code);
        // The bound of 67108864 bytes is 64 × 1024 × 1024, so two small reports round to 0.0%.
        Assert.Matches(@"^2 reports kept, \d+ bytes of at most 67108864 \(0\.0%\), at most 100 per device\n", output);
        Assert.Matches(@"#1 \d{4}-\d\d-\d\d \d\d:\d\d:\d\dZ uid=dev1 save=none\n  condi:first \n  stacktrace:at A\n  trail: \[\{""msg"":""Msg_Show_你好""\}\]\n#2 .* uid=dev2 save=2 chars\n", output);
        // The newest report is dev2's, so a limit of one leaves dev1 out just as the uid filter
        // does.
        Assert.DoesNotContain("dev1", (await RunAsync("reports", "--last", "1", "--data-dir", db.DataDir)).Output);
        Assert.DoesNotContain("dev1", (await RunAsync("reports", "--uid", "dev2", "--data-dir", db.DataDir)).Output);

        var file = Path.Combine(db.DataDir, "export.json");
        // With --out the save goes to the file exactly as uploaded and the summary goes to the
        // error writer. Without it the body goes to the output, followed by a line break, so the
        // output can be piped.
        var (saved, _, message) = await RunAsync("saves", "--uid", "dev1", "--out", file, "--data-dir", db.DataDir);
        Assert.Equal(0, saved);
        Assert.Equal("{\"day\":2}", await File.ReadAllTextAsync(file));
        Assert.Contains("version 2 of", message);
        Assert.Equal("{\"day\":2}\n", (await RunAsync("saves", "--uid", "dev1", "--data-dir", db.DataDir)).Output);

        // An unknown uid exits with 1 rather than 2, since the command line was well formed.
        var (missing, _, why) = await RunAsync("saves", "--uid", "nobody", "--data-dir", db.DataDir);
        Assert.Equal((1, "Orvanta.Server: no save for uid nobody\n"), (missing, why));
    }

    [Theory]
    [InlineData(new[] { "--port", "1" }, "Unrecognized command or argument '--port'.")]
    [InlineData(new[] { "reports", "--last" }, "Required argument missing for option: '--last'.")]
    [InlineData(new[] { "reports", "--last", "many" }, "--last needs a whole number, not \"many\"")]
    [InlineData(new[] { "saves" }, "saves needs --uid")]
    [InlineData(new[] { "wipe" }, "Unrecognized command or argument 'wipe'.")]
    [InlineData(new[] { "--rate-save", "0" }, "--rate-save must be above 0")]
    [InlineData(new[] { "--answer-version", "-1" }, "--answer-version must be at least 0")]
    [InlineData(new[] { "--log-format", "xml" }, "--log-format needs plain or json, not \"xml\"")]
    [InlineData(new[] { "--trusted-proxies", "10.0.0.0/8,proxy" }, "--trusted-proxies needs addresses or networks (10.0.0.5, 10.0.0.0/8) separated by commas, not \"proxy\"")]
    [InlineData(new[] { "--config", "/nonexistent/orvanta.json" }, "--config /nonexistent/orvanta.json: no such file")]
    public async Task A_command_line_it_cannot_follow_exits_2_naming_the_fault(string[] args, string message)
    {
        var (code, _, error) = await RunAsync(args);
        Assert.Equal(2, code);
        // The hint names the help of the verb in use: "reports --last" points to "Orvanta.Server
        // reports --help". Bare options and an unknown verb such as wipe point to the top-level
        // help.
        var verb = args[0] is "reports" or "saves" ? args[0] + " " : "";
        Assert.Equal($"Orvanta.Server: {message}\nTry 'Orvanta.Server {verb}--help' for the options.\n", error);
    }

    [Fact]
    public async Task Help_explains_every_option_and_version_prints_the_stamped_build()
    {
        var (code, help, _) = await RunAsync("--help");
        Assert.Equal(0, code);
        foreach (var option in new[] { "--db", "--data-dir", "--config", "--urls", "--game-name", "--log-format", "--trusted-proxies", "--answer-version", "--title", "--url",
                     "--update-url", "--update-md5", "--update-iss", "--ads", "--add-score", "--show-pingjia", "--rate-check", "--rate-save", "--rate-report",
                     "--max-save-bytes", "--max-report-bytes", "reports", "saves", "start-time", "health" })
        {
            // An option must begin a help line indented by two spaces and be followed on that line
            // by a word of at least three lowercase letters. The \b keeps the entry for --urls
            // from satisfying the check for --url.
            Assert.Matches($@"\n  {option}\b[^\n]* [a-z]{{3,}}", help);
        }
        var (versionCode, version, _) = await RunAsync("--version");
        Assert.Equal((0, ServerVersion.Number + "\n"), (versionCode, version));
        Assert.True(ServerVersion.Number > 0);
    }

    [Fact]
    public async Task A_database_given_as_a_url_is_refused_with_the_form_to_use()
    {
        var (code, _, error) = await RunAsync("reports", "--db", "postgresql://orvanta:pw@db/orvanta");
        Assert.Equal(1, code);
        // The comparison is exact, so the message may repeat the URL's scheme but not the user,
        // password or host that follow it.
        Assert.Equal("Orvanta.Server: --db takes a file path or a connection string of the form \"Host=…;Database=…\", not a URL (postgresql://…).\n", error);
    }

    [Fact]
    public void Options_come_from_the_command_line_then_the_environment_then_the_settings_file()
    {
        var file = Path.Combine(Path.GetTempPath(), $"orvanta-settings-{Guid.NewGuid():N}.json");
        File.WriteAllText(file, """{ "Orvanta": { "rate-save": 3, "title": "from the file", "db": "ignored.db", "answer-version": 5 } }""");
        try
        {
            // A variable's name is the option's in capitals, with dashes turned into underscores,
            // after ORVANTA_SERVER_. The answer version is set in all three sources as 19, 18 and
            // 5, and 19 from the command line must win. The variable's db beats the file's, while
            // rate-save and title are set only in the file and come through from there.
            var env = new Dictionary<string, string>
            {
                ["ORVANTA_SERVER_DB"] = "Host=db;Database=orvanta",
                ["ORVANTA_SERVER_ANSWER_VERSION"] = "18",
                ["ORVANTA_SERVER_ADS"] = "2, 1",
                ["ORVANTA_SERVER_URLS"] = "http://0.0.0.0:8080",
            };
            var settings = new ServerSettings(new Dictionary<string, string> { ["answer-version"] = "19", ["data-dir"] = "d" }, n => env.GetValueOrDefault(n), ServerSettings.LoadConfiguration(file));
            var o = OptionsReader.Read(settings);
            Assert.Equal(("Host=db;Database=orvanta", 19, "http://0.0.0.0:8080", "d"), (o.Db, o.Version.Version, o.Urls, o.DataDir));
            Assert.Equal((3, "from the file"), (o.RateLimits.SavePerMinute, o.Version.Title));
            Assert.Equal([2, 1], o.Version.ListAdsE!);
            Assert.True(Storage.StoreFactory.IsPostgres(o.Db));
            // An equals sign alone does not make a connection string, because a file path may
            // contain one.
            Assert.False(Storage.StoreFactory.IsPostgres("/srv/orvanta/a=b.db"));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void A_standalone_server_answers_its_own_build_and_reads_the_frameworks_variables()
    {
        var framework = new ConfigurationBuilder().AddInMemoryCollection(new Dictionary<string, string?>
        {
            ["ASPNETCORE_URLS"] = "http://0.0.0.0:9000",
            ["Logging:Console:FormatterName"] = "json",
            ["Orvanta:trusted-proxies"] = "10.0.0.5, 172.16.0.0/12",
        }).Build();
        // With no options and no ORVANTA_SERVER_ variables, the answered version falls back to
        // ServerVersion.Number. Address and log format come from the framework's own keys.
        var o = OptionsReader.Read(new ServerSettings(new Dictionary<string, string>(), _ => null, framework));
        Assert.Equal((ServerVersion.Number, "http://0.0.0.0:9000", true), (o.Version.Version, o.Urls, o.JsonLogs));
        Assert.Equal(["10.0.0.5/32", "172.16.0.0/12"], o.TrustedProxies.Select(p => p.ToString()));
    }

    // Every setting the server reads can be given on its command line (and so is explained by --help).
    [Fact]
    public void Every_setting_the_server_reads_is_an_option_of_serve()
    {
        var asked = new AskedNames();
        OptionsReader.Read(new ServerSettings(asked, _ => null, new ConfigurationBuilder().Build()));
        // Only one direction is checked: a name the reader looks up must be an option of serve,
        // but an option it does not look up here passes.
        Assert.Empty(asked.Names.Except(ServerCommands.ServeOptionNames));
        // An empty set would pass the line above, so this proves that lookups were recorded.
        Assert.Contains("answer-version", asked.Names);
    }

    /// <summary>
    /// A dictionary that reports every key as absent and remembers which were asked for. Recording
    /// happens in TryGetValue, and ContainsKey goes through it. The indexer throws without
    /// recording, so the reader must look names up by one of the other two for the test to see
    /// them.
    /// </summary>
    private sealed class AskedNames : IReadOnlyDictionary<string, string>
    {
        public HashSet<string> Names { get; } = [];

        public bool TryGetValue(string key, [System.Diagnostics.CodeAnalysis.MaybeNullWhen(false)] out string value)
        {
            Names.Add(key);
            value = null;
            return false;
        }

        public string this[string key] => throw new KeyNotFoundException(key);

        public IEnumerable<string> Keys => [];

        public IEnumerable<string> Values => [];

        public int Count => 0;

        public bool ContainsKey(string key) => TryGetValue(key, out _);

        public IEnumerator<KeyValuePair<string, string>> GetEnumerator() => Enumerable.Empty<KeyValuePair<string, string>>().GetEnumerator();

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }

    private static async Task<(int Code, string Output, string Error)> RunAsync(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = await ServerCli.RunAsync(args, output, error, CancellationToken.None);
        return (code, output.ToString(), error.ToString());
    }
}
