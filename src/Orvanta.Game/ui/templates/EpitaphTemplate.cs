using System.Globalization;
using Microsoft.Xna.Framework;
using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>
/// The epitaph's look: a paper card of 640 by 1000 on a shade; the grade as a cinnabar seal, the
/// name and title, the life in a few lines, its three moments, the ending's closing words, a step
/// chart of realm against age, the achievements it unlocked, and the buttons at the foot.
/// </summary>
public static class EpitaphTemplate
{
    public static readonly Vector2 CardSize = new(640, 1000);
    public const float TextWidth = 560f;
    public const float Left = -280f;
    public const float ChartHeight = 110f;

    /// <summary>The buttons' centre on a card of its own size, and the lowest it may go (the card's foot then at the screen's).</summary>
    private const float ButtonY = -440f;
    private const float MinButtonY = -560f;
    private const float ButtonsAbove = 56f;
    private const float ButtonsBelow = 60f;

    /// <summary>Above the character windows, below confirmations and the advertisement break.</summary>
    public const int Depth = 450;

    private static MultiLang Lang => MultiLang.GI();

    public static Node Build(LifeRecord life, bool current)
    {
        var root = new Node("Epitaph");
        root.AddComponent<Widget>().Depth = Depth;
        var win = root.AddComponent<EpitaphWin>();
        var shade = UiParts.Shade(root, "BG", UiLook.ShadeSize);
        // The shade only blocks clicks: an epitaph closes by its buttons or Esc.
        shade.Node.AddComponent<BtnC>();

        var card = UiParts.Sprite(root, "Panel", UiLook.PanelLight, CardSize, Vector2.Zero, SpriteType.Sliced);
        card.Color = UiLook.Paper;
        card.RaycastTarget = true;
        var c = card.Node;
        var ep = life.Epitaph ?? new LifeEpitaph();

        var title = UiParts.Title(c, new Vector2(0, 445));
        title.Reach = CardSize.X / 2 - 25;
        title.SetL(Lang.S("墓志铭"));
        Seal(c, ep.Grade);
        var y = 390f;
        y = Line(c, "Name", life.Name + (ep.Title.Length > 0 ? "　" + PastLives.Word(ep.Title) : ""), y, UiLook.TitleSize - 4, UiLook.Cinnabar, 440) - 8;
        y = Line(c, "Summary", Lang.S("墓志概要", life.Age, PastLives.RealmName(life.Realm)), y, UiLook.HeaderSize, UiLook.Ink) - 4;
        var jobs = string.Join(PastLives.Comma, life.Jobs.Where(j => j.Value > 0).OrderByDescending(j => j.Value).Select(j => PastLives.Word(j.Key) + " " + Lang.S("行动等级", j.Value)));
        y = Line(c, "Jobs", Lang.S("墓志职业", jobs.Length == 0 ? "-" : jobs), y, UiLook.HintSize, UiLook.SoftInk) - 10;
        y = Rule(c, "Rule1", y);

        y = Line(c, "MomentsHead", Lang.S("墓志时刻"), y, UiLook.HeaderSize, UiLook.Cinnabar) - 4;
        var first = ep.FirstBreakAge < 0 ? Lang.S("墓志未破") : Lang.S("墓志首破", ep.FirstBreakAge, PastLives.RealmName(1));
        y = Line(c, "Moment1", "· " + first, y, UiLook.HintSize + 1, UiLook.Ink) - 2;
        var rare = ep.RarestEvent.Length == 0 ? Lang.S("墓志无奇遇") : Lang.S("墓志奇遇", PastLives.Word(ep.RarestEvent));
        y = Line(c, "Moment2", "· " + rare, y, UiLook.HintSize + 1, UiLook.Ink) - 2;
        var ending = ep.Ending.Length > 0 ? PastLives.Word(ep.Ending) : Lang.S(life.Ending == LifeEnding.GameEnd ? "结局通关" : "结局寿终");
        y = Line(c, "Moment3", "· " + Lang.S("墓志结局", ending), y, UiLook.HintSize + 1, UiLook.Ink) - 6;
        if (ep.Ending.Length > 0 && Lang.getD(ep.Ending + "说明") is not null)
            y = Line(c, "Closing", Lang.S(ep.Ending + "说明"), y, UiLook.HintSize + 1, UiLook.SoftInk) - 8;
        y = Rule(c, "Rule2", y);

        y = Line(c, "ChartCaption", Lang.S("境界年龄图"), y, UiLook.HintSize, UiLook.Cinnabar) - 8;
        Chart(c, ep.RealmAges, life.Age, life.Realm, y);
        y -= ChartHeight + 30;

        y = Line(c, "Points", Lang.S("墓志点数", ep.PointsEarned), y, UiLook.HintSize + 1, UiLook.Ink) - 4;
        var unlocked = ep.Unlocked.Count == 0 ? Lang.S("墓志无成就") : Lang.S("墓志新成就", string.Join(PastLives.Comma, ep.Unlocked.Select(PastLives.Word)));
        var list = UiParts.Label(c, "Achievements", new Vector2(Left, y), UiLook.HintSize + 1, UiLook.Ink, Pivot.TopLeft, TextWidth);
        list.Text = unlocked;
        var legacy = ep.Legacy.Length > 0 ? UiParts.Label(c, "Legacy", Vector2.Zero, UiLook.HintSize + 1, UiLook.SoftInk, Pivot.TopLeft, TextWidth) : null;
        if (legacy is not null) legacy.Text = Lang.S("墓志遗泽", PastLives.Word(ep.Legacy));

        // A long life's achievements take the room they need: the buttons and the card's foot move
        // down, at most to the screen's foot; what still does not fit is cut at a whole line.
        var legacyHeight = legacy is null ? 0f : legacy.Size.Y + 4;
        var lowest = MinButtonY + ButtonsAbove;
        var room = y - lowest - legacyHeight;
        if (list.Size.Y > room)
        {
            list.Overflow = LabelOverflow.ClampContent;
            list.Size = new Vector2(TextWidth, room);
        }

        y -= Math.Min(list.Size.Y, room) + 4;
        if (legacy is not null) legacy.Node.LocalPosition = new Vector2(Left, y);
        if (legacy is not null) y -= legacyHeight;
        var buttonY = Math.Min(ButtonY, y - ButtonsAbove);
        var bottom = Math.Min(-CardSize.Y / 2, buttonY - ButtonsBelow);
        card.Size = new Vector2(CardSize.X, CardSize.Y / 2 - bottom);
        card.Node.LocalPosition = new Vector2(0, (CardSize.Y / 2 + bottom) / 2);
        var shift = card.Node.LocalPosition.Y;
        foreach (var child in c.Children) child.LocalPosition -= new Vector2(0, shift);
        buttonY -= shift;

        if (current)
        {
            var next = UiParts.Button(c, "NextLife", new Vector2(280, 80), new Vector2(145, buttonY), main: true);
            next.Caption.Text = Lang.S("再入轮回");
            next.Button.cb = win.NextLife;
            next.Button.Node.GetComponent<Focusable>()!.Preferred = true;
            var stay = UiParts.Button(c, "Stay", new Vector2(260, 72), new Vector2(-150, buttonY), main: false);
            stay.Caption.Text = Lang.S("留下读日志");
            stay.Caption.FontSize = UiLook.HintSize + 2;
            stay.Button.cb = win.Close;
        }
        else
        {
            var back = UiParts.Button(c, "Back", new Vector2(230, 72), new Vector2(0, buttonY), main: true);
            back.Caption.Text = Lang.S("返回");
            back.Button.cb = win.Close;
            back.Button.Node.GetComponent<Focusable>()!.Preferred = true;
        }

        return root;
    }

    /// <summary>A wrapped line whose top is at <paramref name="y"/>; gives the y under it.</summary>
    private static float Line(Node parent, string name, string text, float y, float size, Color color, float width = TextWidth)
    {
        var l = UiParts.Label(parent, name, new Vector2(Left, y), size, color, Pivot.TopLeft, width);
        l.Text = text;
        return y - l.Size.Y;
    }

    private static float Rule(Node parent, string name, float y)
    {
        UiParts.Sprite(parent, name, UiLook.Divider, new Vector2(TextWidth + 20, 12), new Vector2(0, y - 4), SpriteType.Sliced);
        return y - 18;
    }

    /// <summary>The grade in a cinnabar seal at the card's top right.</summary>
    private static void Seal(Node parent, string grade)
    {
        if (grade.Length == 0) return;
        var seal = UiParts.Sprite(parent, "Seal", UiLook.White, new Vector2(92, 92), new Vector2(238, 372));
        seal.Color = UiLook.Cinnabar;
        var l = UiParts.Label(seal.Node, "Grade", new Vector2(0, 2), UiLook.TitleSize, UiLook.Paper);
        l.Text = Lang.S(grade);
    }

    /// <summary>Realm against age as steps: each realm a band from the age it was reached to the next one (or the end).</summary>
    private static void Chart(Node parent, IReadOnlyList<int> realmAges, int deathAge, int realm, float top)
    {
        var chart = new Node("Chart", parent);
        chart.AddComponent<Widget>();
        var baseY = top - ChartHeight;
        var axis = UiParts.Sprite(chart, "Axis", UiLook.White, new Vector2(TextWidth, 2), new Vector2(0, baseY));
        axis.Color = UiLook.Ink;
        var points = EpitaphChart.From(realmAges, deathAge, realm, TextWidth, ChartHeight);
        foreach (var (r, x, w, h) in points.Bands)
        {
            var band = UiParts.Sprite(chart, "Band" + r.ToString(CultureInfo.InvariantCulture), UiLook.White, new Vector2(w, h), new Vector2(Left + x + w / 2, baseY + h / 2));
            band.Color = r == realmAges.Count - 1 ? UiLook.Cinnabar : UiLook.SoftInk;
            band.Alpha = 0.85f;
        }

        var start = UiParts.Label(chart, "AgeStart", new Vector2(Left, baseY - 16), 16f, UiLook.SoftInk, Pivot.Left);
        start.Text = points.StartAge.ToString(CultureInfo.InvariantCulture);
        var end = UiParts.Label(chart, "AgeEnd", new Vector2(Left + TextWidth, baseY - 16), 16f, UiLook.SoftInk, Pivot.Right);
        end.Text = deathAge.ToString(CultureInfo.InvariantCulture);
        var high = UiParts.Label(chart, "RealmTop", new Vector2(Left + TextWidth, top + 10), 16f, UiLook.Cinnabar, Pivot.Right);
        high.Text = PastLives.RealmName(realm);
    }
}
