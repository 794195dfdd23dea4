namespace Zandrel.Platform;

/// <summary>The wall clock and the time zone, as the host tells them.</summary>
public static class Clock
{
    internal static TimeProvider Source { get; set; } = TimeProvider.System;

    public static TimeZoneInfo Zone => Source.LocalTimeZone;

    public static DateTime UtcNow => Source.GetUtcNow().UtcDateTime;

    /// <summary>The local wall clock. Its kind is unspecified, so the machine's own zone never comes into it.</summary>
    public static DateTime Now => ToLocal(UtcNow);

    public static DateTime ToLocal(DateTime utc) =>
        DateTime.SpecifyKind(
            TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), Zone),
            DateTimeKind.Unspecified
        );

    public static DateTime ToUtc(DateTime local) =>
        DateTime.SpecifyKind(
            local - Zone.GetUtcOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified)),
            DateTimeKind.Utc
        );
}
