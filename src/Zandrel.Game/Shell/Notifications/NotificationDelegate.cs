namespace Zandrel.Game;

// TODO: the local notifications.
public sealed class NotificationDelegate : Component;
