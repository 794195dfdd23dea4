namespace Zandrel.Game;

/// <summary>The requests that exchange the profile with the game server.</summary>
public sealed class RequestSync : Request
{
    public const string method = "mobile_sync";

    /// <summary>
    /// The account whose stored profile the last accepted full sync spoke for; null before the first. On a guest's
    /// first sign-in this is still the guest, although the synchronized-account setting has moved on.
    /// </summary>
    public static Account? SelectedAccount { get; private set; }

    /// <param name="noResponse">The caller will not load the profile from the reply.</param>
    /// <param name="shortSync">Sends the level results in place of the current level.</param>
    public static void Default(
        string platformId,
        string socialId,
        Action<ResponseStatus, string?>? callback,
        bool noResponse = false,
        bool shortSync = false
    ) =>
        WhenDeviceIdIsSettled(() =>
        {
            var account = SelectAccount(platformId, socialId);
            Main.instance.server.SetSocialType(SettingsManager.IsPlatform("ok") ? SocialType.OK : SocialType.VK);
            SignAndSend(
                ProfileQuery(platformId, socialId, account, noResponse, shortSync),
                (status, text) =>
                {
                    NoteOutcome(account, noResponse, isAccepted: ServerReply.Data(status, text) is not null);
                    callback?.Invoke(status, text);
                    AdvertisementManager.Instance.UpdateAds(text, syncNeeded: false);
                }
            );
        });

    /// <summary>Sends the level results that a merge found better than the server's. No reply is ever wanted.</summary>
    public static void Levels(string platformId, string socialId, bool noResponse, Action? callback) =>
        WhenDeviceIdIsSettled(() =>
        {
            var resultsOwner = SelectAccount(platformId, socialId);
            var (platform, id) = (GetPlatform(), GetPlatformId());
            var query = ProfileQuery(platform, id, SelectAccount(platform, id), noResponse: true, shortSync: false);
            try
            {
                AddLevelStatistics(query, resultsOwner);
            }
            catch (Exception)
            {
                Log.Warning("Already have level statistics");
            }
            SignAndSend(query, (_, _) => callback?.Invoke());
        });

    public static void LevelComplete(string socialId, string level, Action<ResponseStatus, string?>? callback) =>
        SignAndSend(NewQuery(method, "level_complete", ("social_id", socialId), ("level", level)), callback);

    /// <summary>Holds a sync back while the device's id is being fetched, so that it is built with that id.</summary>
    static void WhenDeviceIdIsSettled(Action send)
    {
        if (!SharedPrefs.isInvoked)
        {
            send();
            return;
        }

        Log.Info("---------- mobile sync already in progress: True");
        SharedPrefs.AddCallback(send);
    }

    /// <summary>The account whose stored profile is reported: a guest's progress goes with a new account's first sync.</summary>
    static Account SelectAccount(string platformId, string socialId)
    {
        var synchronized = SettingsManager.GetSynchronizedAccount().Split('_') is [var platform, var id, ..]
            ? new Account(platform, id)
            : new Account(PlatformLocal.name, "0");
        if (!synchronized.IsGuest)
            return new(platformId, socialId);

        SettingsManager.SetSynchronizedAccount($"{platformId}_{socialId}");
        return synchronized;
    }

    static void NoteOutcome(Account selected, bool noResponse, bool isAccepted)
    {
        if (isAccepted && !noResponse)
            SelectedAccount = selected;

        // A guest's progress that never got through must go with the next sync, or no account would ever inherit it.
        if (!isAccepted && selected.IsGuest)
            SettingsManager.SetSynchronizedAccount(selected.Key);
    }

    static Query ProfileQuery(string platformId, string socialId, Account account, bool noResponse, bool shortSync)
    {
        var query = NewQuery(method, "default", ("no_response", Flag(noResponse)));
        AddDevice(query);
        query.Add("prompt_referal_level", Flag(!UserData.instance.zododudedarActive));
        AddProgress(query, account, shortSync);
        query.Add("local", Flag(platformId == PlatformLocal.name));
        query.Add("pid", socialId);
        query.Add("platform", DeviceInfo.Platform);
        AddSocialProfile(query, UserData.instance);
        query.Add("gcm_id", "");
        return query;
    }

    static void AddDevice(Query query)
    {
        var device = DeviceInfo.Device;
        query.Add("language", Main.GetApplicationSystemLanguage());
        query.Add("device_language", DeviceInfo.SystemLanguageName);
        query.Add("device_os", device.OperatingSystem);
        query.Add("app_version", DeviceInfo.BundleVersion);
        query.Add("device_name", device.Model);
        query.Add("device_id", SharedPrefs.UniqueId);
        query.Add("old_device_id", device.UniqueIdentifier);
        query.Add("device_type", device.Kind);
    }

    static void AddProgress(Query query, Account account, bool shortSync)
    {
        query.Add("currency", UserDataManager.GetMoneyToAuthorizeFromJson(account.Platform, account.Id).ToString());
        Log.Info($"### SHORT SYNC? : {shortSync}");
        if (shortSync)
            AddLevelStatistics(query, account);
        else if (account.IsGuest)
            query.Add("level", UserDataManager.GetCurrentLevel(account.Platform, account.Id));
    }

    static void AddLevelStatistics(Query query, Account account) =>
        query.Add(
            "level_statistics",
            UserDataManager.GetLevelStatisticToAuthorizeFromJson(account.Platform, account.Id)
        );

    static void AddSocialProfile(Query query, UserData user)
    {
        query.Add("first_name", user.firstName);
        query.Add("last_name", user.lastName);
        if (!string.IsNullOrEmpty(user.avatar))
        {
            var picture = new JsonObject
            {
                ["link"] = user.avatar,
                ["size"] = "50",
                ["square"] = "1",
            };
            query.Add("avatar_info", new JsonArray(picture).ToCompactText());
        }
        query.Add("birthdate", user.bdate);
        query.Add("sex", user.sex);
        query.Add("app_friends", string.Join(',', FriendsManager.GetAppFriendsSyncArray()));
    }

    static string Flag(bool value) => value ? "1" : "0";
}
