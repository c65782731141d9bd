/*
 * Turns download callbacks into fixed Chinese log lines under the "ads" tag, with OnIdle left
 * silent. It holds no state and ignores the byte counts and names passed in. The full-screen and
 * rewarded load listeners attach a new instance to each loaded video, the splash load listener
 * only to an ad of the download type.
 */
using Orvanta.Core;

namespace Orvanta.Game.AdNet;

/// <summary>App-download progress, logged only (the house network never downloads anything).</summary>
public sealed class AppDownloadListener : IAppDownloadListener
{
    public void OnIdle()
    {
    }

    public void OnDownloadActive(long totalBytes, long currBytes, string fileName, string appName) => G_Fun.Print("下载中，点击下载区域暂停", "ads");

    public void OnDownloadPaused(long totalBytes, long currBytes, string fileName, string appName) => G_Fun.Print("下载暂停，点击下载区域继续", "ads");

    public void OnDownloadFailed(long totalBytes, long currBytes, string fileName, string appName) => G_Fun.Print("下载失败，点击下载区域重新下载", "ads");

    public void OnDownloadFinished(long totalBytes, string fileName, string appName) => G_Fun.Print("下载完成，点击下载区域重新下载", "ads");

    public void OnInstalled(string fileName, string appName) => G_Fun.Print("安装完成，点击下载区域打开", "ads");
}
