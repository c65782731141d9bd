/*
 * Checks how a .NET culture is turned into the engine's language name.
 */
using System.Globalization;

namespace Orvanta.Engine.Tests;

public class SystemLanguageTests
{
    /// <summary>
    /// Chinese is split by script or region, and plain zh stays "Chinese"; other languages ignore
    /// the region. The empty name is .NET's invariant culture, which maps to English.
    /// </summary>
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
        Assert.Equal(expected, SystemLanguage.FromCulture(CultureInfo.GetCultureInfo(culture)));
    }
}
