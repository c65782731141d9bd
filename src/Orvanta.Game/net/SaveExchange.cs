using System.Globalization;
using Orvanta.Core;

namespace Orvanta.Game;

/// <summary>
/// Upload and download of the save, started from the game menu once the player confirmed. Both
/// run over frames on the main thread; their outcome is a centre message, the network-error
/// window, or (for a download) the downloaded life after a restart through the loading scene.
/// </summary>
public static class SaveExchange
{
    public const string UploadSD = "UploadSD";
    public const string DownloadSD = "DownloadSD";
    public const string Suc = "Suc";
    public const string NoSave = "没有存档";
    public const string NoSaveOrRefused = "没有存档或没有权限";
    public const string DownloadedText = "下载存档完成";
    public const string DownloadedKeptText = "下载存档完成_旧档";

    private static string? _restartNotice;

    static SaveExchange() => CoreServices.RegisterReset(() => _restartNotice = null);

    /// <summary>What the game scene after a download's restart tells the player; given once.</summary>
    public static string? TakeRestartNotice()
    {
        var n = _restartNotice;
        _restartNotice = null;
        return n;
    }

    /// <summary>Sends the current save (the menu's "上传存档"); "上传成功" when the server answers "Suc", else "上传失败".</summary>
    public static NWG_UploadSD? Upload(IFrameRunner? frames = null)
    {
        if (Key() is not { } key) return null;
        var go = new NWG_UploadSD("POST", key) { post_s = SaveData.HasCurrent ? SysFun.getObToJosn(SaveData.GI(), 1) : "" };
        go.end_cb = () => ShowCenter(MultiLang.GI().S(UploadSucceeded(go) ? "上传成功" : "上传失败"));
        Start(UploadSD, go, frames);
        return go;
    }

    /// <summary>The menu's "下载存档": fetches the server's save for this device; a readable one replaces the local save and the game restarts with it.</summary>
    public static NWG_UploadSD? Download(IFrameRunner? frames = null)
    {
        if (Key() is not { } key) return null;
        var go = new NWG_UploadSD("GET", key);
        go.end_cb = () => Downloaded(go);
        Start(DownloadSD, go, frames);
        return go;
    }

    public static bool UploadSucceeded(NetWorkGo go) => go.isDown() && SysFun.Byte2String(go.download_b!) == Suc;

    /// <summary>What a download's answer does.</summary>
    public static void Downloaded(NetWorkGo go)
    {
        if (!go.isDown())
        {
            ShowCenter(MultiLang.GI().S(NoSaveOrRefused));
            return;
        }

        var text = SysFun.Byte2String(go.download_b!);
        if (text.Length == 0)
        {
            ShowCenter(MultiLang.GI().S(NoSave));
            return;
        }

        var sd = SaveData.FromText(text, out var problem);
        if (sd is null)
        {
            // The local save stays as it is; the error window and report follow from the log line.
            G_Fun.PrintError("DownloadSD: the server's save is not readable: " + problem);
            return;
        }

        var kept = ReplaceLocalSave(sd);
        _restartNotice = kept is null ? MultiLang.GI().S(DownloadedText) : MultiLang.GI().S(DownloadedKeptText, Path.GetFileName(kept));
        // The restart that keeps the save: the game scene starts afresh with the downloaded life.
        BottomMenu.AgainCB(false);
    }

    /// <summary>
    /// Keeps the local save as a dated copy beside it, then writes the downloaded one through the
    /// atomic save and makes it current (a day saved before the restart then saves the new life).
    /// </summary>
    public static string? ReplaceLocalSave(SaveData sd)
    {
        SaveData.FlushSaves();
        var path = SaveData.getSavePath(null);
        string? kept = null;
        if (File.Exists(path))
        {
            kept = BackupPath(path);
            var temp = kept + SaveFile.TempMarker + Guid.NewGuid().ToString("N");
            File.Copy(path, temp);
            File.Move(temp, kept);
            G_Fun.Print("DownloadSD: the replaced save is kept as " + kept, "net", G_Fun.ColGray);
            DatedBackups.Prune(path);
        }

        SaveData.SetCurrent(sd);
        SaveData.Save(null, sd, true);
        SaveData.FlushSaves();
        return kept;
    }

    /// <summary>"default.data.before-download-20261225-105012" (a number added when that exists already).</summary>
    public static string BackupPath(string path)
    {
        var stamp = CoreServices.Clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = path + ".before-download-" + stamp;
        for (var n = 1; File.Exists(target); n++) target = path + ".before-download-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        return target;
    }

    /// <summary>Over the window's frames (or those given); without frames the answer is handled on a worker thread.</summary>
    private static void Start(string fun, NetWorkGo go, IFrameRunner? frames)
    {
        var runner = frames ?? PlatformServices.Current?.FrameRunner;
        var ready = ServerLink.Ready;
        if (runner is null)
        {
            ServerLink.WhenReady(() => _ = SysFun.GetUrlAsync(Load_KV.ExchangeURL(fun), go), go.error_cb);
            return;
        }

        // A server still starting is waited for over frames, so every callback runs on the main thread.
        runner.RunEachFrame(() =>
        {
            if (!ready.IsCompleted) return false;
            if (ready.IsCompletedSuccessfully) SysFun.GetURL_Data(Load_KV.ExchangeURL(fun), go, runner);
            else go.error_cb?.Invoke();
            return true;
        });
    }

    /// <summary>The device's key; a key replaced now, or one that cannot be had, is said at once (and stays on the main screen's notice).</summary>
    private static string? Key()
    {
        var key = DeviceKey.Get(out var told);
        if (told is not null) ShowCenter(MultiLang.GI().S(told.Key, told.Path));
        return key;
    }

    private static void ShowCenter(string text) => GIM.G<UIManage>()?.ShowCenterText(text);
}
