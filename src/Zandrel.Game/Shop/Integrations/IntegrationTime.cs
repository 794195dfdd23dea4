namespace Zandrel.Game;

/// <summary>The time a campaign has left, as its buttons and book show it: never in seconds.</summary>
public static class IntegrationTime
{
    const int SecondsInDay = 86_400;

    public static int SecondsLeft(IntegrationLibItem campaign) =>
        Math.Max(0, (int)(campaign.dateFinish - QBExtension.GetLocalTimestamp()));

    /// <summary>Days, hours and minutes, as a button shows them.</summary>
    public static string Left(IntegrationLibItem campaign) =>
        QBExtension.SecondsToTimeWithChars(SecondsLeft(campaign), showSeconds: false).Trim();

    /// <summary>Days and hours from a day upwards, hours and minutes below it, as the book shows them.</summary>
    public static string Short(IntegrationLibItem campaign)
    {
        var seconds = SecondsLeft(campaign);
        var isLong = seconds >= SecondsInDay;
        return QBExtension
            .SecondsToTimeWithChars(seconds, showDays: isLong, showMinutes: !isLong, showSeconds: false)
            .Trim();
    }
}
