/*
 * Calls the server's command line in-process and checks exit codes, output text and option
 * parsing. RunAsync passes string writers to ServerCli and returns what was written with the exit
 * code. The first test fills a database through a running server and then reads it with the
 * commands; the others need no server. Exit code 0 means success, 1 a request that could not be
 * carried out and 2 a command line that could not be understood.
 */
using Orvanta.Server.Cli;

namespace Orvanta.Server.Tests;

public sealed class ServerCliTests
{
    [Fact]
    public async Task Reports_and_saves_show_what_the_server_keeps()
    {
        await using var db = new SqliteTestDatabase();
        // The inner block stops the server before the commands run, while the database lives on
        // outside it. The commands therefore see only what was really stored.
        await using (var h = await ServerHarness.StartAsync(db))
        {
            await h.UploadAsync("dev1", "{\"day\":1}");
            // The second upload becomes version 2, the one the saves command must pick.
            await h.UploadAsync("dev1", "{\"day\":2}");
            await h.ReportAsync("dev1", "{\"error_info\":\"condi:first \\nstacktrace:at A\",\"list_r\":[{\"msg\":\"Msg_Show_你好\"}]}");
            await h.ReportAsync("dev2", "{\"error_info\":\"condi:second\",\"sd\":\"{}\"}");
        }

        var (code, output, _) = await RunAsync("reports", "--data-dir", db.DataDir);
        Assert.Equal(0, code);
        // The first report carried no sd and so shows save=none; the second carried the two
        // characters {} and shows their length. Error text is indented line by line, and the trail
        // keeps its Chinese text unescaped.
        Assert.Matches(@"#1 \d{4}-\d\d-\d\d \d\d:\d\d:\d\dZ uid=dev1 save=none\n  condi:first \n  stacktrace:at A\n  trail: \[\{""msg"":""Msg_Show_你好""\}\]\n#2 .* uid=dev2 save=2 chars\n", output);
        // The newest report is the one from dev2, so a limit of one must drop dev1.
        Assert.DoesNotContain("dev1", (await RunAsync("reports", "--last", "1", "--data-dir", db.DataDir)).Output);
        Assert.DoesNotContain("dev1", (await RunAsync("reports", "--uid", "dev2", "--data-dir", db.DataDir)).Output);

        var file = Path.Combine(db.DataDir, "export.json");
        // With --out the save goes to the file and the note about its version to the error stream.
        // Without it, as below, the save itself is the output, ended by a line break.
        var (saved, _, message) = await RunAsync("saves", "--uid", "dev1", "--out", file, "--data-dir", db.DataDir);
        Assert.Equal(0, saved);
        Assert.Equal("{\"day\":2}", await File.ReadAllTextAsync(file));
        Assert.Contains("version 2 of", message);
        Assert.Equal("{\"day\":2}\n", (await RunAsync("saves", "--uid", "dev1", "--data-dir", db.DataDir)).Output);

        var (missing, _, why) = await RunAsync("saves", "--uid", "nobody", "--data-dir", db.DataDir);
        Assert.Equal((1, "Orvanta.Server: no save for uid nobody\n"), (missing, why));
    }

    /// <summary>
    /// Each row breaks one rule: an option unknown without a command, a value missing or not a
    /// number, a required option left out, an unknown command, and a rate outside its range.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--port", "1" }, "unknown option \"--port\"")]
    [InlineData(new[] { "reports", "--last" }, "--last needs a value")]
    [InlineData(new[] { "reports", "--last", "many" }, "--last needs a whole number, not \"many\"")]
    [InlineData(new[] { "saves" }, "saves needs --uid")]
    [InlineData(new[] { "wipe" }, "unknown command \"wipe\"")]
    [InlineData(new[] { "--rate-save", "0" }, "--rate-save must be above 0")]
    public async Task A_command_line_it_cannot_follow_exits_2_naming_the_fault(string[] args, string message)
    {
        var (code, _, error) = await RunAsync(args);
        Assert.Equal(2, code);
        // Only the start is compared, so further text may follow the message.
        Assert.StartsWith($"Orvanta.Server: {message}\n", error);
    }

    [Fact]
    public async Task A_database_given_as_a_url_is_refused_with_the_form_to_use()
    {
        var (code, _, error) = await RunAsync("reports", "--db", "postgresql://orvanta:pw@db/orvanta");
        Assert.Equal(1, code);
        // The message shortens the URL after its scheme, so the user name and password given in it
        // are not printed.
        Assert.Equal("Orvanta.Server: --db takes a file path or a connection string of the form \"Host=…;Database=…\", not a URL (postgresql://…).\n", error);
    }

    [Fact]
    public void Options_come_from_the_command_line_before_the_environment()
    {
        var env = new Dictionary<string, string>
        {
            ["ORVANTA_SERVER_DB"] = "Host=db;Database=orvanta",
            ["ORVANTA_SERVER_VERSION"] = "18",
            ["ORVANTA_SERVER_ADS"] = "2, 1",
            ["ORVANTA_SERVER_URLS"] = "http://0.0.0.0:8080",
        };
        // The version is set in both places and 19 from the command line must win over 18. The
        // database, URLs and ads come from the environment alone, the data folder from the command
        // line alone.
        var cl = CommandLine.Parse(["serve", "--version", "19", "--data-dir", "d"], OptionsReader.Names, n => env.GetValueOrDefault(n));
        var o = OptionsReader.Read(cl);
        Assert.Equal(("Host=db;Database=orvanta", 19, "http://0.0.0.0:8080", "d"), (o.Db, o.Version.Version, o.Urls, o.DataDir));
        // The list "2, 1" is split at the comma, the space is dropped and the order is kept.
        Assert.Equal([2, 1], o.Version.ListAdsE!);
        Assert.True(Storage.StoreFactory.IsPostgres(o.Db));
        // An equals sign in a file path must not make it pass for a connection string.
        Assert.False(Storage.StoreFactory.IsPostgres("/srv/orvanta/a=b.db"));
    }

    private static async Task<(int Code, string Output, string Error)> RunAsync(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = await ServerCli.RunAsync(args, output, error, CancellationToken.None);
        return (code, output.ToString(), error.ToString());
    }
}
