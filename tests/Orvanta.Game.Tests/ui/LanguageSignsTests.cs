/*
 * Builds the game once in English and once in Chinese, and compares the sex badge, the level text
 * and the run button with what each language should show. The language is fixed when the
 * GameFixture is created, so every text is read afterwards.
 */
using Orvanta.Core;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Tests;

/// <summary>Each language reads its own signs: no Chinese badge in English, no "LV." or "x100" in Chinese.</summary>
[Collection(FlowCollection.Name)]
public class LanguageSignsTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_sex_badge_the_level_and_the_run_button_read_in_the_language_of_the_game(bool english)
    {
        // Language 1 is English and 2 is Chinese here; the next assertion confirms that the
        // setting took effect.
        using var f = new GameFixture(language: english ? 1 : 2);
        Assert.Equal(english, MultiLang.GI().getE() == LanguageE.英语);
        var badge = f.Up.m_oSexSP;
        var sign = badge.Node.Find("Sign")!.GetComponent<Label>()!;
        // Both values go through the same badge, so the second pass also shows that the first sign
        // is replaced.
        foreach (var male in new[] { true, false })
        {
            f.Up.SetSexSign(male);
            if (english)
            {
                Assert.Equal(male ? "♂" : "♀", sign.Text);
                // English needs only that the Chinese sprite is gone; which sprite stands in its
                // place is left open.
                Assert.NotEqual(male ? "男" : "女", badge.SpriteName);
            }
            else
            {
                Assert.Equal("", sign.Text);
                Assert.Equal(male ? "男" : "女", badge.SpriteName);
            }
        }

        Assert.Equal(english ? "Lv 3" : "3级", MultiLang.GI().S("行动等级", 3));
        f.Bottom.FlushStartUI();
        Assert.Equal(english ? $"Run ×{GameInit.Speed}" : $"进行×{GameInit.Speed}", f.Bottom.m_oStartL.Text);
    }
}
