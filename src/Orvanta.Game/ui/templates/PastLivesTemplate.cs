/*
 * Adds life statistics to an already built list window. AddCharts is the entry: it draws the realm
 * and age bars through Bars, the event progress through Chains and Fill, then shortens the
 * window's list and places extra buttons around its back button. Charts and list share one fixed
 * vertical layout in the window's coordinates, so moving one block means checking its neighbours.
 * The window's list and back button must exist beforehand for those steps to adjust them.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>
/// The look of the past-lives window: the list window's page with the charts drawn in its upper
/// half (ink bars on a ruled baseline, a label per chart) and the list of lives shortened below them.
/// </summary>
public static class PastLivesTemplate
{
    public const float ChartWidth = 600f;
    public const float ChartLeft = -300f;
    public const float BarHeight = 100f;
    public const float RealmBase = 345f;
    public const float AgeBase = 175f;
    public const float ListHeight = 405f;
    /// <summary>
    /// The lowest chain row lies at y 0, so the list begins 30 under it and reaches down to -30 -
    /// 405 = -435.
    /// </summary>
    public const float ListTop = -30f;

    private static MultiLang Lang => MultiLang.GI();

    public static void AddCharts(SimpleSelWin win, LifeCharts c)
    {
        var root = new Node("Charts", win.Node) { LocalPosition = Vector2.Zero };
        root.AddComponent<Widget>();
        // Scaled to one realm above the best life (within the ladder), so early lives' bars are not flat.
        var maxRealm = Math.Clamp(c.Realms.DefaultIfEmpty(0).Max() + 1, 1, Math.Max(1, GIC.G<ExpData>().getDic().Count - 1));
        // A best realm of 3 gives a scale of 4; on a ladder of 10 entries a best of 9 stays at 9.
        // No lives gives 1. The inner Max keeps Clamp's upper bound from falling under its lower
        // one, which would throw.
        Bars(root, "Realm", Lang.S("历世最高境界"), RealmBase, c.Realms, maxRealm, UiLook.Cinnabar, c.FirstLife,
            v => PastLives.RealmName(v));
        // No headroom here: the longest life fills the full height. The floor of 1 keeps Bars from
        // dividing by zero.
        var maxAge = Math.Max(1, c.Ages.DefaultIfEmpty(0).Max());
        Bars(root, "Age", Lang.S("寿终年龄"), AgeBase, c.Ages, maxAge, UiLook.SoftInk, c.FirstLife,
            v => v.ToString(CultureInfo.InvariantCulture));
        Chains(root, c);
        ShortenList(win);
        ExchangeButtons(win);
    }

    /// <summary>Export and import either side of the back button.</summary>
    private static void ExchangeButtons(SimpleSelWin win)
    {
        var backY = win.m_oBack?.Node.LocalPosition.Y ?? -565f;
        var export = UiParts.Button(win.Node, "Export", new Vector2(190, 76), new Vector2(-232, backY), main: false, captionName: "Name");
        export.Caption.Text = Lang.S(PastLivesMenu.ExportRow);
        export.Button.cb = LifeExchangeUi.Export;
        var import = UiParts.Button(win.Node, "Import", new Vector2(190, 76), new Vector2(232, backY), main: false, captionName: "Name");
        import.Caption.Text = Lang.S(PastLivesMenu.ImportRow);
        import.Button.cb = () => LifeExchangeUi.Import(win.Scene);
        // The archive's two collections, over export and import.
        var achievements = UiParts.Button(win.Node, "Achievements", new Vector2(190, 56), new Vector2(-232, backY + 74), main: false, captionName: "Name");
        achievements.Caption.Text = Lang.S(AchievementsWin.Row);
        achievements.Caption.FontSize = UiLook.HintSize + 2;
        achievements.Button.cb = () => AchievementsWin.Open();
        // Centred 74 over the lower row: 56 high against 76 leaves a gap of 74 - 28 - 38 = 8.
        var codex = UiParts.Button(win.Node, "Codex", new Vector2(190, 56), new Vector2(232, backY + 74), main: false, captionName: "Name");
        codex.Caption.Text = Lang.S(CodexWin.Row);
        codex.Caption.FontSize = UiLook.HintSize + 2;
        codex.Button.cb = () => CodexWin.Open();
        // At 190 wide the back button ends at 95 and its neighbours begin at 232 - 95 = 137,
        // leaving 42 between them.
        if (win.m_oBack?.Node.GetComponent<Sprite>() is { } back) back.Size = new Vector2(190, back.Size.Y);
        if (win.Node.GetComponent<ScreenFit>() is { } fit)
        {
            // ScreenFit shifts the nodes listed at the time it fits, so these must be added before
            // its Start; later ones would miss the shift already applied.
            fit.Lower.Add(export.Button.Node);
            fit.Lower.Add(import.Button.Node);
            fit.Lower.Add(achievements.Button.Node);
            fit.Lower.Add(codex.Button.Node);
        }
    }

    /// <summary>
    /// Value i belongs to life firstLife + i, so the list must run from oldest to newest. max must
    /// be at least 1, since bar heights are divided by it.
    /// </summary>
    private static void Bars(Node root, string name, string caption, float baseY, List<int> values, int max, Color color, int firstLife, Func<int, string> valueText)
    {
        var chart = new Node(name, root);
        chart.AddComponent<Widget>();
        UiParts.Label(chart, "Caption", new Vector2(ChartLeft - 20, baseY + BarHeight + 42), UiLook.HeaderSize, UiLook.Cinnabar, Pivot.Left);
        chart.Find("Caption")!.GetComponent<Label>()!.Text = caption;
        var axis = UiParts.Sprite(chart, "Axis", UiLook.White, new Vector2(ChartWidth + 20, 2), new Vector2(ChartLeft + ChartWidth / 2, baseY), pivot: Pivot.Center);
        axis.Color = UiLook.Ink;
        var top = UiParts.Sprite(chart, "Top", UiLook.White, new Vector2(ChartWidth + 20, 1), new Vector2(ChartLeft + ChartWidth / 2, baseY + BarHeight));
        top.Color = UiLook.SoftInk;
        top.Alpha = 0.35f;
        var topL = UiParts.Label(chart, "Max", new Vector2(ChartLeft + ChartWidth + 14, baseY + BarHeight + 16), UiLook.HintSize, UiLook.SoftInk, Pivot.Right);
        topL.Text = valueText(max);
        // With no lives the caption, lines and scale label remain. Leaving here also protects
        // values[^1] below, which throws on an empty list.
        if (values.Count == 0) return;

        // Slots are sized for the full MaxBars, so a few lives fill the chart from the left at the
        // same bar width. A longer list would run past the right end.
        var slot = ChartWidth / LifeCharts.MaxBars;
        var width = slot * 0.64f;
        for (var i = 0; i < values.Count; i++)
        {
            // A value of 2 on a scale of 4 gives 50; zero still shows as a sliver 3 high. The
            // bar's centre is raised by h / 2 so its foot rests on the axis.
            var h = Math.Max(3f, BarHeight * Math.Clamp(values[i], 0, max) / max);
            var x = ChartLeft + slot * (i + 0.5f);
            var bar = UiParts.Sprite(chart, "Bar" + (i + 1).ToString(CultureInfo.InvariantCulture), UiLook.White, new Vector2(width, h), new Vector2(x, baseY + h / 2));
            bar.Color = color;
            bar.Alpha = i == values.Count - 1 ? 1f : 0.8f;
            var n = UiParts.Label(chart, "N" + (i + 1).ToString(CultureInfo.InvariantCulture), new Vector2(x, baseY - 16), 18f, UiLook.SoftInk);
            n.Text = (firstLife + i).ToString(CultureInfo.InvariantCulture);
        }

        var last = values[^1];
        var lastX = ChartLeft + slot * (values.Count - 0.5f);
        // Repeats the loop's height formula for the newest bar; change both together or the value
        // label leaves the bar's top.
        var lastH = Math.Max(3f, BarHeight * Math.Clamp(last, 0, max) / max);
        var lastL = UiParts.Label(chart, "Last", new Vector2(lastX, baseY + lastH + 14), UiLook.HintSize, color);
        lastL.Text = valueText(last);
        // A long word over the first or last bar stays within the chart's width.
        var half = lastL.PrintedSize.X / 2;
        // A word 100 wide keeps its centre between -270 and 264. The text must be set before its
        // printed size is read.
        var x0 = Math.Min(Math.Max(lastX, ChartLeft - 20 + half), ChartLeft + ChartWidth + 14 - half);
        lastL.Node.LocalPosition = new Vector2(x0, lastL.Node.LocalPosition.Y);
    }

    private static void Chains(Node root, LifeCharts c)
    {
        var chart = new Node("Events", root);
        chart.AddComponent<Widget>();
        var caption = UiParts.Label(chart, "Caption", new Vector2(ChartLeft - 20, 112), UiLook.HeaderSize, UiLook.Cinnabar, Pivot.Left);
        caption.Text = Lang.S("已发现事件", c.Found, c.Total);
        var all = UiParts.Sprite(chart, "AllTrack", UiLook.White, new Vector2(250, 10), new Vector2(ChartLeft + ChartWidth - 125, 112));
        all.Color = UiLook.SoftInk;
        all.Alpha = 0.25f;
        // Without the zero check 0 / 0 would be NaN, which passes Fill's "share <= 0" test and
        // becomes a width.
        Fill(chart, "All", new Vector2(ChartLeft + ChartWidth - 250, 112), 250, c.Total == 0 ? 0 : (float)c.Found / c.Total);

        for (var i = 0; i < c.Chains.Count && i < 8; i++)
        {
            var (chain, found, total) = c.Chains[i];
            var x = i % 2 == 0 ? ChartLeft - 20 : 10f;
            // Integer division pairs the chains in rows: i = 5 lands in the right column at 78 -
            // 52 = 26. Eight chains end at y 0.
            var y = 78f - 26f * (i / 2);
            var label = UiParts.Label(chart, "Chain" + (i + 1).ToString(CultureInfo.InvariantCulture), new Vector2(x, y), UiLook.HintSize, UiLook.Ink, Pivot.Left);
            label.Text = PastLives.Word(chain) + " " + found.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture);
            // The bar starts after a long name rather than under it, and keeps its right end.
            var barLeft = Math.Max(x + 170, Math.Min(x + 170 + 130 - MinChainBar, x + label.PrintedSize.X + 10));
            // The right end stays at x + 300. A name 200 wide starts the bar at x + 210 and leaves
            // 90; a name 300 wide stops at x + 260, leaving 40.
            var barWidth = x + 170 + 130 - barLeft;
            var track = UiParts.Sprite(chart, "Track" + (i + 1).ToString(CultureInfo.InvariantCulture), UiLook.White, new Vector2(barWidth, 8), new Vector2(barLeft + barWidth / 2, y));
            track.Color = UiLook.SoftInk;
            track.Alpha = 0.25f;
            Fill(chart, "Fill" + (i + 1).ToString(CultureInfo.InvariantCulture), new Vector2(barLeft, y), barWidth, total == 0 ? 0 : (float)found / total);
            FitWord(label, barLeft - 8 - x);
        }
    }

    /// <summary>The shortest bar of a chain beside a long name.</summary>
    private const float MinChainBar = 40f;

    /// <summary>A name still too long for the room left of its bar is set smaller.</summary>
    private static void FitWord(Label label, float room)
    {
        // The printed size is read again after each step. It stops after 8 steps or at size 14, so
        // a very long name may still exceed its room.
        for (var i = 0; i < 8 && label.PrintedSize.X > room && label.FontSize > 14; i++) label.FontSize -= 1;
    }

    private static void Fill(Node parent, string name, Vector2 left, float width, float share)
    {
        if (share <= 0) return;
        // The fill is placed by its centre, so half its width is added to hold the left end still.
        var w = width * Math.Clamp(share, 0f, 1f);
        var fill = UiParts.Sprite(parent, name, UiLook.White, new Vector2(w, 10), new Vector2(left.X + w / 2, left.Y));
        fill.Color = UiLook.Cinnabar;
    }

    /// <summary>The list starts under the charts; it keeps its scrolling and its bar.</summary>
    private static void ShortenList(SimpleSelWin win)
    {
        if (win.m_oSV_P is not { } holder || win.m_oSV?.Node.GetComponent<ClipPanel>() is not { } panel) return;
        // Turns the list's centre into the holder's coordinates: with the holder at y 40 it is -30
        // - 40 - 202.5 = -272.5.
        var panelY = ListTop - holder.LocalPosition.Y - ListHeight / 2;
        panel.Size = new Vector2(panel.Size.X, ListHeight);
        panel.Node.LocalPosition = new Vector2(panel.Node.LocalPosition.X, panelY);
        if (holder.Find("ScrollBar")?.GetComponent<Sprite>() is { } track)
        {
            track.Size = new Vector2(track.Size.X, ListHeight - 20);
            track.Node.LocalPosition = new Vector2(track.Node.LocalPosition.X, panelY);
        }

        // Comes last, so the scroll position is reset against the new panel size.
        win.m_oSV?.ResetPosition();
    }
}
