using System.Text.RegularExpressions;

namespace Orvanta.Core;

public static partial class G_Fun
{
    /// <summary>The link target of a text that begins with "[url=": "[url=" removed, cut before the first "]".</summary>
    public static string getUrlBaseS(string? url)
    {
        if (url is null || !url.StartsWith("[url=", StringComparison.Ordinal))
        {
            return "";
        }

        var s = url.Replace("[url=", "", StringComparison.Ordinal);
        var end = s.IndexOf(']');
        return end >= 0 ? s[..end] : s;
    }

    /// <summary>The link colour (2, 139, 208).</summary>
    public static RgbaColor getClickCol() => new(0.007843138f, 0.54509807f, 0.8156863f, 1f);

    public static RgbaColor getDefaltLabelCol() => RgbaColor.Black;

    public static string getUID() => SysFun.getDeviceUID();

    /// <summary>The text without label mark-up (colours, "[-]", links), for plain-text logs.</summary>
    public static string StripMarkup(string? text) =>
        string.IsNullOrEmpty(text) ? "" : MarkupPattern().Replace(text, "");

    [GeneratedRegex(@"\[(?:[0-9a-fA-F]{8}|[0-9a-fA-F]{6}|-|/url|url=[^\]]*)\]")]
    private static partial Regex MarkupPattern();
}
