namespace Zandrel.Game;

/// <summary>The notifier's record of one reminder. The custom-view fields stay empty in this game.</summary>
public readonly record struct AndroidNotification(
    int Id,
    string? ChannelId,
    string? Title,
    string? TextContent,
    string? SmallIcon,
    string? LargeIcon,
    int TimeToWait,
    int ShowInterval,
    bool EnableLog,
    bool NoClearFlag,
    Color Color,
    bool UseCustomSmallView,
    bool UseTextWithCustomSmallView,
    bool UseLargeIconWithCustomSmallView,
    string? SmallView,
    string? SmallViewBackground,
    string? SmallViewBackgroundElement,
    string? SmallViewIconElement,
    string? SmallViewTitleElement,
    string? SmallViewDescriptionElement
);
