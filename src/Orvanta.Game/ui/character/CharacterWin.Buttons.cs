/*
 * Creates the answer buttons, places them in one or two columns and sizes them. setD empties
 * list_b and zeroes m_uBtnNum before calling AddButtons, and LayOut later reads the buttons'
 * positions and heights to set the text above them. Sizing waits until the list is complete
 * because the shared width and text size depend on all the captions; InitEnd runs last, on the
 * final sizes.
 */
using Microsoft.Xna.Framework;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

public partial class CharacterWin
{
    /// <summary>The button row step (the button template's height).</summary>
    public static float ButtonStep => CharacterWinLook.ButtonH;

    private void AddButtons()
    {
        var answers = m_MCA_One_D?.actionText ?? new List<MC_ActionTextD>();
        var n = answers.Count;
        var h = ButtonStep;
        var d2u = m_Setting?.btn_direction == "d2u";
        for (var i = 0; i < n; i++)
        {
            var d = answers[i];
            var b = m_oActionBtnGo(Node);
            b.Node.Name = "Btn_" + d.tag;
            b.getL().Text = d.show_n;
            var k = m_uBtnNum;
            float x, y;
            if (n < 6)
            {
                x = 0;
                // With "d2u" the last button stays at add_btnH - 356 and more answers push the top
                // up: three answers with add_btnH 0 sit at -208, -282 and -356. Otherwise the
                // first stays at -120 and the column grows down.
                y = d2u ? (m_Setting!.add_btnH + n * h - k * h - 430) : (-k * h - 120);
            }
            else
            {
                x = i % 2 == 0 ? -130 : 130;
                // Integer division pairs the answers: 0 and 1 share the row at -120, 2 and 3 the
                // row at -194. btn_direction has no effect here.
                y = -h * (i / 2) - 120;
            }

            b.Node.LocalPosition = new Vector2(x, y);
            b.Node.LocalScale = Vector2.One;
            b.setIdx(i, d.is_gth);
            b.setD(d);
            list_b.Add(b);
            m_uBtnNum++;
        }

        SizeButtons(n >= 6);
        foreach (var b in list_b) b.InitEnd();
    }

    private void SizeButtons(bool twoColumns)
    {
        if (list_b.Count == 0) return;
        // Measured before the loop changes any font size, so the shared width does not depend on
        // button order.
        var widest = list_b.Max(b => b.getL().PrintedSize.X);
        var max = twoColumns ? CharacterWinLook.ButtonMaxTwoColumns : CharacterWinLook.ButtonMaxOneColumn;
        var s = m_Setting;
        foreach (var b in list_b)
        {
            var label = b.getL();
            var own = label.PrintedSize.X;
            if (s is { btnL_Size: > 0 }) label.FontSize = s.btnL_Size;
            var w = s is { fixBtnW: true } ? Math.Max(CharacterWinLook.ButtonMinLabel, widest) + CharacterWinLook.ButtonPad
                : Math.Max(CharacterWinLook.ButtonMinLabel, own) + CharacterWinLook.ButtonPad;
            var hgt = s is { btnH: > 0 } ? s.btnH : b.BtnSprite.Height;
            if (w > max)
            {
                // A text too long for its column takes two lines, and a smaller size only when it must,
                // rather than spilling over the next column.
                w = max;
                FitCaption(label, max - CharacterWinLook.ButtonPad, hgt - CharacterWinLook.CaptionInset);
            }

            b.SetSize(w, hgt);
        }

        // One text size for all the buttons of a window, the smallest any of them needed.
        var size = list_b.Min(b => b.getL().FontSize);
        foreach (var b in list_b) b.getL().FontSize = size;
    }

    /// <summary>
    /// Fixes the width, then lowers the font one unit at a time until the caption fits or reaches
    /// CaptionMinFont; from 28 that floor of 16 comes after 12 steps.
    /// </summary>
    private static void FitCaption(Label label, float width, float height)
    {
        label.Overflow = LabelOverflow.ResizeHeight;
        label.Size = new Vector2(width, 0);
        label.LineSpacing = 0;
        for (var i = 0; i < 16 && !Fits(label, width, height) && label.FontSize > CharacterWinLook.CaptionMinFont; i++)
            label.FontSize -= 1;
    }

    private static bool Fits(Label label, float width, float height) =>
        label.LineCount <= 2 && label.PrintedSize.Y <= height && label.Layout.Lines.All(l => l.Width <= width + 0.5f);
}
