using System.Diagnostics;
using Orvanta.Core;

namespace Orvanta.Game.Tests;

/// <summary>
/// A FIFO where the game expects one of its files (the ad settings, an export, the device id) is
/// refused unread: the read comes back at once and the game goes on as without the file.
/// </summary>
[Collection(FlowCollection.Name)]
public class SpecialFilesTests
{
    [SkippableTheory]
    [InlineData("ads.json")]
    [InlineData("export")]
    [InlineData("device_id")]
    public void A_fifo_in_place_of_a_file_is_refused_without_waiting(string which)
    {
        Skip.If(OperatingSystem.IsWindows(), "FIFOs are made on Unix only");
        using var f = new GameFixture();
        var dir = f.DataRoot;
        var fifo = which switch
        {
            "ads.json" => Path.Combine(dir, AdsSettings.FileName),
            "export" => Path.Combine(LifeExporter.FolderPath(), "life-20261201-000000" + LifeExporter.Extension),
            _ => Path.Combine(dir, SysFun.DeviceIdFile),
        };
        Directory.CreateDirectory(Path.GetDirectoryName(fifo)!);
        using (var p = Process.Start("mkfifo", [fifo])) p.WaitForExit();
        AdsSettings.Folder = dir;
        LifeExchangeUi.ReadClipboard = static () => null;

        var read = Task.Run(() => which switch
        {
            "ads.json" => AdsSettings.House.no_fill.ToString(),
            "export" => LifeExchangeUi.Source(),
            _ => SysFun.getDeviceUID(),
        });

        Assert.True(read.Wait(TimeSpan.FromSeconds(20)), which + " was waited on");
        switch (which)
        {
            case "ads.json":
                Assert.Equal("False", read.Result);
                Assert.Contains(f.Log.Errors, e => e.Contains(AdsSettings.FileName) && e.Contains("not a regular file"));
                break;
            case "export":
                Assert.Null(read.Result);
                break;
            default:
                Assert.Equal(32, read.Result!.Length);
                Assert.Single(Directory.GetFiles(dir, SysFun.DeviceIdFile + ".corrupt-*"));
                break;
        }
    }
}
