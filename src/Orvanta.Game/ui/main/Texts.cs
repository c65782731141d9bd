using Orvanta.Core;

namespace Orvanta.Game;

/// <summary>
/// Texts of the screens that may not be in an older language table yet: the table's text when it
/// has the key, otherwise the same words kept here.
/// </summary>
internal static class Texts
{
    private static readonly Dictionary<string, (string Zh, string En)> Kept = new()
    {
        ["菜单暂未开放"] = ("菜单功能尚未开放，敬请期待", "The menu isn't available yet"),
    };

    public static string S(string key)
    {
        var lang = MultiLang.GI();
        if (lang.m_oData.name_data.ContainsKey(key) || !Kept.TryGetValue(key, out var kept)) return lang.S(key);
        return lang.getE() == LanguageE.简体中文 ? kept.Zh : kept.En;
    }
}
