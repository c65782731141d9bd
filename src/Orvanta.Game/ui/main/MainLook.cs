using Microsoft.Xna.Framework;

namespace Orvanta.Game;

/// <summary>The main screen's look: the four bands of the 720 by 1280 layout, font sizes and colours.</summary>
public static class MainLook
{
    public const float PanelWidth = 704f;

    public static readonly Vector2 UpPos = new(0, 530);
    public const float UpHeight = 212f;

    public static readonly Vector2 MidPos = new(0, 213);
    public const float MidHeight = 410f;

    /// <summary>
    /// Spans -538 to 2, which leaves 6 units below the log's lower edge at 8 and 6 above the bottom
    /// band's top at -544.
    /// </summary>
    public static readonly Vector2 PlayerPos = new(0, -268);
    public const float PlayerHeight = 540f;

    public static readonly Vector2 BottomPos = new(0, -590);
    public const float BottomHeight = 92f;

    public const float NameSize = 32f;
    public const float DateSize = 24f;
    public const float RealmSize = 26f;
    public const float ActionSize = 23f;
    public const float LogSize = 24f;

    /// <summary>The wide layout's log and chronicle never go below these pixel sizes (on a small window their sizes in units would).</summary>
    public const float LogPixels = 20f;
    public const float ChroniclePixels = 18f;
    public const float HeaderSize = 26f;
    public const float LineSize = 22f;
    public const float BottomButtonSize = 28f;

    public static readonly Color DayBar = new(214, 178, 96);
    public static readonly Color Track = new(80, 64, 52);
}
