using System.Globalization;

namespace Orvanta.Engine;

/// <summary>The device's language by its engine name: "ChineseSimplified", "ChineseTraditional", "Chinese", "English", "Japanese" ...</summary>
public static class SystemLanguage
{
    /// <summary>
    /// The Linux release runs without the system's ICU (invariant globalization), where every culture
    /// reads as the invariant one: there the language comes from the locale variables instead.
    /// </summary>
    public static string Current =>
        CultureInfo.CurrentUICulture.Equals(CultureInfo.InvariantCulture) && !OperatingSystem.IsWindows()
            ? FromLocaleVariables(Environment.GetEnvironmentVariable)
            : FromCulture(CultureInfo.CurrentUICulture);

    public static string FromCulture(CultureInfo culture)
    {
        if (culture.Equals(CultureInfo.InvariantCulture)) return "English";
        if (FromChineseName(culture.Name) is { } chinese) return chinese;
        var neutral = culture.IsNeutralCulture ? culture : culture.Parent;
        if (neutral.Equals(CultureInfo.InvariantCulture)) neutral = culture;
        // "Norwegian Bokmål" → "Norwegian"; engine names are single English words.
        var english = neutral.EnglishName;
        var cut = english.IndexOfAny(new[] { ' ', '(' });
        return cut > 0 ? english[..cut] : english;
    }

    /// <summary>The language of the POSIX locale (LC_ALL, then LC_MESSAGES, then LANG; "zh_CN.UTF-8" is Simplified Chinese).</summary>
    public static string FromLocaleVariables(Func<string, string?> variable)
    {
        var locale = new[] { "LC_ALL", "LC_MESSAGES", "LANG" }.Select(variable).FirstOrDefault(v => !string.IsNullOrEmpty(v)) ?? "";
        // "zh_TW.UTF-8@variant" → "zh-TW".
        var name = locale.Split('.', '@')[0].Replace('_', '-');
        if (name is "" or "C" or "POSIX") return "English";
        if (FromChineseName(name) is { } chinese) return chinese;
        try
        {
            return FromCulture(CultureInfo.GetCultureInfo(name));
        }
        catch (CultureNotFoundException)
        {
            // Without culture data only the languages the game speaks can be told apart.
            return "English";
        }
    }

    private static string? FromChineseName(string name)
    {
        if (!name.StartsWith("zh", StringComparison.OrdinalIgnoreCase)) return null;
        if (name.Contains("Hant", StringComparison.OrdinalIgnoreCase)) return "ChineseTraditional";
        if (name.Contains("Hans", StringComparison.OrdinalIgnoreCase)) return "ChineseSimplified";
        var region = name.Length > 3 ? name[3..].ToUpperInvariant() : "";
        return region switch
        {
            "TW" or "HK" or "MO" => "ChineseTraditional",
            "CN" or "SG" => "ChineseSimplified",
            _ => "Chinese",
        };
    }
}
