using System.Globalization;

namespace Orvanta.Core;

public static partial class G_Fun
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>
    /// d cut toward zero to max_decimal decimals (unchanged when max_decimal ≤ 0). The scaled value is
    /// first rounded to a few more decimals, so that 4.1 (stored as 4.0999…) stays 4.10.
    /// </summary>
    public static double NumTruncate(double d, int max_decimal)
    {
        if (max_decimal <= 0)
        {
            return d;
        }

        var scale = Math.Pow(10, max_decimal);
        return TruncateExact(d * scale) / scale;
    }

    /// <summary>
    /// The whole part of d once floating-point error is removed: 19.999999999999996 (0.2 × 100) gives 20,
    /// while 19.99 still gives 19.
    /// </summary>
    public static double TruncateExact(double d)
    {
        if (double.IsNaN(d) || double.IsInfinity(d))
        {
            return d;
        }

        var cleaned = Math.Abs(d) < 1e15 ? Math.Round(d, ExactDecimals) : d;
        return Math.Truncate(cleaned);
    }

    // Decimals kept when removing floating-point error before a cut: far beyond any shown digit,
    // far above the error of a few double operations.
    private const int ExactDecimals = 6;

    /// <summary>The shortest fixed-point text of d with at most max_decimal decimals (−1: no cap).</summary>
    public static string NumToString(double d, int max_decimal = -1)
    {
        var plain = d.ToString(Inv);
        for (var i = 0; i <= 4; i++)
        {
            var t = d.ToString("F" + i.ToString(Inv), Inv);
            if (t == plain || (max_decimal != -1 && i == max_decimal))
            {
                return t;
            }
        }

        return plain;
    }

    /// <summary>Short text with the unit K or M: 1234 → 1.23K, 123456 → 123K, 2500000 → 2.50M.</summary>
    public static string NumToString4Show(int d)
    {
        var a = Math.Abs((long)d);
        if (a <= 1000)
        {
            return d.ToString(Inv);
        }

        string unit;
        double divisor;
        if (a <= 1_000_000)
        {
            unit = "K";
            divisor = 1000;
        }
        else
        {
            unit = "M";
            divisor = 1_000_000;
        }

        var v = NumTruncate(d / divisor, 2);
        var t = v.ToString("F2", Inv);
        if (t.Length > 4)
        {
            t = t[..4];
        }

        if (t.Length > 3 && t[3] == '.')
        {
            t = t.Remove(3, 1);
        }

        return t + unit;
    }

    /// <summary>Below 1000 the plain text of d, else the short text of its whole part; "+" in front when asked and positive.</summary>
    public static string NumToString4DB_Show(double d, int max_decimal, bool isAddPre)
    {
        var a = TruncateToInt(d);
        var text = d < 1000 ? NumToString(d, max_decimal) : NumToString4Show(a);
        return isAddPre && a > 0 ? "+" + text : text;
    }

    /// <summary>"0", or the sign, partAdd and the magnitude ("+ 12.3K", "- 3").</summary>
    public static string NumAddOrSubString(double d, string partAdd = " ", bool isShow = false)
    {
        if (d == 0)
        {
            return "0";
        }

        var sign = d > 0 ? "+" : "-";
        var magnitude = isShow ? NumToString4Show(TruncateToInt(Math.Abs(d))) : NumToString(Math.Abs(d), 2);
        return sign + partAdd + magnitude;
    }

    /// <summary>
    /// A change as the log shows it: the sign, partAdd and the magnitude with at most 2 decimals below
    /// 1000 ("+ 0.3", "- 12"), the short form above ("+ 12.3K"); empty when it rounds to nothing, so a
    /// change that is not zero never reads as 0.
    /// </summary>
    public static string NumChangeString(double d, string partAdd = " ")
    {
        var magnitude = Math.Round(Math.Abs(d), 2);
        if (double.IsNaN(d) || magnitude == 0)
        {
            return "";
        }

        var text = magnitude < 1000 ? NumToString(magnitude, 2) : NumToString4Show(TruncateToInt(magnitude));
        return (d > 0 ? "+" : "-") + partAdd + text;
    }

    /// <summary>Composite formatting ("{0}", "{1}", …) with "." as decimal point and no grouping.</summary>
    public static string getMultiParamsS(string pre, params object?[]? values) =>
        string.Format(Inv, pre, values ?? []);

    private static int TruncateToInt(double d)
    {
        if (double.IsNaN(d))
        {
            return 0;
        }

        return (int)Math.Clamp(TruncateExact(d), int.MinValue, int.MaxValue);
    }
}
