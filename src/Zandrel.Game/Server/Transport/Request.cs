namespace Zandrel.Game;

/// <summary>The base of the request builders: the fields that every request carries, and its signature.</summary>
public abstract class Request
{
    public enum ResponseStatus
    {
        /// <summary>The text is the server's reply, which may itself report an error.</summary>
        READY,

        /// <summary>The text tells what went wrong; after a time-out there is none.</summary>
        ERROR,
    }

    const string ProtocolVersion = "4";

    /// <summary>The network whose server is spoken to. Guests use VK's.</summary>
    public static string CurrentPlatform => SettingsManager.IsPlatform("ok") ? "ok" : "vk";

    public static string SERVER_SIGNATURE => AppSettings.Text($"server.{CurrentPlatform}.salt");

    public static string GetPlatform() => SettingsManager.GetPlatform();

    public static string GetPlatformId() => SettingsManager.GetId();

    /// <summary>Completes and signs a query; nothing may be added afterwards.</summary>
    public static void AddRequiredFieids(ref Query query)
    {
        query.Add("mobile", "1");
        query.Add("format", "json");
        if (UserData.instance.session != 0)
            query.Add("session", UserData.instance.session.ToString());
        query.Add("v", ProtocolVersion);
        query.Add("time", QBExtension.GetTimestamp().ToString());
        query.Add("sig", GetSignature(query.GetDict()));
    }

    public static string GetSignature(IReadOnlyDictionary<string, string> dict)
    {
        var fields = dict.Select(field => $"{field.Key}={field.Value}").Order(StringComparer.Ordinal);
        return StringExtensions.Md5Sum(string.Concat(fields) + SERVER_SIGNATURE);
    }

    protected static string OwnSocialId => UserData.instance.socialID;

    protected static Query NewQuery(
        string method,
        string? action,
        params ReadOnlySpan<(string Name, string? Value)> fields
    )
    {
        var query = new Query();
        query.Add("method", method);
        if (action is not null)
            query.Add("action", action);
        foreach (var (name, value) in fields)
            query.Add(name, value);
        return query;
    }

    protected static void SignAndSend(
        Query query,
        Action<ResponseStatus, string?>? callback,
        ServerType serverType = ServerType.SERVER_TYPE_SOCIAL
    )
    {
        AddRequiredFieids(ref query);
        Main.instance.server.SetServerType(serverType);
        Main.instance.server.SendRequest(query, callback);
    }
}
