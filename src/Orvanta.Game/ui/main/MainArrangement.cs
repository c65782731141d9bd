using Microsoft.Xna.Framework;

namespace Orvanta.Game;

/// <summary>
/// The wide layout's arithmetic, apart from the nodes it moves so it can be checked without a window.
/// The left column keeps the portrait panels' width, so the card, the buttons and the player's groups
/// look as they do on a phone; what the window has beyond it goes to the log, and past a width
/// the log reads badly at, a part of it to the chronicle.
/// </summary>
public static class MainArrangement
{
    public const float Margin = 12f;
    public const float Gap = 10f;

    /// <summary>The log is never narrower than this beside the chronicle; below it the chronicle is left out.</summary>
    public const float LogMinWithChronicle = 850f;

    public const float ChronicleMin = 420f;
    public const float ChronicleMax = 620f;

    /// <param name="footBand">Room left free under the player panel for the banner and notices (<see cref="NoticeBand"/>).</param>
    public static MainPlacement Landscape(float unitsWidth, float unitsHeight = UIManage.DesignHeight, float footBand = 0f)
    {
        var column = MainLook.PanelWidth;
        var left = -unitsWidth / 2 + Margin;
        var top = unitsHeight / 2 - Margin;
        var bottom = -unitsHeight / 2 + Margin;
        var colX = left + column / 2;

        var up = new Vector2(colX, top - MainLook.UpHeight / 2);
        var buttonsTop = top - MainLook.UpHeight - Gap;
        var buttons = new Vector2(colX, buttonsTop - MainLook.BottomHeight / 2);
        var playerTop = buttonsTop - MainLook.BottomHeight - Gap;
        var playerBottom = bottom + footBand;
        var playerHeight = playerTop - playerBottom;
        var player = new Vector2(colX, (playerTop + playerBottom) / 2);

        var restLeft = left + column + Gap;
        var restRight = unitsWidth / 2 - Margin;
        var rest = restRight - restLeft;
        var height = top - bottom;
        var chronicle = Math.Clamp(rest * 0.3f, ChronicleMin, ChronicleMax);
        var logWidth = rest;
        var chronicleSize = Vector2.Zero;
        var chroniclePos = Vector2.Zero;
        if (rest - chronicle - Gap >= LogMinWithChronicle)
        {
            logWidth = rest - chronicle - Gap;
            chronicleSize = new Vector2(chronicle, height);
            chroniclePos = new Vector2(restRight - chronicle / 2, 0);
        }

        var log = new Vector2(restLeft + logWidth / 2, (top + bottom) / 2);
        return new MainPlacement(up, buttons, player, playerHeight, log, new Vector2(logWidth, height), chroniclePos, chronicleSize);
    }
}
