using System.Globalization;

namespace Zandrel.Game;

/// <summary>
/// The component on which a network's plug-in answers: it logs each message and raises the message's event, and
/// keeps no state. Each network lists its own messages, with their lines.
/// </summary>
public abstract class PluginListener : Component, IPluginListener
{
    /// <summary>Every message that the plug-in sends, with what is done with it.</summary>
    protected abstract IReadOnlyDictionary<string, Action<string>> Handlers { get; }

    /// <summary>The start of the warning for a message that has no handler, in the network's words.</summary>
    protected abstract string UnreadMessageLine { get; }

    /// <summary>
    /// Makes the object on which a plug-in answers: a root object of its own, so that it outlives every scene. Each
    /// call makes one more.
    /// </summary>
    /// <param name="name">The name by which the plug-in addresses its replies.</param>
    public static Node Create<TListener>(string name)
        where TListener : PluginListener, new()
    {
        var listener = new Node(name);
        listener.Add<TListener>();
        return listener;
    }

    public void OnMessage(string message, string argument)
    {
        if (Handlers.TryGetValue(message, out var handle))
            handle(argument);
        else
            Log.Warning(UnreadMessageLine + message);
    }

    /// <summary>A handler that logs the line, with the message's text in place of "{0}", then raises.</summary>
    protected static Action<string> Logged(string line, Action<string> raise) =>
        argument =>
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, line, argument));
            raise(argument);
        };
}
