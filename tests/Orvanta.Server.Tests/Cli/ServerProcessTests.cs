/*
 * Starts the built server as a separate process and checks that saves survive both an orderly stop
 * and a kill. Start launches the executable with redirected streams, and ListeningAddress waits
 * for the log line that gives its address, which must come before any request. Kill sends the
 * signal, after which the first test exports the save with a second process and the second reads
 * the database file directly. RunAsync is for short commands that end by themselves.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;

namespace Orvanta.Server.Tests;

/// <summary>The built executable, as an operator runs it: serve, stop with SIGTERM, export the save.</summary>
public sealed partial class ServerProcessTests
{
    [SkippableFact]
    public async Task The_executable_serves_stops_on_sigterm_with_exit_0_and_exports_what_it_kept()
    {
        Skip.If(OperatingSystem.IsWindows(), "SIGTERM is a Unix signal");
        await using var db = new SqliteTestDatabase();
        var exe = Path.Combine(AppContext.BaseDirectory, "Orvanta.Server");
        // Port 0 lets the system pick a free port, so the real address is known only from the
        // server's log.
        using var server = Start(exe, "--urls", "http://127.0.0.1:0", "--data-dir", db.DataDir, "--answer-version", "18");
        var log = new StringBuilder();
        var address = await ListeningAddress(server, log);

        using var http = new HttpClient();
        var check = await http.GetStringAsync($"{address}//Game_Orvanta?now_v=17&fun=CheckVersion&uid=dev1");
        Assert.StartsWith("{\"version\":18,", check);
        using var upload = new HttpRequestMessage(HttpMethod.Post, $"{address}//Game_Orvanta?fun=UploadSD&uid=dev1") { Content = new StringContent("{\"day\":4}") };
        upload.Headers.Add("X-Orvanta-Key", ServerHarness.Key);
        Assert.Equal("Suc", await (await http.SendAsync(upload)).Content.ReadAsStringAsync());

        Assert.Equal((0, "200 {\"status\":\"ok\"}\n"), await RunAsync(exe, "health", "--url", $"{address}/health/ready"));

        // Signal 15 is SIGTERM, and kill returns 0 when the signal was sent.
        Assert.Equal(0, Kill(server.Id, 15));
        Assert.True(server.WaitForExit(TimeSpan.FromSeconds(30)), "the server did not stop on SIGTERM");
        // The same health command that exited with 0 above must exit with 1 once nothing listens.
        Assert.Equal(1, (await RunAsync(exe, "health", "--url", $"{address}/health/ready")).Code);
        Assert.Equal(0, server.ExitCode);
        // The log is filled by the process's event callbacks on other threads, so reading it takes
        // the same lock.
        lock (log) Assert.DoesNotContain("server error", log.ToString());

        using var export = Start(exe, "saves", "--uid", "dev1", "--data-dir", db.DataDir);
        var exported = await export.StandardOutput.ReadToEndAsync();
        await export.WaitForExitAsync();
        Assert.Equal((0, "{\"day\":4}\n"), (export.ExitCode, exported));
    }

    [SkippableFact]
    public async Task A_kill_while_uploads_wait_for_their_commit_loses_none_that_was_answered_suc()
    {
        Skip.If(OperatingSystem.IsWindows(), "kill -9 is a Unix signal");
        await using var db = new SqliteTestDatabase();
        var exe = Path.Combine(AppContext.BaseDirectory, "Orvanta.Server");
        // The clients share one address, so the save limit is raised far out of the way. An answer
        // other than "Suc", such as a 429, would throw and fail the test.
        using var server = Start(exe, "--urls", "http://127.0.0.1:0", "--data-dir", db.DataDir, "--rate-save", "100000000");
        var address = await ListeningAddress(server, new StringBuilder());

        // 50 clients upload one new device each after another; the kill comes once 300 are answered,
        // while the clients' next uploads arrive, wait for a group or commit.
        const int clients = 50, before = 300;
        var answered = new System.Collections.Concurrent.ConcurrentBag<(string Uid, string Save)>();
        var cutOff = 0;
        var enough = new TaskCompletionSource();
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(30) };
        var running = Enumerable.Range(0, clients).Select(c => Task.Run(async () =>
        {
            // The loop has no end of its own: a client leaves it only when a request fails.
            for (var n = 0; ; n++)
            {
                var (uid, save) = ($"kill{c}x{n}", $"{{\"client\":{c},\"n\":{n}}}");
                using var upload = new HttpRequestMessage(HttpMethod.Post, $"{address}//Game_Orvanta?fun=UploadSD&uid={uid}") { Content = new StringContent(save) };
                upload.Headers.Add("X-Orvanta-Key", ServerHarness.Key);
                try
                {
                    using var response = await http.SendAsync(upload);
                    if (await response.Content.ReadAsStringAsync() != "Suc") throw new InvalidOperationException($"{uid}: {(int)response.StatusCode}");
                    // An upload is recorded only after its whole answer has been read. One cut off
                    // earlier may or may not be in the file, and the test claims nothing about it.
                    answered.Add((uid, save));
                    // Several clients can see 300 or more, and TrySetResult lets the first one win
                    // without the others throwing.
                    if (answered.Count >= before) enough.TrySetResult();
                }
                catch (HttpRequestException)
                {
                    Interlocked.Increment(ref cutOff);
                    return;
                }
            }
        })).ToArray();
        await enough.Task.WaitAsync(TimeSpan.FromSeconds(120));
        // Signal 9 is SIGKILL, which a process cannot catch, so the server gets no chance to flush
        // or commit.
        Assert.Equal(0, Kill(server.Id, 9));
        Assert.True(server.WaitForExit(TimeSpan.FromSeconds(30)), "the server did not die on SIGKILL");
        await Task.WhenAll(running).WaitAsync(TimeSpan.FromSeconds(60));
        // If a client had not been cut off, the kill would not have come in the middle of its
        // uploads and the run would prove less.
        Assert.True(cutOff == clients, $"only {cutOff} of {clients} clients were cut off by the kill");

        Assert.Equal("ok", await StringAsync(db.FilePath, "PRAGMA integrity_check;"));
        var missing = new List<string>();
        // Bodies are compared, not just counted, so a row with the wrong save counts as missing
        // too.
        foreach (var (uid, save) in answered)
            if (await StringAsync(db.FilePath, $"SELECT body FROM saves WHERE uid = '{uid}';") != save) missing.Add(uid);
        Assert.True(missing.Count == 0, $"{missing.Count} of {answered.Count} uploads answered \"Suc\" are not in the file: {string.Join(", ", missing.Take(10))}");
    }

    /// <summary>
    /// Returns null when no row matches, which the caller sees as different from the expected save.
    /// Pooling is off so that disposing the connection really closes the file.
    /// </summary>
    private static async Task<string?> StringAsync(string file, string sql)
    {
        await using var c = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={file};Pooling=false");
        await c.OpenAsync();
        await using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        return await cmd.ExecuteScalarAsync() as string;
    }

    private static async Task<(int Code, string Output)> RunAsync(string exe, params string[] args)
    {
        using var p = Start(exe, args);
        var output = await p.StandardOutput.ReadToEndAsync();
        await p.WaitForExitAsync();
        return (p.ExitCode, output);
    }

    /// <summary>The address the server says it listens on; its error stream goes on into <paramref name="log"/>.</summary>
    private static Task<string> ListeningAddress(Process server, StringBuilder log)
    {
        var listening = new TaskCompletionSource<string>();
        server.ErrorDataReceived += (_, e) =>
        {
            // A null marks the end of the stream, not an empty line.
            if (e.Data is null) return;
            lock (log) log.AppendLine(e.Data);
            if (Listening().Match(e.Data) is { Success: true } m) listening.TrySetResult(m.Groups[1].Value);
        };
        // Reading starts only after the handler is attached, so no early line is missed. It goes
        // on after the address is found, which keeps the pipe from filling up and blocking the
        // server.
        server.BeginErrorReadLine();
        return listening.Task.WaitAsync(TimeSpan.FromSeconds(30));
    }

    private static Process Start(string exe, params string[] args)
    {
        // Streams can be redirected only when the shell is not used. ArgumentList passes each
        // argument whole, without quoting by hand.
        var info = new ProcessStartInfo(exe) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        return Process.Start(info)!;
    }

    [GeneratedRegex(@"listening on (http://\S+),")]
    private static partial Regex Listening();

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);
}
