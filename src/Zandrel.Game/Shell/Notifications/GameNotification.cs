namespace Zandrel.Game;

/// <summary>One reminder as the game describes it, before the notifier's own record is made of it.</summary>
public sealed class GameNotification
{
    public int Id;
    public string? Title;
    public string? TextContent;

    /// <summary>Seconds from now.</summary>
    public int TimeToWait;
    public int ShowInterval;

    /// <summary>The notifier has no use for it; it is kept for the sake of the description.</summary>
    public int Priority;
    public bool EnableLog;
    public string? ChannelId;
    public string? SmallIcon;
    public string? LargeIcon;
    public bool ClearFlag;
    public bool UseCustomSmallView;
    public bool UseTextWithCustomSmallView;
    public bool UseLargeIconWithCustomSmallView;
    public string? SmallView;
    public string? SmallViewBackground;
    public string? SmallViewBackgroundElement;
    public string? SmallViewIconElement;
    public string? SmallViewTitleElement;
    public string? SmallViewDescriptionElement;
    public Color Color;

    public AndroidNotification ToAndroidNotification() =>
        new(
            Id,
            ChannelId,
            Title,
            TextContent,
            SmallIcon,
            LargeIcon,
            TimeToWait,
            ShowInterval,
            EnableLog,
            ClearFlag,
            Color,
            UseCustomSmallView,
            UseTextWithCustomSmallView,
            UseLargeIconWithCustomSmallView,
            SmallView,
            SmallViewBackground,
            SmallViewBackgroundElement,
            SmallViewIconElement,
            SmallViewTitleElement,
            SmallViewDescriptionElement
        );
}
