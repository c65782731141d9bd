using Microsoft.Xna.Framework;

namespace Orvanta.Game;

/// <summary>Sizes and positions of the character window (colours and sprites come from <see cref="UiLook"/>).</summary>
public static class CharacterWinLook
{
    /// <summary>The auto-select switch is a dark pill, so both of its label colours read on it.</summary>
    public static readonly Color SwitchBack = new(58, 48, 40);

    /// <summary>The auto-select switch is on exactly while its label has this colour.</summary>
    public static readonly Color AutoOn = new(0, 255, 0);
    public static readonly Color AutoOff = Color.White;

    public static readonly Vector2 PanelSize = new(712, 1110);
    public static readonly Vector2 PanelCenter = new(0, 25);

    /// <summary>Paper left below the lowest button (the panel never grows past <see cref="PanelSize"/>).</summary>
    public const float PanelMargin = 64f;

    public const float TitleY = 468f;
    public const float UpLeftFont = 24f;
    public static readonly Vector2 UpLeftPos = new(-305, 558);
    public static readonly Vector2 AutoSelPos = new(248, 528);
    public static readonly Vector2 AutoSelSize = new(112, 44);

    public const float PortraitWidth = 110f;

    /// <summary>The frame and picture sit this far inside the portrait's width, leaving air beside the name.</summary>
    public const float PortraitInset = 6f;
    public const float DividerY = 404f;

    /// <summary>The text area: left, top, width and height in window units.</summary>
    public const float TextLeft = -300f;
    public const float TextTop = 390f;
    public const float TextWidth = 600f;
    public const float TextHeight = 470f;
    public const float TextFont = UiLook.TextSize;
    public const float TextLineSpacing = 8f;
    public const float PortraitTextGap = 16f;

    public const float ScrollBarX = 318f;

    /// <summary>Button row height (placement step) and the drawn button inside it.</summary>
    public const float ButtonH = 74f;
    public const float ButtonDrawnInset = 10f;
    public const float ButtonFont = 28f;
    public const float ButtonMinLabel = 100f;
    public const float ButtonPad = 35f;
    public const float ButtonMaxOneColumn = 640f;

    /// <summary>Narrow enough that a right-column help mark stays clear of the left column.</summary>
    public const float ButtonMaxTwoColumns = 228f;
    public const float TimeFont = 26f;
    public static readonly Vector2 HelpMarkSize = new(28, 28);
}
