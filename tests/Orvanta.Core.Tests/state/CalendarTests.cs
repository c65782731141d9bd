/*
 * Checks the arithmetic of a calendar whose years have 12 months of 30 days: the day number of a
 * date, the way back from it, the step to the next day and the two text forms. The pure date tests
 * need no StateWorld; the last two build one because they use a current save or the global
 * language.
 */
using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class CalendarTests
{
    /// <summary>
    /// The day number is (y - 1) * 360 + (m - 1) * 30 + d, so 1.2.30 gives 30 + 30 = 60 and 2.1.1
    /// gives 361.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 1)]
    [InlineData(2, 1, 1, 361)]
    [InlineData(1, 2, 30, 60)]
    [InlineData(1, 12, 30, 360)]
    [InlineData(1, 1, 30, 30)]
    public void Day_number_counts_from_the_first_day(int y, int m, int d, int expected)
    {
        Assert.Equal(expected, new TimeBase(y, m, d).getTimeSum());
        Assert.Equal(expected, TimeBase.getTimeSum(y, m, d));
    }

    [Theory]
    [InlineData(3, 12, 30, 4, 1, 1)]
    [InlineData(7, 4, 30, 7, 5, 1)]
    [InlineData(1, 1, 5, 1, 1, 6)]
    [InlineData(1, 1, 29, 1, 1, 30)]
    public void Next_day_rolls_over_months_and_years(int y, int m, int d, int ny, int nm, int nd)
    {
        var day = new TimeBase(y, m, d);
        var next = new SaveData().getTimeNextDay(day);

        Assert.Equal((ny, nm, nd), (next.uYear, next.uMonth, next.uDay));
        // The argument must keep its value, so the next day has to be a new object.
        Assert.Equal((y, m, d), (day.uYear, day.uMonth, day.uDay));
    }

    [Fact]
    public void Day_numbers_and_dates_agree_over_several_years()
    {
        var date = new TimeBase(1, 1, 1);
        // 1085 days cross three year ends and stop in year 4; the number and the date advance in
        // step, so a drift fails on the first day it appears.
        for (var s = 1; s <= 3 * 360 + 5; s++)
        {
            Assert.Equal(s, date.getTimeSum());
            var back = TimeBase.FromDayNumber(s);
            Assert.Equal((date.uYear, date.uMonth, date.uDay), (back.uYear, back.uMonth, back.uDay));
            date = date.NextDay();
        }
    }

    [Fact]
    public void Save_moves_its_date_by_one_day_and_hands_out_copies()
    {
        using var w = new StateWorld();
        w.Save.m_oTimeD = new TimeBase(1, 12, 30);

        var before = w.Save.getNowTB();
        // If getNowTB handed out the live date, NextDay would go on from 1.12.7 and not reach
        // 2.1.1.
        before.uDay = 7;
        w.Save.NextDay();

        Assert.Equal("2.1.1", w.Save.m_oTimeD.ToDataS());
    }

    [Fact]
    public void Date_text_follows_the_language()
    {
        using var w = new StateWorld();
        var date = new TimeBase(12, 3, 4);

        Assert.Equal("12.3.4", date.ToDataS());
        Assert.Equal("Date 12.3.4", date.ToString());
        MultiLang.GI().m_oE = LanguageE.简体中文;
        Assert.Equal("12年3月4日", date.ToString());
    }
}
