/*
 * Checks the two ways SystemLanguage finds the engine's language name: from a .NET culture, and
 * from the locale variables of the environment. Both tell Chinese variants apart by region, give
 * plain "Chinese" where none is named, and fall back to English.
 */
using System.Globalization;

namespace Orvanta.Engine.Tests;

public class SystemLanguageTests
{
    [Theory]
    [InlineData("zh-CN", "ChineseSimplified")]
    [InlineData("zh-SG", "ChineseSimplified")]
    [InlineData("zh-Hans", "ChineseSimplified")]
    [InlineData("zh-TW", "ChineseTraditional")]
    [InlineData("zh-HK", "ChineseTraditional")]
    [InlineData("zh-Hant-HK", "ChineseTraditional")]
    [InlineData("zh", "Chinese")]
    [InlineData("en-US", "English")]
    [InlineData("en", "English")]
    [InlineData("ja-JP", "Japanese")]
    [InlineData("de-AT", "German")]
    [InlineData("", "English")]
    public void Culture_maps_to_the_engine_language_name(string culture, string expected)
    {
        // The empty name is the invariant culture, which has no language of its own and must come
        // out as English.
        Assert.Equal(expected, SystemLanguage.FromCulture(CultureInfo.GetCultureInfo(culture)));
    }

    // The Linux release has no culture data: LC_ALL wins over LC_MESSAGES over LANG, encodings and variants are cut.
    [Theory]
    [InlineData(null, null, "zh_CN.UTF-8", "ChineseSimplified")]
    [InlineData(null, "zh_TW.UTF-8", "en_US.UTF-8", "ChineseTraditional")]
    [InlineData("en_GB.UTF-8", "zh_CN.UTF-8", "zh_CN.UTF-8", "English")]
    [InlineData("", null, "zh_HK.Big5@stroke", "ChineseTraditional")]
    [InlineData(null, null, "zh.UTF-8", "Chinese")]
    [InlineData(null, null, "C.UTF-8", "English")]
    [InlineData(null, null, "POSIX", "English")]
    [InlineData(null, null, null, "English")]
    [InlineData(null, null, "de_DE.UTF-8", "German")]
    public void Locale_variables_map_to_the_engine_language_name(string? all, string? messages, string? lang, string expected)
    {
        // The variables come from a dictionary through a lookup function, so the test leaves the
        // real environment alone. An empty LC_ALL counts as unset: that row falls through to LANG.
        var vars = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        Assert.Equal(expected, SystemLanguage.FromLocaleVariables(name => vars.GetValueOrDefault(name)));
    }
}
