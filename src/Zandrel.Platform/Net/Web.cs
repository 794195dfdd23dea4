namespace Zandrel.Platform;

/// <summary>The game's one HTTP client.</summary>
public static class Web
{
    /// <summary>
    /// Longer than any limit that a caller sets for itself. A request gives up once this much game time has passed, or
    /// this much real time, whichever comes first.
    /// </summary>
    internal static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    static HttpClient? client;

    internal static HttpClient Client => client ??= new() { Timeout = Patience };

    /// <summary>Sends everything through the host's handler, which may answer some hosts itself.</summary>
    public static void Use(HttpMessageHandler handler) => client = new(handler) { Timeout = Patience };

    public static WebRequest Get(string url) => new(url, null);

    public static WebRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields) =>
        new(url, new FormUrlEncodedContent(fields));
}
