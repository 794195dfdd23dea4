namespace Zandrel.Game;

/// <summary>The time a campaign has left, as its buttons and book show it: never in seconds.</summary>
public static class IntegrationTime
{
    const int SecondsInDay = 86_400;

    public static int SecondsLeft(IntegrationLibItem campaign) =>
        Math.Max(0, (int)(campaign.dateFinish - QBExtension.GetLocalTimestamp()));

    /// <summary>Days and hours from a day upwards, hours and minutes below it, as the book and the buttons show them.</summary>
    public static string Short(IntegrationLibItem campaign)
    {
        var seconds = SecondsLeft(campaign);
        var isLong = seconds >= SecondsInDay;
        return QBExtension
            .SecondsToTimeWithChars(seconds, showDays: isLong, showMinutes: !isLong, showSeconds: false)
            .Trim();
    }
}
