namespace Orvanta.Core;

public static partial class G_Fun
{
    /// <summary>Whole seconds from 1970-01-01 00:00 UTC (in local time) to the given local time.</summary>
    public static int ConvertDateTimeToInt(DateTime time)
    {
        var start = new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc).ToLocalTime();
        var local = time.Kind == DateTimeKind.Utc ? time.ToLocalTime() : time;
        return (int)Math.Truncate((local - start).TotalSeconds);
    }

    public static int getNowTimeInt() => ConvertDateTimeToInt(CoreServices.Clock.Now);
}
