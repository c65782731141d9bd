namespace Orvanta.Server.Http;

/// <summary>The <c>fun</c> values the game sends.</summary>
internal static class Fun
{
    public const string CheckVersion = "CheckVersion";
    public const string UpLoadError = "UpLoadError";
    public const string UploadSD = "UploadSD";
    public const string DownloadSD = "DownloadSD";
}
