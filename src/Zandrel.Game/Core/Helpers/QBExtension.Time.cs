namespace Zandrel.Game;

// A time stamp counts seconds from 1970 on the local wall clock, as if that clock were UTC.
public static partial class QBExtension
{
    public const int SECONDS_PER_DAY = 86_400;

    public static readonly DateTime UNIX_EPOCH = DateTime.UnixEpoch;

    public static int GetTimestamp() => GetTimestamp(Clock.Now);

    public static int GetLocalTimestamp() => GetTimestamp();

    public static int GetNonPluginLocalTimestamp() => GetTimestamp();

    public static long GetTimestampInMilliseconds() => (long)(Clock.Now - UNIX_EPOCH).TotalMilliseconds;

    /// <summary>The stamp of a date and time as it reads, whatever its kind.</summary>
    public static int GetTimestamp(DateTime dateTime) => (int)(dateTime - UNIX_EPOCH).TotalSeconds;

    /// <summary>The stamp of the midnight that began the stamp's day.</summary>
    public static int Get12amTimestamp(int timestamp) => GetTimestamp(TimestampToDateTimeUtc(timestamp).Date);

    /// <summary>The stamp as it reads, with no shift: the right way to read a stamp of the local wall clock.</summary>
    public static DateTime TimestampToDateTimeUtc(double timestamp) => UNIX_EPOCH.AddSeconds(timestamp);

    /// <summary>A UTC stamp in the device's time zone.</summary>
    public static DateTime TimestampToDateTime(double timestamp) => Clock.ToLocal(TimestampToDateTimeUtc(timestamp));

    public static DateTime TimestampToDate(double timestamp) => TimestampToDateTime(timestamp).Date;

    /// <summary>A countdown such as "02:05". Whole days are dropped.</summary>
    public static string SecondsToTime(
        int seconds,
        bool showHours = false,
        bool showMinutes = true,
        bool showSeconds = true
    )
    {
        var span = TimeSpan.FromSeconds(seconds);
        var text =
            (showHours ? $"{span.Hours:00}:" : "")
            + (showMinutes ? $"{span.Minutes:00}:" : "")
            + (showSeconds ? $"{span.Seconds:00}" : "");
        return text.TrimEnd(':');
    }

    /// <summary>A countdown such as "1d 2h 5m ". Leading zero parts are left out, but something is always shown.</summary>
    public static string SecondsToTimeWithChars(
        int seconds,
        bool showDays = true,
        bool showHours = true,
        bool showMinutes = true,
        bool showSeconds = true
    )
    {
        var span = TimeSpan.FromSeconds(seconds);
        var text = showDays && span.Days >= 1 ? WithUnit(span.Days, "time.day") : "";
        if (Shows(showHours, span.Hours, isRestZero: span.Minutes <= 0 && span.Seconds <= 0))
            text += " " + WithUnit(span.Hours, "time.hour");
        if (Shows(showMinutes, span.Minutes, isRestZero: span.Seconds <= 0))
            text += " " + WithUnit(span.Minutes, "time.minute");
        if (showSeconds || text == "")
            text += " " + WithUnit(span.Seconds, "time.second");
        return text + " ";

        bool Shows(bool wanted, int count, bool isRestZero) =>
            text == "" ? (wanted && count > 0) || isRestZero : wanted;

        static string WithUnit(int count, string unitKey) => count + LocaleManager.instance.GetItem(unitKey);
    }
}
