/*
 * Runs saves up to a server and back, and checks what that does to the local save, the device
 * secret and the messages on screen. The network tests point ServerLink at an address and pass
 * SaveExchange.Upload or Download to Exchange, which pumps frames until the work ends. Results are
 * then read from the fixture's recorded texts and log, from files on disk and from static state
 * such as SaveData and G_Report, so the fixture is created first in each of them. The upload
 * answer theory needs no fixture, and both theories hand a finished NetWorkGo straight to the
 * handling code.
 */
using System.Net;
using System.Net.Sockets;
using Orvanta.Core;

namespace Orvanta.Game.Tests.Net;

/// <summary>Save upload and download between the game scene and a real server on loopback.</summary>
[Collection(FlowCollection.Name)]
public class SaveExchangeTests
{
    private static string S(string key) => MultiLang.GI().S(key);

    /// <summary>
    /// The handle returned by start is dropped, so callers judge the outcome by screen texts and
    /// files.
    /// </summary>
    private static void Exchange(Func<IFrameRunner, NWG_UploadSD?> start)
    {
        var frames = new PumpedFrames();
        start(frames);
        frames.RunUntilDone();
    }

    [Fact]
    public async Task An_uploaded_save_comes_back_on_download_replacing_the_local_one_which_is_kept_beside_it()
    {
        using var f = new GameFixture();
        await using var server = await TestServer.StartAsync();
        ServerLink.UseServer(server.BaseAddress);

        // Nothing has been uploaded yet, so the download has to end in this one message. Comparing
        // the whole list also rules out a second text.
        Exchange(SaveExchange.Download);
        Assert.Equal([S(SaveExchange.NoSaveOrRefused)], f.CenterTexts);

        var speed = SaveData.GI()!.time_speed;
        Exchange(SaveExchange.Upload);
        Assert.Equal(S("上传成功"), f.CenterTexts[^1]);

        // The local life moves on after the upload.
        SaveData.GI()!.time_speed = speed + 7;
        // Saved and flushed before the file is read, so `local` holds the life with speed + 7, the
        // one the download must set aside.
        SaveData.Save(null, null, false);
        SaveData.FlushSaves();
        var path = SaveData.getSavePath(null);
        var local = File.ReadAllText(path);
        // A leftover entry of the replaced life; the empty list asserted after the download shows
        // that it was cleared.
        G_Report.GI().Add("before the download");

        Exchange(SaveExchange.Download);

        Assert.Equal(speed, SaveData.GI()!.time_speed);
        Assert.Equal(speed, SaveData.FromText(File.ReadAllText(path), out _)!.time_speed);
        // Single demands exactly one kept copy, and its text must match the file as it was just
        // before the download.
        var kept = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!, "default.data.before-download-*"));
        Assert.Equal(local, File.ReadAllText(kept));
        Assert.Empty(G_Report.GI().getListR());
        // The restarted game says once what happened and where the previous save is.
        Assert.Equal(MultiLang.GI().S(SaveExchange.DownloadedKeptText, Path.GetFileName(kept)), SaveExchange.TakeRestartNotice());
        // Taking the notice uses it up, so a second call returns null.
        Assert.Null(SaveExchange.TakeRestartNotice());
    }

    [Fact]
    public async Task The_device_secret_is_a_user_only_file_sent_as_a_header_and_never_logged_nor_saved_and_another_secret_is_refused()
    {
        using var f = new GameFixture();
        await using var server = await TestServer.StartAsync();
        ServerLink.UseServer(server.BaseAddress);
        Exchange(SaveExchange.Upload);
        Assert.Equal(S("上传成功"), f.CenterTexts[^1]);

        var file = Path.Combine(f.DataRoot, DeviceKey.FileName);
        var key = File.ReadAllText(file);
        Assert.True(DeviceKey.IsKey(key), key.Length + " characters");
        // The mode must be exactly owner read and write, with no group or other bits. Windows is
        // left out because GetUnixFileMode is not supported there.
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        Assert.DoesNotContain(f.Log.Lines, l => l.Text.Contains(key, StringComparison.OrdinalIgnoreCase));
        Assert.DoesNotContain(key, File.ReadAllText(SaveData.getSavePath(null)), StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain(key, G_Report.GI().ReportBody("x"), StringComparison.OrdinalIgnoreCase);

        // The same device id from a data folder with another secret: neither way is allowed.
        var other = Path.Combine(f.DataRoot, "other");
        // An empty data folder makes the next exchange create a new secret, while the server still
        // knows the first one. The last assertion confirms that the two keys differ.
        CoreServices.Data = new DirectoryDataFolder(other);
        Exchange(SaveExchange.Upload);
        Assert.Equal(S("上传失败"), f.CenterTexts[^1]);
        Exchange(SaveExchange.Download);
        Assert.Equal(S(SaveExchange.NoSaveOrRefused), f.CenterTexts[^1]);
        Assert.NotEqual(key, File.ReadAllText(Path.Combine(other, DeviceKey.FileName)));
    }

    [Fact]
    public void Without_a_server_both_ways_open_the_network_error_window()
    {
        using var f = new GameFixture();
        // Port 0 lets the system pick a free port. It is noted and the listener stopped, which
        // leaves an address where nothing answers.
        using var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        var port = ((IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();
        ServerLink.UseServer(new Uri($"http://127.0.0.1:{port}"));

        foreach (var start in new Func<IFrameRunner, NWG_UploadSD?>[] { SaveExchange.Upload, SaveExchange.Download })
        {
            Exchange(start);
            f.Step();
            var win = ConfirmWin.m_sConfirmWin;
            Assert.NotNull(win);
            Assert.Equal("服务器连接失败，请查看是否连接网络。", win.m_oTitleL!.Text);
            Assert.False(win.IsOkOnly);
            // Dismissed and stepped before the next direction starts, so that each direction is
            // judged by its own window.
            win.CancelOK();
            f.Step();
        }
    }

    /// <summary>
    /// The match is case-sensitive and untrimmed, so a trailing newline already fails. Null stands
    /// for an answer without bytes.
    /// </summary>
    [Theory]
    [InlineData("Suc", true)]
    [InlineData("OK", false)]
    [InlineData("suc", false)]
    [InlineData("Suc\n", false)]
    [InlineData(null, false)]
    public void Only_an_answer_of_exactly_Suc_counts_as_an_upload(string? answer, bool ok)
    {
        var go = new NetWorkGo { download_b = answer is null ? null : SysFun.String2Byte(answer) };
        Assert.Equal(ok, SaveExchange.UploadSucceeded(go));
    }

    /// <summary>
    /// A null message selects the log check: no bytes gives a text on screen, while cut-off JSON
    /// and an object without a save are logged as unreadable.
    /// </summary>
    [Theory]
    [InlineData(null, SaveExchange.NoSaveOrRefused)]
    [InlineData("{\"m_oPlayer\":", null)]
    [InlineData("{}", null)]
    public void A_download_without_a_readable_save_leaves_the_local_one_alone(string? answer, string? message)
    {
        using var f = new GameFixture();
        var path = SaveData.getSavePath(null);
        var before = File.ReadAllText(path);

        SaveExchange.Downloaded(new NetWorkGo { download_b = answer is null ? null : SysFun.String2Byte(answer) });

        Assert.Equal(before, File.ReadAllText(path));
        // A rejected download must not leave a kept copy either, since nothing was replaced.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(path)!, "*before-download*"));
        if (message is not null) Assert.Equal([S(message)], f.CenterTexts);
        else Assert.Contains(f.Log.Errors, e => e.StartsWith("DownloadSD: the server's save is not readable", StringComparison.Ordinal));
    }
}
