namespace Zandrel.Game;

public sealed partial class DebugLogger
{
    const string elasticSearchDb = "zandrel";

    public static string BuildType => App.IsDebugBuild ? "debug" : "release";

    public static string CurrentVersion => DeviceInfo.BundleVersion;

    public static string Platform => DeviceInfo.Platform;

    static string LOG_QB_URL => AppSettings.Text("errorReportUrl");

    // The messages reported in this version, and the records on their way: both only while a send is prepared or runs.
    List<string>? _serverErrorList;
    List<LogForm>? _sendErrorList;

    /// <summary>A release build reports each message once per version.</summary>
    static bool IsUniqueLine(LogForm record, List<string> reported) =>
        record.errorMessage != "" && (App.IsDebugBuild || !reported.Contains(record.errorMessage));

    /// <summary>Posts the records one by one, and gives the rest up at the first failure.</summary>
    IEnumerator<Wait> ElasticSend(List<LogForm> records, List<string> reported)
    {
        foreach (var record in records)
        {
            using var request = record.GetRequest();
            yield return Wait.For(request);
            if (request.Error is not null)
                break;
            reported.Add(record.errorMessage);
        }
        Store(LOG_SERVER_FILE_NAME, new ReceiveList(reported).Json);
        (_serverErrorList, _sendErrorList) = (null, null);
    }

    void SendToServer()
    {
        LoadStoredErrors();
        if (isFirstRunAfterUpdate)
            return;
        CheckTracking();
        SendServerLogFile();
    }

    void SendServerLogFile()
    {
        if (!DeviceInfo.IsNetworkAvailable())
            return;

        var reported = _serverErrorList = ReadTexts(LOG_SERVER_FILE_NAME);
        var records = _sendErrorList = [.. _localErrorList.Where(record => IsUniqueLine(record, reported))];
        _localErrorList.Clear();
        Preferences.Delete(LOG_FILE_NAME);
        if (records.Count > 0)
            StartTask(ElasticSend(records, reported));
        else
            (_serverErrorList, _sendErrorList) = (null, null);
    }
}
