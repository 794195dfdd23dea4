using System.Diagnostics;

namespace Zandrel.Game;

public sealed partial class QBEvents
{
    /// <summary>A post under way. It alone holds its rows, so no other post can repeat them.</summary>
    sealed record Post(WebRequest Request, Action KeepRows);

    static readonly TimeSpan QuitPatience = TimeSpan.FromSeconds(2);

    readonly List<Post> postsInFlight = [];

    /// <summary>The file of spend and purchase rows that could not be sent: one JSON array to a line.</summary>
    public string actionTableLogFilePath => Path.Combine(App.DeviceFolder, "ActionLogsTable.bin");

    /// <summary>Posts every buffered row now.</summary>
    public void LogSend()
    {
        if (TakeRowsToPost() is not { } rows)
            return;

        var query = new Query();
        AddRoute(query);
        query.Add("app_version", DeviceInfo.BundleVersion);
        query.Add("data", ArrayText(rows));
        query.Add("platform", DeviceInfo.Platform);
        StartPost(query, () => LogTable.Shelve(rows));
    }

    /// <summary>Posts the buffered rows followed by the session row, which is never kept for another try.</summary>
    public void SessionLogSend()
    {
        if (TakeRowsToPost() is { } rows)
            StartPost(DataFirstQuery([.. rows, .. LogTable.AddSessionData().Items()]), () => LogTable.Shelve(rows));
    }

    /// <summary>Posts rows that bypass the buffer, or keeps them in the actions file.</summary>
    /// <param name="fromLog">The rows come from that file.</param>
    public void ActionsLogSend(JsonArray data, bool fromLog = false)
    {
        if (Controls.instance is null)
            return;

        if (DeviceInfo.IsNetworkAvailable())
            StartPost(DataFirstQuery(data.Items()), KeepRows);
        else
            KeepRows();

        void KeepRows() => LogTable.WriteToFile("\n" + data.ToCompactText(), actionTableLogFilePath);
    }

    /// <summary>The pending rows; null when there are none, or when they had to be shelved for want of a connection.</summary>
    static List<JsonNode>? TakeRowsToPost()
    {
        if (!LogTable.IsEnabled || LogTable.TakePendingRows() is not { Count: > 0 } rows)
            return null;
        if (DeviceInfo.IsNetworkAvailable())
            return rows;

        LogTable.Shelve(rows);
        return null;
    }

    static Query DataFirstQuery(IEnumerable<JsonNode> rows)
    {
        var query = new Query();
        query.Add("platform", DeviceInfo.Platform);
        query.Add("data", ArrayText(rows));
        AddRoute(query);
        return query;
    }

    static void AddRoute(Query query)
    {
        query.Add("method", RequestLog.method);
        query.Add("action", "clickhouse");
        query.Add("mobile", "1");
    }

    static string ArrayText(IEnumerable<JsonNode> rows) => $"[{string.Join(',', rows.Select(Json.ToCompactText))}]";

    void StartPost(Query query, Action keepRows)
    {
        var address = ApiUrl + Server.EndpointPath;
        Log.Info("LogSend query: " + address + query.GetString());
        var post = new Post(Web.PostForm(address, query.GetForm()), keepRows);
        postsInFlight.Add(post);
        StartTask(WaitForLogSendRequest(post));
    }

    IEnumerator<Wait> WaitForLogSendRequest(Post www)
    {
        yield return Wait.For(www.Request);
        Settle(www, www.Request.Error);
    }

    /// <summary>No frame follows a quit, so the posts get one short wait together and the unconfirmed keep their rows.</summary>
    void SettlePostsBeforeQuit()
    {
        // The posts travel side by side, so they share one wait rather than each having a slice of it.
        var waited = Stopwatch.StartNew();
        foreach (var post in postsInFlight.ToList())
        {
            var patience = QuitPatience > waited.Elapsed ? QuitPatience - waited.Elapsed : TimeSpan.Zero;
            Settle(post, post.Request.BlockUntilDone(patience) ? post.Request.Error : "No answer before quitting");
        }
    }

    void Settle(Post post, string? error)
    {
        if (!postsInFlight.Remove(post))
            return;

        post.Request.Dispose();
        Log.Info(error is null ? "QBSAPI LogSend request success" : "QBSAPI LogSend request Error: " + error);
        if (error is not null)
            post.KeepRows();
    }
}
