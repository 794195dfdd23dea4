namespace Zandrel.Game;

/// <summary>One test of the connection: asks the content servers for their ping file in turn, until one answers.</summary>
sealed class PingProbe
{
    const double TimeoutSeconds = 2.5;
    const int InspectedCharacters = 80;

    readonly Queue<string> servers = new(AppSettings.Value("contentServers").Items().Select(url => url.AsText()));
    WebRequest? request;
    double deadline;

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
            ping.Dispose();
            request = null;
        }
        return false;
    }

    static bool SaysOk(WebRequest ping) =>
        ping.Status is >= 200 and <= 298 && string.Concat(ping.Text.Take(InspectedCharacters)).Contains("OK");

    WebRequest? PingNext()
    {
        if (!servers.TryDequeue(out var server))
            return null;

        var url = server + "/ping.txt";
        Log.Info("Ping url: " + url);
        deadline = Time.RealNow + TimeoutSeconds;
        return Web.Get(url);
    }
}
