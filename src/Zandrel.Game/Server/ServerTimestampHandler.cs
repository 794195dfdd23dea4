using static Zandrel.Game.Request;

namespace Zandrel.Game;

/// <summary>The server's clock, trusted for whatever a player could gain by moving the device's.</summary>
public static class ServerTimestampHandler
{
    static Action<ResponseStatus>? _callback;

    /// <summary>The server's time at the last reading, in seconds since 1970 UTC; 0 before the first.</summary>
    public static int Timestamp { get; private set; }

    /// <summary>Seconds to add to a local-clock time stamp to get the server's.</summary>
    public static int Delta { get; private set; }

    /// <summary>The last reading as local time. It does not advance by itself.</summary>
    public static DateTime ServerTime => Timestamp <= 0 ? Clock.Now : QBExtension.TimestampToDateTime(Timestamp);

    /// <summary>Takes a new reading. Only one caller can wait for it: a second one replaces the first.</summary>
    public static void Get(Action<ResponseStatus>? callback)
    {
        _callback = callback;
        RequestTimestamp.Get(ProcessResponse);
    }

    public static void ProcessResponse(ResponseStatus status, string? response)
    {
        if (status != ResponseStatus.ERROR)
            CalculateParameters(ParseTimeResponse(response));

        // Cleared before the call, so that the caller may ask again from inside it.
        (var waiting, _callback) = (_callback, null);
        waiting?.Invoke(status);
    }

    /// <summary>The server's time in a reply; the local clock's when the reply has none.</summary>
    public static int ParseTimeResponse(string? response) =>
        int.TryParse(ServerReply.Accepted(response).At("system.time").AsText(), out var time) && time > 0
            ? time
            : QBExtension.GetTimestamp();

    public static void CalculateParameters(int timestamp)
    {
        Timestamp = timestamp;
        Delta = timestamp - QBExtension.GetTimestamp();
        Log.Info($"-== Timestame = {Timestamp}; Delta = {Delta}; ServerTime = {ServerTime}");
    }
}
