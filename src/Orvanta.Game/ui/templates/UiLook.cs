/*
 * Holds the colours, font sizes and sprite names that the window templates and UiParts read, so a
 * change here reaches every window using that value. It has no behaviour or changing state. Sizes
 * of boxes mostly live with the templates instead.
 */
using Microsoft.Xna.Framework;

namespace Orvanta.Game;

/// <summary>The one place of the windows' look: colours, font sizes and sprite names.</summary>
public static class UiLook
{
    /// <summary>
    /// The colours are opaque; see-through parts set Alpha on their sprite, as with Shade, used at
    /// 0.55 behind windows and 0.82 behind the house break.
    /// </summary>
    public static readonly Color Ink = new(38, 32, 28);
    public static readonly Color SoftInk = new(104, 90, 76);
    public static readonly Color Cinnabar = new(178, 34, 34);
    public static readonly Color Paper = new(250, 243, 228);
    public static readonly Color Link = new(2, 139, 208);
    public static readonly Color Gold = new(214, 178, 96);
    public static readonly Color Shade = new(18, 14, 12);

    /// <summary>Alpha of the shade behind windows.</summary>
    public const float ShadeAlpha = 0.55f;

    /// <summary>
    /// These are font sizes: RowSize here is the text of a row, while SimpleSelWinTemplate.RowSize
    /// is its box.
    /// </summary>
    public const float TitleSize = 36f;
    public const float TextSize = 28f;
    public const float RowSize = 27f;
    public const float HeaderSize = 24f;
    public const float ButtonSize = 28f;
    public const float HintSize = 21f;
    public const float CenterMessageSize = 26f;

    public const string PaperTile = "bg_paper";
    public const string PanelLight = "panel_light";
    public const string PanelDark = "panel_dark";
    public const string PanelClear = "panel_clear";
    public const string Button = "button";
    public const string ButtonMain = "button_red";
    public const string Row = "row";
    public const string RowMark = "bullet";
    public const string Divider = "divider";
    /// <summary>
    /// Used for flat shapes such as shades, axes and bars, which take their look from the sprite's
    /// Color.
    /// </summary>
    public const string White = "white";
    public const string OrnamentL = "title_ornament_l";
    public const string OrnamentR = "title_ornament_r";
    public const string ScrollTrack = "scroll_track";
    public const string ScrollThumb = "scroll_thumb";

    /// <summary>A shade that covers any screen, whatever its height fix.</summary>
    public static readonly Vector2 ShadeSize = new(4000, 4000);
}
