/*
 * Packs the game with the repository's own script, unpacks the archive into a fresh temporary
 * folder, checks what it holds and then runs the unpacked binary with .NET hidden from it. One
 * test does this in a fixed order, because each stage works on what the stage before it left on
 * disk. Both child processes go through Run, which prepares the environment and leaves the output,
 * exit code and time limit to GameRun.Wait. The file checks need only Linux, while the start also
 * needs a display.
 */
using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;

namespace Orvanta.Game.Tests;

/// <summary>
/// Builds the Linux archive a player downloads, unpacks it into an empty folder and starts it with
/// no .NET on the path: the packaged game must find its tables and art beside itself.
/// </summary>
[Collection(nameof(PackagedGameTests))]
public sealed class PackagedGameTests
{
    [SkippableFact]
    public void The_linux_archive_starts_to_character_creation_without_the_sdk()
    {
        var root = RepositoryRoot();
        Skip.If(root is null, "the repository's tools/package.sh is not above the test folder");
        Skip.IfNot(OperatingSystem.IsLinux(), "the Linux archive is built and started on Linux only");

        // The game's archive only: the server's is the operator's, built by hand.
        var package = Run(Path.Combine(root!, "tools", "package.sh"), root!, TimeSpan.FromMinutes(8),
            new Dictionary<string, string?> { ["ORVANTA_PACKAGE"] = "game" }, "linux-x64");
        Assert.True(package.ExitCode == 0, package.ToString());
        // The server's archive name would match this pattern too, hence the filter. Single throws
        // unless exactly one game archive remains, so two versions side by side in dist stop the
        // test here.
        var archive = Directory.GetFiles(Path.Combine(root!, "dist"), "orvanta-*-linux-x64.tar.gz")
            .Single(f => !Path.GetFileName(f).StartsWith("orvanta-server-", StringComparison.Ordinal));

        var unpacked = Path.Combine(Path.GetTempPath(), "orvanta-pkg-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(unpacked);
            using (var gz = new GZipStream(File.OpenRead(archive), CompressionMode.Decompress))
                TarFile.ExtractToDirectory(gz, unpacked, overwriteFiles: false);
            // The archive must unpack to exactly one top folder; Single throws on none or several.
            var top = Directory.GetDirectories(unpacked).Single();
            foreach (var file in new[] { "Orvanta", "Orvanta.Server", "README.txt", "LICENSE.txt", "THIRD-PARTY-NOTICES.txt", "DOTNET-THIRD-PARTY-NOTICES.txt",
                         "FONT-LICENSE-OFL.txt", "orvanta.desktop", "orvanta.png",
                         "content/General/config_event.json", "assets/fonts/orvanta-cjk.ttf", "assets/atlas/atlas.png" })
            {
                Assert.True(File.Exists(Path.Combine(top, file)), $"{file} is missing from the archive");
            }

            Assert.Empty(Directory.GetFiles(top, "*.pdb"));
            // The player's README is the Linux one: no other platform's lines, the version filled in.
            var readme = File.ReadAllText(Path.Combine(top, "README.txt"));
            Assert.Contains("./Orvanta", readme);
            Assert.DoesNotContain("Orvanta.exe", readme);
            Assert.DoesNotContain("@VERSION@", readme);
            // (?m) lets ^ match at the start of every line, so a leftover "[win] " prefix anywhere
            // in the text is caught.
            Assert.DoesNotMatch(@"(?m)^\[(linux|win|osx)\] ", readme);

            // Skipping throws, so a machine without a display reports a skip only after the checks
            // above have passed, and the finally block still removes the folder.
            Skip.IfNot(GameRun.HasDisplay, GameRun.NoDisplay);
            var emptyPath = Path.Combine(unpacked, "no-tools");
            Directory.CreateDirectory(emptyPath);
            var tree = Path.Combine(unpacked, "tree.txt");
            // The working directory is the parent of the game's folder, so tables or art looked up
            // relative to it would not be found. The null entries remove variables that could
            // point the game to an installed .NET.
            var game = Run(Path.Combine(top, "Orvanta"), unpacked, TimeSpan.FromSeconds(90),
                new Dictionary<string, string?> { ["PATH"] = emptyPath, ["DOTNET_ROOT"] = null, ["DOTNET_HOST_PATH"] = null },
                "--scene", SceneRegistry.MainGame, "--data-dir", Path.Combine(unpacked, "data"), "--after-frames", "30", "--dump-tree", tree);
            Assert.True(game.ExitCode == 0, game.ToString());
            Assert.Contains("startup_to_first_frame_ms:", game.Output);
            Assert.Contains("CharacterWin", File.ReadAllText(tree));
        }
        finally
        {
            // A failed clean-up must not hide the test's own result. A folder that was never
            // created is covered too, since DirectoryNotFoundException is an IOException.
            try { Directory.Delete(unpacked, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Climbs from the test's output folder until one folder holds both the script and the
    /// solution; past the drive's root it returns null, which the test turns into a skip.
    /// </summary>
    private static string? RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "tools", "package.sh")) && File.Exists(Path.Combine(dir.FullName, "Orvanta.sln")))
                return dir.FullName;
        }

        return null;
    }

    private static GameRun Run(string file, string workDir, TimeSpan limit, params string[] args) =>
        Run(file, workDir, limit, new Dictionary<string, string?>(), args);

    private static GameRun Run(string file, string workDir, TimeSpan limit, Dictionary<string, string?> env, params string[] args)
    {
        var psi = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = workDir };
        foreach (var a in args) psi.ArgumentList.Add(a);
        // A nested build must not leave build servers behind in the test run.
        psi.Environment["MSBUILDDISABLENODEREUSE"] = "1";
        psi.Environment["DOTNET_CLI_USE_MSBUILD_SERVER"] = "0";
        // Applied last, on top of the inherited environment, so the caller's entries win. A null
        // value removes the variable instead of setting it to empty.
        foreach (var (k, v) in env)
        {
            if (v is null) psi.Environment.Remove(k);
            else psi.Environment[k] = v;
        }
        return GameRun.Wait(Process.Start(psi)!, limit, file);
    }
}
