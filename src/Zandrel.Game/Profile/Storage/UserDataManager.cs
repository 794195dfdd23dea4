namespace Zandrel.Game;

/// <summary>Where the profiles of all accounts are stored: in the preferences, and for older versions in files.</summary>
public static class UserDataManager
{
    const string NothingStored = "[]";

    public static UserData User => UserData.instance;

    /// <summary>The preferences key of the current account's profile.</summary>
    public static string CurrentPlatform => Account.Current.Key;

    public static bool HasLocalCopy =>
        Preferences.Has(CurrentPlatform) || FileManager.GetFileExists(GetCurrentUserDataFilePath());

    /// <summary>Stores the text as the current account's profile, and tells whether it reached the disk.</summary>
    public static bool SetUserData(string text)
    {
        Preferences.SetString(CurrentPlatform, text);
        return Preferences.Save();
    }

    /// <summary>
    /// Tells whether every profile stored so far is on the disk, writing again what a failed write left, as on a full
    /// disk.
    /// </summary>
    public static bool IsOnDisk() => Preferences.Save();

    /// <summary>The text of the current account's legacy file.</summary>
    public static string? GetUserData() => FileManager.GetFileContents(GetCurrentUserDataFilePath());

    public static string? GetUserData(string platform, string id) =>
        FileManager.GetFileContents(GetUserDataFilePath(platform, id));

    public static string GetUserDataFilePath(string platform, string id) =>
        $"{FileManager.GetPersistentDataPath()}/UserData/{Files.SafeName(new Account(platform, id).Key)}";

    public static string GetUserFilePath(string platform, string id) => GetUserDataFilePath(platform, id);

    public static string GetCurrentUserDataFilePath() =>
        GetUserDataFilePath(SettingsManager.GetPlatform(), SettingsManager.GetId());

    public static string GetCurrentUserFilePath() => GetCurrentUserDataFilePath();

    /// <summary>Whether the player registered early enough to be shown free offers.</summary>
    public static bool CheckFreebieRegisterDate()
    {
        var cutOff = Controls.instance.registerDateForFreebie;
        return cutOff <= 0 || User.RegisterTime <= cutOff;
    }

    public static int GetMoneyToAuthorizeFromJson(string platform, string id)
    {
        var account = new Account(platform, id);
        if ((ReadStored(account) ?? ReadLegacy(account)) is { } document)
            return ProfileDocument.Coins(document);
        LogNotFound(account);
        return 0;
    }

    /// <summary>The results that the server has yet to get, as in [[1,500],[2,800]]: fresh wins, else merged ones.</summary>
    public static string GetLevelStatisticToAuthorizeFromJson(string platform, string id)
    {
        var statistics = User.levelStatistics;
        var results =
            statistics.levelsForSynchronize.Count > 0
                ? statistics.levelsForSynchronize
                : ReadResults(new(platform, id))?.FindAll(result => statistics.levels.ContainsKey(result.level)) ?? [];
        return $"[{string.Join(',', results.Select(result => $"[{result.level},{result.bestScore}]"))}]";
    }

    /// <summary>The account's most recently added result, which is what the server is told as its level.</summary>
    public static string GetCurrentLevel(string platform, string id) =>
        ReadResults(new(platform, id)) switch
        {
            null => NothingStored,
            [] => "1",
            [.., var last] => last.level.ToString(),
        };

    /// <summary>The account's profile in the preferences. A damaged one is set aside and counts as none.</summary>
    internal static JsonObject? ReadStored(Account account) =>
        Preferences.Has(account.Key) ? ParseOrSetAside(account, Preferences.GetString(account.Key)) : null;

    /// <summary>The account's profile in its legacy file, which is only ever read.</summary>
    internal static JsonObject? ReadLegacy(Account account) =>
        GetUserData(account.Platform, account.Id) is { } text ? ParseOrSetAside(account, text) : null;

    static JsonObject? ParseOrSetAside(Account account, string text)
    {
        if (ProfileDocument.Parse(text) is { } document)
            return document;

        // An earlier backup is never replaced, and a legacy file that stays damaged is backed up only once.
        var backupKey = Enumerable
            .InfiniteSequence(1, 1)
            .Select(number => $"damaged_{number}_{account.Key}")
            .First(key => !Preferences.Has(key) || Preferences.GetString(key) == text);
        if (!Preferences.Has(backupKey))
            Log.Error($"The profile {account.Key} is damaged; its text is kept as {backupKey}");
        Preferences.SetString(backupKey, text);
        Preferences.Delete(account.Key);
        Preferences.Save();
        return null;
    }

    static List<CompletedLevelStatisticsStruct>? ReadResults(Account account)
    {
        if (ReadStored(account) is { } document)
            return ProfileDocument.Results(document);
        LogNotFound(account);
        return null;
    }

    static void LogNotFound(Account account) =>
        Log.Info($"User file \"{GetUserDataFilePath(account.Platform, account.Id)}\" not found!");
}
