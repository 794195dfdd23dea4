using System.Text.Unicode;

namespace Zandrel.Game;

/// <summary>
/// The test of the connection: asks the content servers for their ping file in turn, until one answers. It is built at
/// the first test and serves every later one, so that a test every few seconds costs the game's thread nothing.
/// </summary>
sealed class PingProbe
{
    const double TimeoutSeconds = 2.5;
    const int InspectedCharacters = 80;

    readonly Server[] servers = [.. AppSettings.Value("contentServers").Items().Select(Server.Of)];
    readonly char[] inspected = new char[InspectedCharacters];
    int asked;
    RepeatedGet? request;
    double deadline;

    /// <summary>Starts a test from the first server.</summary>
    public void Start() => (asked, request) = (0, null);

    /// <summary>The verdict, or null while a server still has time. With <paramref name="wait"/> it is never null.</summary>
    public bool? Poll(bool wait)
    {
        while ((request ??= PingNext()) is { } ping)
        {
            var hasAnswer = ping.BlockUntilDone(TimeSpan.FromSeconds(wait ? TimeoutSeconds : 0));
            if (!hasAnswer && !wait && Time.RealNow < deadline)
                return null;
            if (hasAnswer && SaysOk(ping))
                return true;

            Log.Info(hasAnswer ? ping.Error ?? "The ping was not answered with OK" : "The ping timed out");
            ping.Abandon();
            request = null;
        }
        return false;
    }

    /// <summary>Whether the first characters of the answer hold "OK", read without making a text of them.</summary>
    bool SaysOk(RepeatedGet ping)
    {
        if (ping.Status is < 200 or > 298)
            return false;
        Utf8.ToUtf16(ping.Body, inspected, out _, out var read);
        return inspected.AsSpan(0, read).Contains("OK", StringComparison.Ordinal);
    }

    RepeatedGet? PingNext()
    {
        if (asked == servers.Length)
            return null;

        var server = servers[asked++];
        Log.Info(server.Announcement);
        deadline = Time.RealNow + TimeoutSeconds;
        server.Request.Send();
        return server.Request;
    }

    readonly record struct Server(RepeatedGet Request, string Announcement)
    {
        public static Server Of(JsonNode setting)
        {
            var url = setting.AsText() + "/ping.txt";
            return new(new(url), "Ping url: " + url);
        }
    }
}
