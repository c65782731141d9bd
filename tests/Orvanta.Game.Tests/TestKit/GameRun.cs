using System.Diagnostics;

namespace Orvanta.Game.Tests;

/// <summary>Runs the real game binary (copied beside the tests) and collects its output.</summary>
public sealed class GameRun
{
    public int ExitCode { get; private init; }

    public string Output { get; private init; } = "";

    public string Errors { get; private init; } = "";

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public const string NoDisplay = "no X display (run under Xvfb)";

    /// <summary>A folder for this test's screenshots and dumps, kept after the run as artefacts.</summary>
    public static string ArtefactDir(string test)
    {
        var dir = Path.Combine(AppContext.BaseDirectory, "artefacts", test);
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        Directory.CreateDirectory(dir);
        return dir;
    }

    // Only a guard against a run that hangs: on a loaded machine a story takes several times as long,
    // and the story's own waits fail it first when something is really wrong.
    public static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(300);

    public static GameRun Start(params string[] args) =>
        Wait(Launch(args), HangLimit, string.Join(' ', args));

    /// <summary>Starts the game binary with its output redirected, and extra environment variables when given.</summary>
    public static Process Launch(IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null)
    {
        // The CLI tells child processes which dotnet runs them; fall back to the one on PATH.
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        var psi = new ProcessStartInfo(string.IsNullOrEmpty(dotnet) ? "dotnet" : dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Orvanta.Game.dll"));
        foreach (var a in args) psi.ArgumentList.Add(a);
        foreach (var (k, v) in environment ?? new Dictionary<string, string>()) psi.Environment[k] = v;
        return Process.Start(psi)!;
    }

    /// <summary>Collects a started process's output until it ends; kills it after <paramref name="limit"/>.</summary>
    public static GameRun Wait(Process process, TimeSpan limit, string what)
    {
        using (process)
        {
            var stdout = process.StandardOutput.ReadToEndAsync();
            var stderr = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(limit))
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException($"did not end within {limit.TotalSeconds:F0} s: {what}");
            }
            return new GameRun { ExitCode = process.ExitCode, Output = stdout.Result, Errors = stderr.Result };
        }
    }

    public override string ToString() => $"exit {ExitCode}\n--- stdout\n{Output}\n--- stderr\n{Errors}";
}
