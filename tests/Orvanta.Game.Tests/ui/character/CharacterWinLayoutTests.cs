/*
 * Measures the character window by the world rectangles of its parts, with y growing upwards and 0
 * at mid-screen. Cases supplies mixes of answer count, text length and window kind. The theory
 * shows each mix through the FlowFixture's manager, steps a frame, and tests every collected part
 * against the paper and against the other parts. The separate fact looks at the text area alone,
 * comparing its height and its gap to the buttons for a short and a long text.
 */
using Microsoft.Xna.Framework;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Tests;

/// <summary>
/// The composed page of the character window: whatever the answers and the text, the paper holds
/// every part, nothing overlaps, and the page sits mid-screen inside the design height (which every
/// window shape shows whole).
/// </summary>
[Collection(FlowCollection.Name)]
public sealed class CharacterWinLayoutTests
{
    private const string Short = "村口槐树下坐着一位白发老者。";

    /// <summary>
    /// 30 repeats of a 23-character sentence, 690 characters, enough to need scrolling.
    /// </summary>
    private static readonly string Long = string.Concat(Enumerable.Repeat("山风过处，松涛如海，你驻足良久，心中若有所悟。", 30));

    /// <summary>
    /// Gives 23 rows: nine answer counts with short and long text make 18, and five more force the
    /// "d2u" button direction. An empty kind keeps the setting's own direction and turns isAuto on.
    /// </summary>
    public static TheoryData<int, bool, string> Cases()
    {
        var d = new TheoryData<int, bool, string>();
        foreach (var n in new[] { 0, 1, 2, 3, 5, 6, 7, 10, 12 })
        {
            d.Add(n, false, "");
            d.Add(n, true, "");
        }

        d.Add(4, false, "d2u");
        d.Add(3, true, "creation");
        d.Add(4, true, "creation");
        // Creation's five buttons (re-roll, talents, advertisement, past lives, start) under a text with talents.
        d.Add(5, false, "creation");
        d.Add(5, true, "creation");
        return d;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_page_holds_every_part_without_overlaps_and_stays_on_screen(int answers, bool longText, string kind)
    {
        using var f = new FlowFixture();
        var d = new CharacterOne_D
        {
            name = kind == "creation" ? "投胎转世" : "村口老者",
            explain = longText ? Long : Short,
            tx_sp = "ev_bandit",
            isAuto = kind == "",
            up_left_s = kind == "creation" ? "点数:10" : "",
        };
        // Answers 0, 3, 6 and 9 get a longer label, so one page mixes button texts of different
        // length.
        d.AddMCA(Enumerable.Range(0, answers).Select(i => new MC_ActionTextD("选项之" + i + (i % 3 == 0 ? "：再三思量之后" : ""), "a" + i, true)).ToList(), (_, _) => { });
        var s = kind switch
        {
            "creation" => RandPlayer.getSetting(),
            _ => new C_WinSetting(),
        };
        if (kind != "") s.btn_direction = "d2u";
        var win = f.Manager.ShowCharacterWin(d, s)!;
        f.Step();

        var panel = win.m_oPanel!.WorldBounds;
        Assert.True(Math.Abs(panel.Center.Y) < 1f, $"page centre {panel.Center.Y}");
        // Together these ranges make the page straddle the middle while its top and bottom stay
        // within half the design height.
        Assert.InRange(panel.Top, 0, UIManage.DesignHeight / 2);
        Assert.InRange(panel.Bottom, -UIManage.DesignHeight / 2, 0);

        var parts = new List<(string Name, UnitRect R)>
        {
            ("text", win.m_oSV.Panel!.WorldBounds),
            ("name", win.m_oNameLabel.WorldBounds),
            ("portrait", win.m_oTouXiangSp.WorldBounds),
        };
        // Optional parts join the list only while they show something, since a hidden node or
        // empty label may share space with others.
        if (win.m_oAutoSel.Node.ActiveInHierarchy) parts.Add(("auto", win.m_oAutoSel.Node.GetComponent<Sprite>()!.WorldBounds));
        if (win.m_oRoleNumL.Text.Length > 0) parts.Add(("up-left", win.m_oRoleNumL.WorldBounds));
        foreach (var b in win.list_b)
        {
            parts.Add((b.Node.Name, b.BtnSprite.WorldBounds));
            // The mark is a part of its own, so it is also checked against the button it belongs
            // to and may not lie on it.
            if (b.m_oGTH!.Node.ActiveInHierarchy) parts.Add((b.Node.Name + "/GTH", b.m_oGTH.WorldBounds));
        }

        foreach (var (name, r) in parts)
        {
            Assert.True(r.Left >= panel.Left && r.Right <= panel.Right && r.Bottom >= panel.Bottom && r.Top <= panel.Top,
                $"{name} {r} leaves the paper {panel}");
        }

        for (var i = 0; i < parts.Count; i++)
        {
            // Starting at i + 1 compares each pair once and no part with itself.
            for (var j = i + 1; j < parts.Count; j++)
            {
                var (a, ra) = parts[i];
                var (b, rb) = parts[j];
                // Parts may touch or cut into each other by up to half a unit. If one ends at
                // 100.4 and the next starts at 100, then 100 < 99.9 is false and no overlap is
                // reported.
                var overlap = ra.Left < rb.Right - 0.5f && rb.Left < ra.Right - 0.5f && ra.Bottom < rb.Top - 0.5f && rb.Bottom < ra.Top - 0.5f;
                Assert.False(overlap, $"{a} {ra} overlaps {b} {rb}");
            }
        }
    }

    [Fact]
    public void A_short_text_sits_on_the_buttons_and_a_long_one_scrolls_in_the_full_area()
    {
        using var f = new FlowFixture();
        var shortWin = f.Manager.ShowCharacterWin(Text(Short))!;
        var area = shortWin.m_oSV.Panel!;
        // Distance from the foot of the text area down to the top of the first button; it turns
        // negative if the text runs into the button.
        var gap = area.WorldBounds.Bottom - shortWin.list_b[0].BtnSprite.WorldBounds.Top;
        Assert.Equal(CharacterWinLook.TextButtonGap, gap, 0.5f);
        Assert.True(area.Height < CharacterWinLook.TextHeight);
        // The short window is removed before the long one is shown, so the two are measured
        // separately.
        shortWin.startRemove(true);

        var longWin = f.Manager.ShowCharacterWin(Text(Long))!;
        Assert.Equal(CharacterWinLook.TextHeight, longWin.m_oSV.Panel!.Height);
        f.Step();
        Assert.True(longWin.m_oBar.Node.ActiveSelf);
    }

    /// <summary>
    /// Two plain answers with a callback that does nothing, as only the layout matters here.
    /// </summary>
    private static CharacterOne_D Text(string explain)
    {
        var d = new CharacterOne_D { name = "村口老者", explain = explain, tx_sp = "ev_bandit" };
        d.AddMCA(new List<MC_ActionTextD> { new("倾听", "a"), new("离开", "b") }, (_, _) => { });
        return d;
    }
}
