/*
 * Fixes the exact texts G_Fun makes from numbers for display: plain, shortened with K and M,
 * signed, and truncated. Most tests are tables of input and expected text. One sweeps a whole
 * range against an independent decimal calculation, and the last repeats a few calls under German
 * settings.
 */
using System.Globalization;
using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class NumberTextTests
{
    [Theory]
    [InlineData(2.5, 2, "2.5")]
    [InlineData(3.0, -1, "3")]
    [InlineData(1.0 / 3, 2, "0.33")]
    [InlineData(1.23456, -1, "1.23456")]
    [InlineData(2.0 / 3, 0, "1")]
    [InlineData(-2.0 / 3, 2, "-0.67")]
    public void NumToString_gives_the_shortest_fixed_text(double d, int cap, string expected) =>
        Assert.Equal(expected, G_Fun.NumToString(d, cap));

    /// <summary>
    /// Shortening starts above 1000 and changes to M above 1000000, so both limits keep the smaller
    /// form. The number is cut, not rounded, to four characters including point and minus: 12345 is
    /// 12.34, then "12.3K"; 123456 leaves "123.", whose point is dropped; -1500 gives "-1.5K".
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1000")]
    [InlineData(1001, "1.00K")]
    [InlineData(1234, "1.23K")]
    [InlineData(12345, "12.3K")]
    [InlineData(123456, "123K")]
    [InlineData(1000000, "1000K")]
    [InlineData(2500000, "2.50M")]
    [InlineData(-1500, "-1.5K")]
    [InlineData(4100, "4.10K")]
    [InlineData(8200, "8.20K")]
    [InlineData(4099, "4.09K")]
    [InlineData(2300000, "2.30M")]
    [InlineData(2299999, "2.29M")]
    [InlineData(-8200, "-8.2K")]
    public void NumToString4Show_uses_K_and_M(int d, string expected) =>
        Assert.Equal(expected, G_Fun.NumToString4Show(d));

    [Fact]
    public void Short_texts_of_round_numbers_lose_no_hundredth()
    {
        var wrong = new List<string>();
        for (var d = 1010; d <= 2_000_000; d += 10)
        {
            var divisor = d <= 1_000_000 ? 1000m : 1_000_000m;
            // Decimal arithmetic is exact here. In double, a product such as 0.29 * 100 falls just
            // below 29, and truncating it would lose a hundredth.
            var v = decimal.Truncate(d / divisor * 100) / 100;
            var t = v.ToString("F2", CultureInfo.InvariantCulture);
            t = t.Length > 4 ? t[..4] : t;
            // A cut right after the point, as in "123.", must not leave the point behind.
            if (t.Length > 3 && t[3] == '.')
                t = t.Remove(3, 1);
            var expected = t + (d <= 1_000_000 ? "K" : "M");
            if (G_Fun.NumToString4Show(d) != expected)
                wrong.Add(d + " → " + G_Fun.NumToString4Show(d));
        }

        Assert.Empty(wrong);
    }

    /// <summary>
    /// The flag asks for a plus sign, yet 0.4 gets none while 999.5 and 1500 do; a negative number
    /// keeps only its minus.
    /// </summary>
    [Theory]
    [InlineData(999.5, 2, true, "+999.5")]
    [InlineData(1500, 2, false, "1.50K")]
    [InlineData(1500, 2, true, "+1.50K")]
    [InlineData(0.4, 2, true, "0.4")]
    [InlineData(-2, 2, true, "-2")]
    public void NumToString4DB_Show(double d, int cap, bool pre, string expected) =>
        Assert.Equal(expected, G_Fun.NumToString4DB_Show(d, cap, pre));

    /// <summary>
    /// With isShow the number is cut to a whole one, so 19.99 gives 19, but 19.999999999999996
    /// counts as 20 because it differs only by floating-point error. Without it, 1.256 is rounded
    /// to 1.26. Zero has no sign and no separator.
    /// </summary>
    [Theory]
    [InlineData(-3, false, "- 3")]
    [InlineData(0, true, "0")]
    [InlineData(12345, true, "+ 12.3K")]
    [InlineData(1.256, false, "+ 1.26")]
    [InlineData(19.999999999999996, true, "+ 20")]
    [InlineData(19.99, true, "+ 19")]
    public void NumAddOrSubString(double d, bool isShow, string expected) =>
        Assert.Equal(expected, G_Fun.NumAddOrSubString(d, " ", isShow));

    /// <summary>
    /// Zero decimals means no cutting at all, so 1.239 stays as it is. The values 4.1 and 0.29 must
    /// survive although doubles cannot hold them exactly.
    /// </summary>
    [Theory]
    [InlineData(1.239, 2, 1.23)]
    [InlineData(-1.239, 2, -1.23)]
    [InlineData(1.239, 0, 1.239)]
    [InlineData(4.1, 2, 4.1)]
    [InlineData(0.29, 2, 0.29)]
    [InlineData(-4.1, 2, -4.1)]
    [InlineData(4.0999, 2, 4.09)]
    public void NumTruncate_cuts_toward_zero(double d, int decimals, double expected) =>
        Assert.Equal(expected, G_Fun.NumTruncate(d, decimals), 10);

    [Fact]
    public void Number_texts_ignore_the_regional_settings()
    {
        var old = CultureInfo.CurrentCulture;
        try
        {
            // German settings write a decimal comma, so any helper that used the current culture
            // would give "2,5" or misread "0.5".
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal("2.5", G_Fun.NumToString(2.5, 2));
            Assert.Equal("1.23K", G_Fun.NumToString4Show(1234));
            Assert.Equal("a 1.5 b 1000", G_Fun.getMultiParamsS("a {0} b {1}", 1.5, 1000));
            Assert.Equal([0.5], G_Fun.getListS<double>("0.5"));
        }
        finally
        {
            // Restored even when a check fails, so the changed culture does not leak into later
            // work on this thread.
            CultureInfo.CurrentCulture = old;
        }
    }
}
