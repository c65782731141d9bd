using System.Globalization;

namespace Orvanta.Core;

/// <summary>Colour mark-up of label texts.</summary>
public static class UI_Fun
{
    public static readonly RgbaColor White = new(1f, 1f, 1f, 1f);

    /// <summary>Eight uppercase hex digits RRGGBBAA; each channel × 255 in single precision, truncated.</summary>
    public static string color2String(RgbaColor _c) =>
        Hex(_c.R) + Hex(_c.G) + Hex(_c.B) + Hex(_c.A);

    /// <summary>The text in the colour; white texts carry no mark-up.</summary>
    public static string getUILabelString(RgbaColor _c, string _t) =>
        _c == White ? _t : "[" + color2String(_c) + "]" + _t + "[-]";

    private static string Hex(float channel) =>
        ((int)(channel * 255f)).ToString("X2", CultureInfo.InvariantCulture);
}
