/*
 * Runs the built game in a real window and watches its loading scene meet three servers: the
 * embedded one, a TestServer with a higher version, and a TCP listener that stays silent. Each
 * test writes a script through Run, which returns once the game has ended. The verdict then comes
 * from the exit code, the error output, and the trees and server database left in the test's
 * folder. Without a display the tests are skipped.
 */
using System.Net;
using System.Net.Sockets;

namespace Orvanta.Game.Tests.Net;

/// <summary>The loading scene in the real window: against the embedded server, a newer version, and a server that never answers.</summary>
[Collection(nameof(LoadWindowTests))]
public class LoadWindowTests
{
    private const string Size = "540x960";
    private const string Status = "Load/Loading/ProgressL";
    private const string Continue = "Load/Windows/ContinueWin/Label/Click";
    private const string Message = "Load/Loading/ConfirmWin/Panel";
    private const string Creation = "Game/Windows/CharacterManage/CharacterWins/CharacterWin/Btn_开始游戏";

    /// <summary>
    /// Writes the script into dir, runs the game on it and returns the finished run. The folder
    /// must exist already, since File.WriteAllText does not create it. Scripts may hold the text
    /// {dir}, which is replaced here; the tests write it as {"{dir}"} because their strings are
    /// interpolated and would otherwise read it as an expression.
    /// </summary>
    private static GameRun Run(string dir, string script, params string[] extra)
    {
        var file = Path.Combine(dir, "script.txt");
        File.WriteAllText(file, script.Replace("{dir}", dir, StringComparison.Ordinal));
        var args = new List<string> { "--window", Size, "--data-dir", Path.Combine(dir, "data"), "--lang", "zh", "--script", file, "--verbose" };
        args.AddRange(extra);
        var run = GameRun.Start(args.ToArray());
        // Written before the caller asserts anything, so a failed run leaves its output behind.
        File.WriteAllText(Path.Combine(dir, "run.log"), run.ToString());
        return run;
    }

    [SkippableFact]
    public void A_first_run_checks_its_version_with_the_embedded_server_shows_the_opening_text_and_enters_the_game()
    {
        Skip.If(!GameRun.HasDisplay, GameRun.NoDisplay);
        var dir = GameRun.ArtefactDir(nameof(A_first_run_checks_its_version_with_the_embedded_server_shows_the_opening_text_and_enters_the_game));
        // No --server is passed, so the embedded server answers. Continue is clicked twice: once
        // to reach the opening text, whose button reads 开始, and once to enter the game. In a raw
        // string \n stays as two characters, which keeps the logged error and its stack on one
        // script line. The click on OK between the two errors is what the second report's trail is
        // searched for.
        var run = Run(dir, $"""
            wait-frames 1
            screenshot {"{dir}"}/01-waiting.png
            wait-for {Continue} 30
            expect-text {Status}
            click {Continue}
            wait-frames 5
            expect-text {Continue}/l 开始
            screenshot {"{dir}"}/02-opening.png
            click {Continue}
            wait-for {Creation} 30
            wait-frames 20
            screenshot {"{dir}"}/03-game.png
            log-error a fault for the report\n   at Orvanta.Game.Tests.Fault()
            wait-frames 30
            expect-text Game/Windows/ConfirmWin/Panel/Title 游戏出了点差错，已自动上报。
            screenshot {"{dir}"}/04-error.png
            click Game/Windows/ConfirmWin/Panel/OK
            wait-frames 10
            log-error a second fault
            wait-frames 30
            """);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("fun=CheckVersion", run.Errors);
        var db = Path.Combine(dir, "data", "server", Orvanta.Server.Storage.StoreFactory.DefaultFileName);
        Assert.True(File.Exists(db), "the embedded server keeps its SQLite file in the data folder's server/");
        var reports = TestServer.ReportsAsync(db).GetAwaiter().GetResult();
        Assert.Contains("a fault for the report", reports);
        // The first report carries the loading scene's clicks: the game scene's warm-up saves do not empty the trail.
        var first = reports[reports.IndexOf("a fault for the report", StringComparison.Ordinal)..];
        // A dot does not match a line break in .NET, so the click must stand on the same line as
        // its "trail: " label.
        Assert.Matches("trail: .*Mono_OnClick_开始", first);
        // The second report carries the click that closed the first report's window.
        var second = reports[reports.IndexOf("a second fault", StringComparison.Ordinal)..];
        // If the second report is missing, the slice above already throws, because IndexOf gives
        // -1.
        Assert.Matches("trail: .*BtnC_OnClick_", second);
    }

    [SkippableFact]
    public async Task A_newer_version_on_the_server_shows_the_update_message_and_the_game_does_not_start()
    {
        Skip.If(!GameRun.HasDisplay, GameRun.NoDisplay);
        var dir = GameRun.ArtefactDir(nameof(A_newer_version_on_the_server_shows_the_update_message_and_the_game_does_not_start));
        // One above the build's own number is newer whatever the build is; GameVersion.Text must
        // therefore be a whole number.
        await using var server = await TestServer.StartAsync(version: int.Parse(GameVersion.Text) + 1, title: "有新版本，请更新", url: "https://orvanta.invalid/update");
        var run = Run(dir, $"""
            wait-for {Message}/OK 30
            expect-text {Message}/Title 有新版本，请更新
            expect-active {Message}/Cancel false
            wait-frames 60
            screenshot {"{dir}"}/update.png
            dump-tree {"{dir}"}/update.tree
            """, "--server", server.BaseAddress.ToString());

        Assert.True(run.ExitCode == 0, run.ToString());
        var tree = File.ReadAllLines(Path.Combine(dir, "update.tree"));
        // The tree is dumped 60 frames after the message was checked, so a game scene that began
        // loading behind the window would have had time to appear.
        Assert.DoesNotContain(tree, l => l.StartsWith("Game", StringComparison.Ordinal));
        // The tab ends the node's path, so the window's own line is matched and not one of its
        // children.
        Assert.Contains(tree, l => l.StartsWith("Load/Loading/ConfirmWin\t", StringComparison.Ordinal));
    }

    [SkippableFact]
    public void A_server_that_never_answers_gets_the_failure_message_after_the_time_out_and_the_window_keeps_drawing()
    {
        Skip.If(!GameRun.HasDisplay, GameRun.NoDisplay);
        var dir = GameRun.ArtefactDir(nameof(A_server_that_never_answers_gets_the_failure_message_after_the_time_out_and_the_window_keeps_drawing));
        // Accepts connections and never answers: the version request can only time out.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        // Port 0 lets the system pick a free port, which is known only after Start.
        var port = ((IPEndPoint)silent.LocalEndpoint).Port;
        // The waiting text must still stand at about 3 and 6 seconds, and the message must come
        // within 15 seconds after that. The click on OK has to end the game with code 0; if it
        // does not, the script goes on to "quit 5" and the exit code check fails.
        var run = Run(dir, $"""
            wait-seconds 3
            dump-tree {"{dir}"}/3s.tree
            screenshot {"{dir}"}/waiting.png
            wait-seconds 3
            dump-tree {"{dir}"}/6s.tree
            wait-for {Message}/OK 15
            expect-text {Message}/Title 服务器连接失败，请查看是否连接网络。
            screenshot {"{dir}"}/failed.png
            click {Message}/OK
            wait-frames 30
            log the OK should have quit already
            quit 5
            """, "--server", $"http://127.0.0.1:{port}");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("version check failed", run.Errors);
        // Frames went on while the request waited: the script ran, and the waiting text stood.
        foreach (var tree in new[] { "3s.tree", "6s.tree" })
            Assert.Contains(File.ReadAllLines(Path.Combine(dir, tree)), l => l.StartsWith(Status + "\t", StringComparison.Ordinal) && l.Contains("正在对比版本", StringComparison.Ordinal));
    }
}
