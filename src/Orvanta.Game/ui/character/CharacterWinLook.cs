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

    /// <summary>The paper's width, and its height before the first fill.</summary>
    public static readonly Vector2 PanelSize = new(712, 1110);
    public static readonly Vector2 PanelCenter = new(0, 25);

    /// <summary>Paper left below the lowest button.</summary>
    public const float PanelMargin = 48f;

    /// <summary>Paper left above the highest heading part (top-left text, switch, title, portrait).</summary>
    public const float PagePadTop = 44f;

    /// <summary>The tallest page: the design height less a strip of shade above and below.</summary>
    public const float PageMaxHeight = UIManage.DesignHeight - 2 * 16f;

    /// <summary>Air between the text area and the first button when the text sits on the buttons.</summary>
    public const float TextButtonGap = 24f;

    /// <summary>A short text still gets a few lines of room, so the page never looks cramped.</summary>
    public const float MinTextHeight = 96f;

    /// <summary>Widest title at full size: the portrait left of it then still lies on the paper.</summary>
    public const float NameMaxWidth = 420f;

    public const float TitleY = 468f;
    public const float UpLeftFont = 24f;
    public static readonly Vector2 UpLeftPos = new(-305, 558);
    public static readonly Vector2 AutoSelPos = new(248, 528);
    public static readonly Vector2 AutoSelSize = new(112, 44);

    public const float PortraitWidth = 110f;

    /// <summary>The frame and picture sit this far inside the portrait's width, leaving air beside the name.</summary>
    public const float PortraitInset = 6f;
    public const float DividerY = 404f;

    /// <summary>The text area: left, top, width and its tallest height in window units.</summary>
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
    public const float ButtonMaxTwoColumns = 220f;
    /// <summary>A caption too long for its button wraps into the button's height less this.</summary>
    public const float CaptionInset = 14f;
    public const float CaptionMinFont = 16f;
    public const float TimeFont = 26f;
    public static readonly Vector2 HelpMarkSize = new(28, 28);

    /// <summary>The spread on a wide window: two pages of the portrait window's width side by side, at most this tall.</summary>
    public static readonly Vector2 SpreadSize = new(1440, PageMaxHeight);

    /// <summary>Shade left beside the spread at least; a narrower window keeps the one-page form.</summary>
    public const float SpreadMargin = 60f;
    public const float SpreadPad = 48f;
    public const float SpreadPortrait = 340f;
}
