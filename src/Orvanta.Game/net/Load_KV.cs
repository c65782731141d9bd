using System.Globalization;
using Orvanta.Core;

namespace Orvanta.Game;

/// <summary>Class-wide values of the loading scene, and the addresses of the game server's requests.</summary>
public static class Load_KV
{
    public const string VersionFormat = "http://{0}:{1}//{5}?now_v={2}&fun={6}&device={3}&uid={4}&language={7}&channel={8}{9}";
    public const string ReportFormat = "http://{0}:{1}/{2}?fun={3}&uid={4}";
    public const string ExchangeFormat = "http://{0}:{1}//{2}?fun={3}&uid={4}";

    /// <summary>The version-check address.</summary>
    public static string getURL(string now_v, string md5) => getURL(now_v, md5, MultiLang.GI().m_oE == LanguageE.英语);

    public static string getURL(string now_v, string md5, bool english)
    {
        var kv = Game_KV.GI();
        return string.Format(CultureInfo.InvariantCulture, VersionFormat, kv.m_sURL, kv.port, Uri.EscapeDataString(now_v), "android",
            Uid(), kv.game_name, "CheckVersion", english ? "en" : "cn", kv.qudao, md5);
    }

    /// <summary>An error report or trail address ("UpLoadError"): one slash before the game name.</summary>
    public static string ReportURL(string fun) => Format(ReportFormat, fun);

    /// <summary>A save-exchange address ("UploadSD", "DownloadSD"): two slashes before the game name.</summary>
    public static string ExchangeURL(string fun) => Format(ExchangeFormat, fun);

    public static string getGameSceneN() => SceneRegistry.MainGame;

    public static string getQ_Qun() => Game_KV.GI().qun_name;

    private static string Format(string format, string fun)
    {
        var kv = Game_KV.GI();
        return string.Format(CultureInfo.InvariantCulture, format, kv.m_sURL, kv.port, kv.game_name, fun, Uid());
    }

    private static string Uid() => Uri.EscapeDataString(SysFun.getDeviceUID());
}
