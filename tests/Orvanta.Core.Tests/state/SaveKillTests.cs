using System.Diagnostics;
using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class SaveKillTests
{
    private static readonly TimeSpan FirstSaveWait = TimeSpan.FromSeconds(60);

    [Fact]
    public async Task Killing_a_process_that_saves_in_a_loop_leaves_a_loadable_save()
    {
        using var f = new CoreFixture();
        var assembly = typeof(SaveKillTests).Assembly.Location;
        var random = new Random(7);

        for (var round = 0; round < 4; round++)
        {
            var dir = Path.Combine(f.DataRoot, "round" + round);
            var save = Path.Combine(dir, "save", "default.data");
            var start = new ProcessStartInfo(DotnetHost())
            {
                ArgumentList = { "exec", assembly },
                UseShellExecute = false,
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            start.Environment["DOTNET_STARTUP_HOOKS"] = assembly;
            start.Environment[StartupHook.LoopDirVariable] = dir;
            // Every other round saves as the game does: copies serialised and written by the background writer.
            start.Environment[StartupHook.BackgroundVariable] = round % 2 == 1 ? "1" : "0";
            using var child = Process.Start(start)!;
            try
            {
                _ = child.StandardOutput.ReadToEndAsync();
                var errors = child.StandardError.ReadToEndAsync();

                // Wait for the first save, let it save on for a while, then kill at a random moment.
                var wait = Stopwatch.StartNew();
                while (!File.Exists(save) && !child.HasExited && wait.Elapsed < FirstSaveWait)
                {
                    await Task.Delay(5);
                }

                Assert.False(child.HasExited, "the saving child stopped by itself: " + (child.HasExited ? await errors : ""));
                Assert.True(File.Exists(save), "no save within " + FirstSaveWait);
                await Task.Delay(random.Next(10, 60));
            }
            finally
            {
                // Never leave a saving child behind, whatever failed above.
                try
                {
                    child.Kill(true);
                }
                catch (InvalidOperationException)
                {
                    // It had already ended.
                }

                using var exitWait = new CancellationTokenSource(TimeSpan.FromSeconds(30));
                await child.WaitForExitAsync(exitWait.Token);
            }

            CoreServices.Data = new DirectoryDataFolder(dir);
            var sd = SaveData.LoadAndInit(true);
            Assert.NotNull(sd);
            Assert.True(sd.m_oPlayer.getDicNum("金钱", true, false) >= 1);
            Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(save)!, "*corrupt*"));

            // The settings store's next start finds a whole file and leaves no temporary behind.
            var store = new FileIntStore(Path.Combine(dir, StartupHook.SettingsFile));
            Assert.True(store.GetInt(StoredSettings.Score) >= 1);
            Assert.Equal([StartupHook.SettingsFile], Directory.GetFiles(dir, StartupHook.SettingsFile + "*").Select(Path.GetFileName));
        }
    }

    // The test host itself runs under the dotnet host, which can run the test assembly too.
    private static string DotnetHost()
    {
        if (Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host)
        {
            return host;
        }

        var self = Environment.ProcessPath;
        return self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
