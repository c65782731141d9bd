/*
 * Runs the server executable's commands and turns their outcome into an exit code. RunAsync hands
 * the arguments to the command line that ServerCommands builds, which calls back into the local
 * function Act with the chosen command's name and settings. Act answers start-time and health at
 * once; the other commands first need full options and a log queue, then open the server or the
 * store. Results go to the output writer, while log lines and failures go to the error writer, so
 * output can be piped.
 */
using System.Globalization;
using System.Data.Common;
using System.Diagnostics;
using Orvanta.Cli;
using Orvanta.Server.Storage;

namespace Orvanta.Server.Cli;

/// <summary>The executable's commands: serve (the default), reports, saves, start-time, health.</summary>
public static class ServerCli
{
    public const string Program = "Orvanta.Server";

    /// <summary>Runs one command; <paramref name="stop"/> ends "serve". Exit codes: 0 done, 1 failed, 2 bad command line.</summary>
    public static Task<int> RunAsync(string[] args, TextWriter output, TextWriter error, CancellationToken stop) =>
        RunAsync(args, output, error, Environment.GetEnvironmentVariable, stop);

    /// <summary>
    /// The environment comes in as a function, so a caller can supply variables without changing
    /// the process's own. Failures of the kinds caught below become one line and exit code 1; other
    /// exceptions, UsageException among them, pass through this catch.
    /// </summary>
    internal static async Task<int> RunAsync(string[] args, TextWriter output, TextWriter error, Func<string, string?> environment, CancellationToken stop)
    {
        try
        {
            return await CliRunner.RunAsync(ServerCommands.Build(environment, Act), Program, ServerVersion.Number.ToString(System.Globalization.CultureInfo.InvariantCulture), args, output, error, stop);
        }
        catch (Exception e) when (e is SchemaTooNewException or InvalidOperationException or IOException or DbException)
        {
            error.WriteLine($"{Program}: {e.Message}");
            return 1;
        }

        // Runs inside the try above, so what a command throws can still reach that catch. The
        // names compared here must match those ServerCommands passes.
        async Task<int> Act(string command, ServerSettings s)
        {
            if (command == "start-time") return await TimeStartAsync(output);
            if (command == "health") return await AskHealthAsync(s.Get("url") ?? "http://127.0.0.1:5080/health/ready", output, error, stop);
            var options = OptionsReader.Read(s);
            // Declared before the server or store is opened, so it is disposed after them: lines
            // logged while they shut down are still queued and written before the command returns.
            await using var lines = new QueuedLines(error);
            options.Log ??= lines.Add;
            switch (command)
            {
                case "serve":
                    await using (await GameServer.StartAsync(options, stop))
                    {
                        // The delay ends only by cancellation. The empty continuation absorbs that
                        // cancellation, so stopping leads to the server's orderly disposal and
                        // exit code 0 instead of an exception.
                        await Task.Delay(Timeout.Infinite, stop).ContinueWith(_ => { }, TaskScheduler.Default);
                    }
                    return 0;
                case "reports":
                    await using (var store = await StoreFactory.OpenAsync(options, stop))
                        await PrintReportsAsync(store, options.Reports, s.GetInt("last", 1) ?? 20, s.Get("uid"), output, stop);
                    return 0;
                case "saves":
                    // Asked for before the store is opened, so a missing uid does not create or
                    // migrate a database.
                    var uid = s.Get("uid") ?? throw new UsageException("saves needs --uid");
                    await using (var store = await StoreFactory.OpenAsync(options, stop))
                        return await ExportSaveAsync(store, uid, s.Get("out"), output, error, stop);
                default:
                    throw new InvalidOperationException($"no command {command}");
            }
        }
    }

    /// <summary>
    /// The usage line covers the whole store, even when uid narrows the list below it. The bounds
    /// are those this command's own settings give, not ones asked of a running server. 100.0 keeps
    /// the division from truncating: 16 MiB used of 64 MiB prints 25.0%.
    /// </summary>
    private static async Task PrintReportsAsync(IGameStore store, ReportBoundSettings bounds, int last, string? uid, TextWriter output, CancellationToken ct)
    {
        var usage = await store.ReportUsageAsync(ct);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{usage.Count} reports kept, {usage.Bytes} bytes of at most {bounds.TotalBytes} ({100.0 * usage.Bytes / bounds.TotalBytes:F1}%), at most {bounds.PerDevice} per device"));
        var reports = await store.ListReportsAsync(last, uid, ct);
        if (reports.Count == 0) output.WriteLine("no reports");
        foreach (var r in reports)
        {
            output.WriteLine($"#{r.Id} {r.Received.UtcDateTime:yyyy-MM-dd HH:mm:ss}Z uid={r.Uid} save={(r.Save is null ? "none" : r.Save.Length + " chars")}");
            // Each line of a multi-line error is indented under its report, and the carriage
            // return of a Windows line ending is cut off.
            foreach (var line in r.ErrorInfo.Split('\n')) output.WriteLine("  " + line.TrimEnd('\r'));
            output.WriteLine("  trail: " + r.Trail);
        }
    }

    private static async Task<int> ExportSaveAsync(IGameStore store, string uid, string? outFile, TextWriter output, TextWriter error, CancellationToken ct)
    {
        var saves = await store.ListSavesAsync(uid, ct);
        if (saves.Count == 0)
        {
            error.WriteLine($"{Program}: no save for uid {uid}");
            return 1;
        }
        // Relies on the store listing the newest save first.
        var newest = saves[0];
        if (outFile is null)
        {
            output.WriteLine(newest.Body);
            return 0;
        }
        var full = Path.GetFullPath(outFile);
        // The save is written in full beside its target and then moved over it, so a write that
        // fails halfway leaves an earlier export untouched. The same folder keeps the move a
        // rename, and the GUID keeps two exports from sharing a temporary file.
        var temp = full + "." + Guid.NewGuid().ToString("N") + ".tmp";
        await File.WriteAllTextAsync(temp, newest.Body, ct);
        File.Move(temp, full, overwrite: true);
        error.WriteLine($"version {newest.Version} of {newest.Received.UtcDateTime:yyyy-MM-dd HH:mm:ss}Z written to {full} ({saves.Count} versions kept)");
        return 0;
    }

    private static async Task<int> AskHealthAsync(string url, TextWriter output, TextWriter error, CancellationToken ct)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            throw new UsageException($"--url needs an http address, not \"{url}\"");
        // When the five seconds run out, HttpClient throws TaskCanceledException, which the catch
        // below reports as no answer, with exit code 1.
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(5) };
        try
        {
            // An error status does not throw here: a 503 is printed with its body on the error
            // writer and gives exit code 1.
            using var answer = await http.GetAsync(uri, ct);
            var body = await answer.Content.ReadAsStringAsync(ct);
            (answer.IsSuccessStatusCode ? output : error).WriteLine($"{(int)answer.StatusCode} {body}");
            return answer.IsSuccessStatusCode ? 0 : 1;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            error.WriteLine($"{Program}: {uri} did not answer: {e.Message}");
            return 1;
        }
    }

    private static async Task<int> TimeStartAsync(TextWriter output)
    {
        // A fresh folder for each run makes the first start create and migrate its database; the
        // second start finds that file already there.
        var dir = Path.Combine(Path.GetTempPath(), "orvanta-start-" + Guid.NewGuid().ToString("N"));
        try
        {
            var options = new ServerOptions { DataDir = dir, Log = _ => { } };
            var clock = Stopwatch.StartNew();
            var server = await GameServer.StartAsync(options);
            var started = clock.Elapsed;
            clock.Restart();
            await server.DisposeAsync();
            var stopped = clock.Elapsed;
            // A second start in the same process shows what the first one spent on loading and compiling code.
            clock.Restart();
            await (await GameServer.StartAsync(options)).DisposeAsync();
            output.WriteLine($"first start {started.TotalMilliseconds:F0} ms (new SQLite file created and migrated, listening), stop {stopped.TotalMilliseconds:F0} ms; a second start and stop {clock.Elapsed.TotalMilliseconds:F0} ms");
            return 0;
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
