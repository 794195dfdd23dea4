namespace Zandrel.Platform;

/// <summary>The game's one HTTP client.</summary>
public static class Web
{
    static HttpClient? client;

    internal static HttpClient Client => client ??= new();

    /// <summary>Sends everything through the host's handler, which may answer some hosts itself.</summary>
    public static void Use(HttpMessageHandler handler) => client = new(handler);

    public static WebRequest Get(string url) => new(url, null);

    public static WebRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields) =>
        new(url, new FormUrlEncodedContent(fields));
}
