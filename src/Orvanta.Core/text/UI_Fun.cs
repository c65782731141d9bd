using System.Globalization;

namespace Orvanta.Core;

/// <summary>Colour mark-up of label texts.</summary>
public static class UI_Fun
{
    public static readonly RgbaColor White = new(1f, 1f, 1f, 1f);
    public static readonly RgbaColor Black = new(0f, 0f, 0f, 1f);
    public static readonly RgbaColor Red = new(1f, 0f, 0f, 1f);
    public static readonly RgbaColor Green = new(0f, 1f, 0f, 1f);
    public static readonly RgbaColor Yellow = new(1f, 0.92156863f, 0.015686275f, 1f);

    /// <summary>Eight uppercase hex digits RRGGBBAA; each channel × 255 in single precision, truncated.</summary>
    public static string color2String(RgbaColor _c) =>
        Hex(_c.R) + Hex(_c.G) + Hex(_c.B) + Hex(_c.A);

    /// <summary>The text in the colour; white texts carry no mark-up.</summary>
    public static string getUILabelString(RgbaColor _c, string _t) =>
        _c == White ? _t : "[" + color2String(_c) + "]" + _t + "[-]";

    /// <summary>A plain line of the text log: the text in black.</summary>
    public static string getAddS(string s) => "[000000]" + s + "[-]";

    /// <summary>Developer-console colouring (rich-text tags of the log viewer, never a label).</summary>
    public static string getColorL4Debug(RgbaColor _c, string _s)
    {
        var name = _c == Green ? "green" : _c == Red ? "red" : _c == Yellow ? "yellow" : "white";
        return "<color=" + name + ">" + _s + "</color>";
    }

    private static string Hex(float channel) =>
        ((int)(channel * 255f)).ToString("X2", CultureInfo.InvariantCulture);
}
