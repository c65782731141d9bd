/*
 * Turns a .NET culture, by default the current UI culture, into an English language name. Chinese
 * is split by script, then by region; other cultures take the first word of their neutral
 * culture's English name.
 */
using System.Globalization;

namespace Orvanta.Engine;

/// <summary>The device's language by its engine name: "ChineseSimplified", "ChineseTraditional", "Chinese", "English", "Japanese" ...</summary>
public static class SystemLanguage
{
    public static string Current => FromCulture(CultureInfo.CurrentUICulture);

    public static string FromCulture(CultureInfo culture)
    {
        if (culture.Equals(CultureInfo.InvariantCulture)) return "English";
        var name = culture.Name;
        if (name.StartsWith("zh", StringComparison.OrdinalIgnoreCase))
        {
            // Script is tested before region, so "zh-Hans-HK" gives "ChineseSimplified" although
            // HK alone maps to "ChineseTraditional".
            if (name.Contains("Hant", StringComparison.OrdinalIgnoreCase)) return "ChineseTraditional";
            if (name.Contains("Hans", StringComparison.OrdinalIgnoreCase)) return "ChineseSimplified";
            // "zh-TW" leaves "TW"; a bare "zh" leaves "" and ends as "Chinese".
            var region = name.Length > 3 ? name[3..].ToUpperInvariant() : "";
            return region switch
            {
                "TW" or "HK" or "MO" => "ChineseTraditional",
                "CN" or "SG" => "ChineseSimplified",
                _ => "Chinese",
            };
        }
        var neutral = culture.IsNeutralCulture ? culture : culture.Parent;
        // Without this, a culture directly under the invariant one would be named "Invariant".
        if (neutral.Equals(CultureInfo.InvariantCulture)) neutral = culture;
        // "Norwegian Bokmål" → "Norwegian"; engine names are single English words.
        var english = neutral.EnglishName;
        var cut = english.IndexOfAny(new[] { ' ', '(' });
        return cut > 0 ? english[..cut] : english;
    }
}
