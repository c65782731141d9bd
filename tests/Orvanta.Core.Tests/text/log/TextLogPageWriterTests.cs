/*
 * Checks that the page writer turns a log into plain text: it takes a page when the log clears,
 * and Finish writes the page still open. Markup is stripped, a blank line separates pages, and a
 * date heads each page when a date function is given.
 */
using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class TextLogPageWriterTests
{
    [Fact]
    public void Weeks_of_a_life_are_written_as_plain_pages_under_their_dates()
    {
        using var fx = new CoreFixture();
        ExplainWorld.Start(fx);
        var pd = RulesWorld.Reset(("金钱", 0));
        var log = new MainMidText();
        var text = new StringWriter { NewLine = "\n" };
        using var writer = new TextLogPageWriter(log, text, () => SaveData.GI()!.m_oTimeD.ToDataS());
        log.Start(pd);
        pd.StartA("农夫", 0, true);

        for (var i = 0; i < 9; i++)
            MaTime.GI().NextDays(1, null, null);
        writer.Finish("完");

        // The second page is headed 1.1.8, the day it began, although it is written after the
        // ninth step.
        Assert.Equal(
            "1.1.1\n寿50年\n第1周\n农夫：金钱 + 15 农夫经验 + 6\n\n1.1.8\n第2周\n农夫：金钱 + 5 农夫经验 + 2\n完\n",
            text.ToString());
        Assert.Equal(2, writer.PagesWritten);
    }

    [Fact]
    public void A_week_in_which_nothing_happened_and_a_line_that_came_to_nothing_are_left_out()
    {
        using var fx = new CoreFixture();
        ExplainWorld.Start(fx);
        var log = new MainMidText();
        var text = new StringWriter { NewLine = "\n" };
        using var writer = new TextLogPageWriter(log, text);

        // The page holding just 第1周 is dropped. The 机缘 line sums to 2 - 2 = 0 and remains in the
        // log as a bare heading, which the writer skips.
        log.AddS("开篇");
        log.Clear();
        log.AddS("第1周");
        log.Clear();
        log.AddS("第2周");
        log.AddS("多行\n文字");
        log.AddHB("修为", 2, "打坐", "机缘", false);
        log.AddHB("修为", -2, "打坐", "机缘", false);
        log.AddHB("金钱", 1, "打坐", "行动", false);
        log.AddHB_End();
        writer.Finish();

        Assert.Equal("打坐机缘：", G_Fun.StripMarkup(log[2]));
        Assert.Equal("开篇\n\n第2周\n多行\n文字\n打坐：金钱 + 1\n", text.ToString());
    }
}
