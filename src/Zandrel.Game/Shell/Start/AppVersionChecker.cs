namespace Zandrel.Game;

/// <summary>Holds the game at an update window when the server asks for a newer version than the installed one.</summary>
public static class AppVersionChecker
{
    const int VersionParts = 3;

    static Action? _onCheckSuccessfulFinish;

    public static bool IsAppNeedUpdate { get; private set; }

    /// <summary>The window shows before any text table is loaded.</summary>
    static (string Title, string Text, string Button) Texts =>
        Main.GetApplicationSystemLanguage() == "ru"
            ? ("Доступно обновление!", "Отличные новости! Доступна новая версия игры.", "Обновить")
            : ("Update is available!", "Good news! A new version of the game is available.", "Update");

    /// <summary>Calls back once when the game may go on, and never when it is too old.</summary>
    public static void Check(Action? onSuccessCallback)
    {
        IsAppNeedUpdate = false;
        _onCheckSuccessfulFinish = onSuccessCallback;
        if (DeviceInfo.IsNetworkAvailable())
            RequestSettings.CheckVersion(OnAnswer);
        else
            OnAnswer(Request.ResponseStatus.ERROR, "No internet");
    }

    /// <summary>Compares major, minor and patch as numbers. An empty version decides nothing.</summary>
    public static bool IsOutdated(string installed, string required) =>
        installed != "" && required != "" && Numbers(installed).SequenceCompareTo(Numbers(required)) < 0;

    /// <summary>Gives the required version of a reply, empty when it names none, and obeys what it says of ads.</summary>
    public static string ReadReply(string? text)
    {
        var reply = Json.Parse(text);
        if (reply is null)
            Log.Warning("Caught exception! Can't parse app version response. Error text: the reply is not JSON");

        var data = reply.At("response.data");
        if (data.Member("ads_disabled_versions") is { } versionsWithoutAds)
            SwitchAds(versionsWithoutAds);
        return data.Member("app_version").AsText();
    }

    static void OnAnswer(Request.ResponseStatus status, string? text)
    {
        // What the server said last is kept, so that going offline is no way around the gate.
        if (status == Request.ResponseStatus.READY)
            SettingsManager.SetServerAppVersion(ReadReply(text));

        var (installed, required) = (DeviceInfo.BundleVersion, SettingsManager.GetServerAppVersion());
        if (required != "")
            Log.Info($"-appupd: Current app version = {installed}; new app version = {required}");
        if (IsOutdated(installed, required))
            ShowUpdateWindow();
        else
            Pass();
    }

    static void Pass()
    {
        var callback = _onCheckSuccessfulFinish;
        _onCheckSuccessfulFinish = null;
        callback?.Invoke();
    }

    static void SwitchAds(JsonNode versionsWithoutAds)
    {
        var isListed = versionsWithoutAds.Items().Any(version => version.AsText() == DeviceInfo.BundleVersion);
        if (isListed)
            Log.Info("adv removed in controls");
        AdvertisementManager.Instance.AdsEnabledOnClient = !isListed;
    }

    static int[] Numbers(string version)
    {
        var parts = version.Split('.');
        return
        [
            .. Enumerable
                .Range(0, VersionParts)
                .Select(i => int.TryParse(parts.ElementAtOrDefault(i), out var n) ? n : 0),
        ];
    }

    static void ShowUpdateWindow()
    {
        WindowsManager.instance.ShowInfo(Texts.Title, Texts.Text, Texts.Button, OnUpdateConfirmed);
        IsAppNeedUpdate = true;
    }

    static void OnUpdateConfirmed()
    {
        Log.Info("-appupd: User confirmed app update");
        App.OpenUrl(Main.playStoreLink);
        ShowUpdateWindow();
    }
}
