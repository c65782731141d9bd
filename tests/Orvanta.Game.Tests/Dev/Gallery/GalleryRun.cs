/*
 * Starts the built game through the dotnet host on the gallery scene, feeds it a script file and
 * hands back its exit code with the printed text. The script, the data folder and the callers'
 * screenshots share one artifact folder.
 */
using System.Diagnostics;
using Orvanta.Game;

namespace Orvanta.Game.Tests.Gallery;

/// <summary>Runs the real game window on the gallery scene with a script and keeps its screenshots.</summary>
internal static class GalleryRun
{
    /// <summary>
    /// Reading the property creates the folder, so callers can write into it at once.
    /// </summary>
    public static string ArtifactDir
    {
        get
        {
            var dir = Path.Combine(AppContext.BaseDirectory, "artifacts", "gallery");
            Directory.CreateDirectory(dir);
            return dir;
        }
    }

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <returns>The exit code and everything the game printed.</returns>
    public static (int ExitCode, string Output) Script(string name, string script)
    {
        var scriptFile = Path.Combine(ArtifactDir, name + ".script");
        File.WriteAllText(scriptFile, script);
        var game = typeof(SceneRegistry).Assembly.Location;
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetDirectoryName(game)!,
        };
        foreach (var a in new[] { game, "--scene", "gallery", "--window", "540x960", "--data-dir", Path.Combine(ArtifactDir, "data"), "--script", scriptFile })
            info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        // Both pipes are drained while the game runs; a full pipe would block it until the
        // timeout.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            // Killing the children too closes the pipes, so the pending reads can end. The -1
            // fails a caller's check for 0.
            p.Kill(entireProcessTree: true);
            return (-1, "timed out\n" + stdout.Result + stderr.Result);
        }

        return (p.ExitCode, stdout.Result + stderr.Result);
    }
}
