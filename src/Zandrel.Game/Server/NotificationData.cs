namespace Zandrel.Game;

/// <summary>A VK app request as it would be sent later: to whom, what, of which type and under which name.</summary>
public sealed record VKNotification(string user_id, string message, string requestType, string name);

/// <summary>One delayed app request.</summary>
public sealed record NotificationData(VKNotification vkNotification);
