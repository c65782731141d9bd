using Orvanta.Core;
using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>
/// Puts Core's language in place for the window: the device language, an optional forced language
/// from the command line, and the language table (index only; the full start-up loads it again
/// after the other tables).
/// </summary>
public static class CoreBoot
{
    /// <summary>Language codes of the command line.</summary>
    public const string English = "en";
    public const string Chinese = "zh";

    /// <summary>The language forced for this run, or null for the stored setting / the device's.</summary>
    public static string? ForcedLanguage { get; private set; }

    static CoreBoot() => CoreServices.RegisterReset(() => ForcedLanguage = null);

    /// <summary>The player chose a language in the menu: from now on the stored setting decides.</summary>
    public static void ForgetForced() => ForcedLanguage = null;

    /// <summary>Loads the language table; false (and an error line) when it cannot be read.</summary>
    public static bool Start(string? forcedLanguage, string systemLanguage)
    {
        ForcedLanguage = forcedLanguage;
        MultiLang.SystemLanguage = systemLanguage;
        var lang = MultiLang.GI();
        ApplyForced(lang);
        try
        {
            lang.initPre();
            return true;
        }
        catch (Exception e) when (e is TableLoadException or IOException or System.Text.Json.JsonException)
        {
            G_Fun.PrintError("Language table: " + e.Message);
            return false;
        }
    }

    /// <summary>The forced language wins over the stored setting and the device.</summary>
    public static void ApplyForced(MultiLang lang)
    {
        lang.m_oE = ForcedLanguage switch
        {
            English => LanguageE.英语,
            Chinese => LanguageE.简体中文,
            _ => lang.m_oE,
        };
    }

    /// <summary>"en" or "zh" from a command-line value; throws for anything else.</summary>
    public static string ParseLanguage(string value) => value.ToLowerInvariant() switch
    {
        "en" or "english" => English,
        "zh" or "cn" or "chinese" => Chinese,
        _ => throw new ArgumentException($"--lang needs en or zh, not '{value}'"),
    };
}
