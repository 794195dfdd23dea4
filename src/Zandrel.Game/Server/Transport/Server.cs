using static Zandrel.Game.Request;

namespace Zandrel.Game;

/// <summary>Posts forms to the game server and hands each outcome to its caller. Nothing is queued or retried.</summary>
public sealed class Server : IServer
{
    /// <summary>What the frame task that waits for a reply knows of its request.</summary>
    readonly record struct RequestState(Query Query, Action<ResponseStatus, string?>? Callback, int Counter);

    public const string EndpointPath = "/game.php";

    const int responseTimeout = 200; // seconds

    static int requestCounter;

    ServerType serverType = ServerType.SERVER_TYPE_SOCIAL;
    SocialType socialType = SocialType.VK;

    public ServerType GetServerType() => serverType;

    public void SetServerType(ServerType type) => serverType = type;

    public SocialType GetSocialType() => socialType;

    public void SetSocialType(SocialType type) => socialType = type;

    public string GetServerAddress() => GetSocialAddress();

    /// <summary>The endpoint of the current network. Its host setting may bring a scheme and a port of its own.</summary>
    public string GetSocialAddress()
    {
        var parts = AppSettings.Text($"server.{CurrentPlatform}.host").Split("://", 2);
        var scheme = parts.Length > 1 ? parts[0] : "https";
        return $"{scheme}://{(QBEvents.MakeTryRequests ? "try-" : "")}{parts[^1]}{EndpointPath}";
    }

    public void SendRequest(Query query, Action<ResponseStatus, string?>? callback)
    {
        if (!DeviceInfo.IsNetworkAvailable())
        {
            Report(callback, ResponseStatus.ERROR, "Ping failed, internet is not available");
            return;
        }

        var state = new RequestState(query, callback, ++requestCounter);
        try
        {
            var address = GetSocialAddress();
            Log.Info($"<color=green>>>>>> [#{state.Counter}] {address}{state.Query.GetString()}</color>");
            Main.instance.StartTask(WaitForReply(Web.PostForm(address, state.Query.GetForm()), state));
        }
        catch (Exception exception)
        {
            var webStatus = exception is System.Net.WebException web ? $"\n{web.Status}" : "";
            Report(callback, ResponseStatus.ERROR, exception.Message + webStatus);
        }
    }

    /// <summary>Takes the device id from any reply that offers one, unless the device has one or is asking for one.</summary>
    public void TryParseUniqueId(string response)
    {
        if (SharedPrefs.isInvoked || SharedPrefs.UniqueId != "")
            return;

        var id = Json.Parse(response).At("response.data.user.device_id").AsText();
        if (id == "")
            return;

        Log.Info("------- save deviceId: " + id);
        SharedPrefs.Adopt(id);
    }

    // A caller's own exception must not look like a failure to send, or that caller would be answered twice.
    static void Report(Action<ResponseStatus, string?>? callback, ResponseStatus status, string? text) =>
        Log.Guard(() => callback?.Invoke(status, text));

    IEnumerator<Wait> WaitForReply(WebRequest request, RequestState state)
    {
        var sentAt = QBExtension.GetTimestamp();
        while (!request.IsDone)
        {
            var elapsed = QBExtension.GetTimestamp() - sentAt;
            if (elapsed > responseTimeout)
            {
                request.Dispose();
                Log.Info(
                    $"<color=red>===== [#{state.Counter}] Request timeout! Response longer then {elapsed} s.</color>"
                );
                Report(state.Callback, ResponseStatus.ERROR, null);
                yield break;
            }
            yield return Wait.Frame;
        }

        yield return Wait.Frame;
        Deliver(request, state);
    }

    void Deliver(WebRequest request, RequestState state)
    {
        if (request.Error is { } error)
        {
            Log.Info($"<color=red>===== [#{state.Counter}] {error}</color>");
            Log.Info("www.url: " + request.Url);
            Report(state.Callback, ResponseStatus.ERROR, error);
            return;
        }

        var reply = request.Text;
        Log.Info($"<color=green>===== [#{state.Counter}] {reply}</color>");
        Log.Guard(reply, TryParseUniqueId);
        Report(state.Callback, ResponseStatus.READY, reply);
    }
}
