using System.Globalization;

namespace Orvanta.Core;

/// <summary>A game date: 30-day months, 12-month years, counting from year 1, month 1, day 1.</summary>
public class TimeBase : IClone
{
    public const int DaysPerMonth = 30;
    public const int MonthsPerYear = 12;
    public const int DaysPerYear = DaysPerMonth * MonthsPerYear;

    public int uYear;
    public int uMonth;
    public int uDay;

    public TimeBase()
    {
    }

    public TimeBase(int _y, int _m, int _d)
    {
        uYear = _y;
        uMonth = _m;
        uDay = _d;
    }

    /// <summary>The day number: 1.1.1 is day 1.</summary>
    public int getTimeSum() => getTimeSum(uYear, uMonth, uDay);

    public static int getTimeSum(int y, int m, int d) => y * DaysPerYear + m * DaysPerMonth + d - 390;

    /// <summary>The date of a day number (any number from 1 up).</summary>
    public static TimeBase FromDayNumber(int s) =>
        new((s - 1) / DaysPerYear + 1, (s - 1) % DaysPerYear / DaysPerMonth + 1, (s - 1) % DaysPerMonth + 1);

    /// <summary>The day after this one, as a new date.</summary>
    public TimeBase NextDay()
    {
        var next = new TimeBase(uYear, uMonth, uDay + 1);
        if (next.uDay > DaysPerMonth)
        {
            next.uMonth++;
            next.uDay = 1;
            if (next.uMonth > MonthsPerYear)
            {
                next.uYear++;
                next.uMonth = 1;
            }
        }

        return next;
    }

    public TimeBase Copy() => ShallowCopy<TimeBase>()!;

    public string ToDataS() => string.Format(CultureInfo.InvariantCulture, "{0}.{1}.{2}", uYear, uMonth, uDay);

    public override string ToString()
    {
        var lang = MultiLang.GI();
        if (lang.getE() == LanguageE.英语)
        {
            return string.Format(CultureInfo.InvariantCulture, "Date {0}.{1}.{2}", uYear, uMonth, uDay);
        }

        return string.Format(CultureInfo.InvariantCulture, "{0}{1}{2}{3}{4}{5}", uYear, lang.S("年"), uMonth, lang.S("月"), uDay, lang.S("日"));
    }
}
