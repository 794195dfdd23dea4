namespace Zandrel.Game;

/// <summary>
/// The id that the game server gave this device. It is kept twice: in the preferences, and in shared storage, where it
/// outlives a reinstall.
/// </summary>
public static class SharedPrefs
{
    public const string FOLDER = "/Quillbeck";
    public const string FILE_NAME = SharedPrefs_CONST.PREFIX + SharedPrefs_CONST.VERSION + SharedPrefs_CONST.EXTENSION;
    public const string SYNC_API = "mobile_sync";

    const string FilePath = FOLDER + "/" + FILE_NAME;
    const string PreferencesKey = "uniqueId";

    /// <summary>A request for the id is under way. Syncs queue up behind it, so that none goes out without the id.</summary>
    public static bool isInvoked;

    /// <summary>An id was saved during this run.</summary>
    public static bool isFirstGeneration;

    public static bool isStoragePermissionDenied;

    /// <summary>The reply that brought the id spoke of a new user.</summary>
    public static bool JustRegistered;

    static readonly List<Action> Callbacks = [];
    static string _uniqueId = "";
    static bool isInitialised;

    public static string UniqueId
    {
        get => _uniqueId.Trim('\n', ' ', '\r');
        set => _uniqueId = value;
    }

    public static void Init()
    {
        if (isInitialised)
            return;
        isInitialised = true;
        _uniqueId = Read(FilePath);
        Log.Info("---------- Shared Prefs uniqueId on init: " + UniqueId);
    }

    /// <summary>The id in the shared file at <paramref name="key"/>, or else the one in the preferences.</summary>
    public static string Read(string key) =>
        ReadShared(key) is { Length: > 0 } id ? id : Preferences.GetString(PreferencesKey);

    public static void Save(string directory, string key, string? val)
    {
        Log.Info("try save uniq ID");
        if (string.IsNullOrEmpty(val))
            return;

        Preferences.SetString(PreferencesKey, val);
        Preferences.Save();
        Log.Info("save uniq ID");
        WriteShared(directory, key, val);
        isFirstGeneration = true;
    }

    /// <summary>Takes an id that the server has named, and stores it.</summary>
    public static void Adopt(string deviceId)
    {
        _uniqueId = deviceId;
        Save(FOLDER, FILE_NAME, UniqueId);
    }

    /// <summary>Settles the id, asking the server if need be, and then runs every queued action.</summary>
    public static void GenerateUniqueId(string query = "", Action? internalCallback = null)
    {
        Log.Info("---------- GenerateUniqueId");
        if (internalCallback is not null)
            AddCallback(internalCallback);

        if (isInvoked)
            Log.Info("---------- GenerateUniqueId. Already invoked");
        else if (IsSettledWithoutServer(query) || !TryAskServer())
            ApplyCallbacks();
    }

    public static void AddCallback(Action callback) => Callbacks.Add(callback);

    /// <summary>Forgets the stored id. The one in memory serves until the next start.</summary>
    public static void ClearSave()
    {
        Preferences.Delete(PreferencesKey);
        WriteShared(FOLDER, FILE_NAME, "");
        Log.Info("==== UniqueId cleared");
    }

    static bool IsSettledWithoutServer(string query)
    {
        if (UniqueId != "")
            Log.Info("---------- UniqueId already generated: " + UniqueId);
        else if (query.Contains(SYNC_API))
            Log.Info("---------- GenerateUniqueId. Call from sync");
        else if ((_uniqueId = Read(FilePath)) != "")
            Log.Info("---------- UniqueId is already in the file or PlayerPrefs: " + _uniqueId);
        else
            return false;
        return true;
    }

    static bool TryAskServer()
    {
        if (!DeviceInfo.IsNetworkAvailable())
        {
            Log.Info("---------- GenerateUniqueId. Internet not available");
            return false;
        }

        // Set only after sending, or this very request would queue up behind itself.
        Log.Info("---------- GenerateUniqueId. Try sync");
        RequestSync.Default(
            SettingsManager.GetPlatform(),
            SettingsManager.GetId(),
            OnReply,
            noResponse: true,
            shortSync: false
        );
        isInvoked = true;
        return true;
    }

    static void OnReply(Request.ResponseStatus status, string? text)
    {
        var data = status == Request.ResponseStatus.READY ? Json.Parse(text).At("response.data") : null;
        if (data.Member("user") is { } user)
        {
            JustRegistered = data.Member("just_registered").AsBool();
            if (user.Member("device_id").AsText() is { Length: > 0 } deviceId)
                Adopt(deviceId);
        }
        ApplyCallbacks();
    }

    static void ApplyCallbacks()
    {
        isInvoked = false;
        var due = Callbacks.ToList();
        Callbacks.Clear();
        due.ForEach(Log.Guard);
    }

    static string? ReadShared(string path)
    {
        try
        {
            return SharedPrefsDelegate.Read(path);
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            isStoragePermissionDenied = true;
            Log.Warning("No storage permission");
            return null;
        }
    }

    static void WriteShared(string directory, string fileName, string id)
    {
        try
        {
            SharedPrefsDelegate.Save(directory, fileName, id);
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            Log.Warning($"The device id could not be written to shared storage: {exception.Message}");
        }
    }
}
