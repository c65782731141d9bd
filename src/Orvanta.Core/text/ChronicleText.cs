using System.Globalization;

namespace Orvanta.Core;

/// <summary>A chronicle entry as a line of the current language, its names links like the log's.</summary>
public static class ChronicleText
{
    private static readonly RgbaColor DateColour = RgbaColor.FromBytes(120, 104, 88);

    public static string Line(ChronicleEntry e)
    {
        var lang = MultiLang.GI();
        var date = TimeOfDay(e.Day);
        var text = e.Kind switch
        {
            ChronicleKind.Year => lang.S("编年新年", e.Name, ExplainMa.toCBString(ExplianE.属性, MP_Data.KeyAge, e.Detail)),
            ChronicleKind.Breakthrough => lang.S("编年突破", ExplainMa.toCBString(ExplianE.属性, MP_Data.KeyRealm, Say(e.Name))),
            ChronicleKind.ActionLevel => lang.S("编年升级", ActionLink(e.Name), e.Detail),
            ChronicleKind.EventAnswered => lang.S("编年事件", ExplainMa.toCBString(ExplianE.事件, e.Name, Say(e.Name)), Say(e.Detail)),
            ChronicleKind.BuffGained => lang.S("编年获得", ExplainMa.toCBString(ExplianE.加成, e.Name, Say(e.Name))),
            ChronicleKind.BuffLost => lang.S("编年失去", ExplainMa.toCBString(ExplianE.加成, e.Name, Say(e.Name))),
            _ => Say(e.Name),
        };
        return UI_Fun.getUILabelString(DateColour, date) + "  " + text;
    }

    /// <summary>The day number as the date it was.</summary>
    public static string TimeOfDay(int day)
    {
        // The inverse of 360 × year + 30 × month + day − 390, month and day counted from 1.
        var d = Math.Max(1, day) + 359;
        var year = d / 360;
        var month = d % 360 / 30 + 1;
        var dayOfMonth = d % 30 + 1;

        return MultiLang.GI().S("编年日期", year.ToString(CultureInfo.InvariantCulture), month.ToString(CultureInfo.InvariantCulture), dayOfMonth.ToString(CultureInfo.InvariantCulture));
    }

    private static string ActionLink(string name) =>
        ExplainMa.toCBString(Tbl.Job.getD4Name(name) is not null ? ExplianE.职业 : ExplianE.行动, name, Say(name));

    /// <summary>A key's text, or the key itself when the table has none (an option or name from an older table).</summary>
    private static string Say(string key) => MultiLang.GI().getD(key) is not null ? MultiLang.GI().S(key) : key;
}
