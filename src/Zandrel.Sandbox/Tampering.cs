namespace Zandrel.Sandbox;

/// <summary>
/// A hand between the stand-ins and the game that may change what they answer on its way, to try the game on damaged
/// replies. Nothing is changed while a hand is not set.
/// </summary>
public static class Tampering
{
    /// <summary>Changes the text of a game server's reply, given the request's route, such as "mobile_sync/default".</summary>
    public static Func<string, string, string>? Replies { get; set; }

    /// <summary>Changes a file that a content host serves, given the path asked for.</summary>
    public static Func<string, byte[], byte[]>? Downloads { get; set; }

    /// <summary>
    /// Changes the text that a social plug-in's message carries, given the network ("vk" or "ok") and the message's name.
    /// </summary>
    public static Func<string, string, string, string>? PluginMessages { get; set; }

    internal static string Reply(string route, string text) => Replies?.Invoke(route, text) ?? text;

    internal static byte[] Download(string path, byte[] file) => Downloads?.Invoke(path, file) ?? file;

    internal static string Message(string network, string message, string argument) =>
        PluginMessages?.Invoke(network, message, argument) ?? argument;
}
