namespace Zandrel.Sandbox;

/// <summary>
/// A hand between the stand-ins and the game that may change what they answer on its way, to try the game on damaged
/// replies, files, messages and ad events as the outside world may send them. Only the developer's tools set a hand;
/// the game never does. While no hand is set nothing is changed, at the cost of one test for null.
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

    /// <summary>
    /// Changes the values that an ad network's event carries, given the event's name, such as "RevenuePaid", and its
    /// values as a JSON object. A value that is missing or of another kind comes as an empty text or a zero, since the
    /// network's events are typed: the event itself always comes, as the network promises.
    /// </summary>
    public static Func<string, string, string>? AdEvents { get; set; }

    internal static string Reply(string route, string text) => Replies?.Invoke(route, text) ?? text;

    internal static byte[] Download(string path, byte[] file) => Downloads?.Invoke(path, file) ?? file;

    internal static string Message(string network, string message, string argument) =>
        PluginMessages?.Invoke(network, message, argument) ?? argument;

    internal static AdEvent AdEvent(string name, AdEvent sound) =>
        AdEvents is { } hand ? Zandrel.Sandbox.AdEvent.Read(Json.Parse(hand(name, sound.ToText()))) : sound;
}

/// <summary>The values of one event of the ad network: the unit it concerns, and an error or an impression.</summary>
sealed record AdEvent(string Unit, AdError? Error = null, AdImpression? Impression = null)
{
    public string ToText() =>
        new JsonObject
        {
            ["unit"] = Unit,
            ["code"] = Error?.Code,
            ["message"] = Error?.Message,
            ["detail"] = Error?.Detail,
            ["revenue"] = Impression?.Revenue,
            ["precision"] = Impression?.Precision,
            ["network"] = Impression?.NetworkName,
        }.ToCompactText();

    public static AdEvent Read(JsonNode? values) =>
        new(
            values.Member("unit").AsText(),
            new(values.Member("code").AsInt(), values.Member("message").AsText(), values.Member("detail").AsText()),
            new(
                values.Member("revenue").AsDouble(),
                values.Member("precision").AsText(),
                values.Member("network").AsText()
            )
        );
}
