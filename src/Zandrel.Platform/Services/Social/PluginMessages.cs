namespace Zandrel.Platform;

/// <summary>How a plug-in's replies reach the game: by the name of the object that listens for them.</summary>
public static class PluginMessages
{
    /// <summary>
    /// Hands the message to every listener on the first live object of that name, on this frame. A plug-in calls it
    /// from a delivery, so that its replies come on a later frame than the call that they answer.
    /// </summary>
    /// <returns>Whether any listener took the message.</returns>
    public static bool Send(string receiverName, string message, string argument = "")
    {
        var listeners = Stage.FindNode(receiverName)?.Components.OfType<IPluginListener>().ToList() ?? [];
        if (listeners.Count == 0)
            Log.Warning($"Nobody listens as \"{receiverName}\" for the message {message}");
        foreach (var listener in listeners)
            Log.Guard(() => listener.OnMessage(message, argument));
        return listeners.Count > 0;
    }
}
