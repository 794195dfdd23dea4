namespace Zandrel.Platform;

/// <summary>
/// A component that a social plug-in answers. The plug-in knows only the name of the listener's object, and sends
/// each reply as a message: the name of the reply and one text, which is empty for a reply that carries nothing.
/// </summary>
public interface IPluginListener
{
    void OnMessage(string message, string argument);
}
