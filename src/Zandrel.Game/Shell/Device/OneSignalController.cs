namespace Zandrel.Game;

/// <summary>
/// The handlers of an outside push service. Nothing registers them, since the game's reminders are its own local
/// notifications; they only say what they heard.
/// </summary>
public sealed class OneSignalController : Component
{
    /// <summary>The game's identifiers at the push service; set in the scene, empty while it is unused.</summary>
    public string appId = "";
    public string googleProjectNumber = "";

    public static string PushToken { get; private set; } = "";

    public void HandleNotification(string message)
    {
        Log.Info("GameControllerExample:HandleNotification:message" + message);
        Log.Info("Notification opened with text: " + message);
    }

    public void IdsAvailable(string playerId, string pushToken)
    {
        PushToken = pushToken;
        Log.Info(
            string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                "OneSignal.IdsAvailable: player {0} token {1}",
                playerId,
                pushToken
            )
        );
    }
}
