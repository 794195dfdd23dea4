namespace Zandrel.Game;

public sealed partial class UserData
{
    public int MONEY_FOR_FIRST_START = 300;
    public int MONEY_FOR_FIRST_LOGIN = 200;

    // The welcome coins have been given, or are not due: as a guest, and as a signed-in player.
    public bool isFirstStarted;
    public bool isFirstLoggedin;

    /// <summary>The data block of the last sync reply.</summary>
    public JsonNode? dataForLoad;

    public void DataForLoad(JsonNode? source) => dataForLoad = source;

    /// <summary>
    /// Takes in the data block of a sync reply. Without one it takes the last such block again, or failing that the
    /// stored profile.
    /// </summary>
    public void Load(JsonNode? source)
    {
        source ??= dataForLoad;
        if (source is null)
        {
            LoadFromSave();
            return;
        }
        if (!CanLoad())
            return;

        CheckRegisterStamp(source);
        if (!Account.Current.IsGuest)
            LoadLevelStatistics(source);
        LoadIdentity(source);
        LoadRegistration(source);

        if (source.At("settings.prompt_referal_level") is { } referralLevel)
            zododudedarActive = referralLevel.AsText() == "0";
        session = source.Member("session_count").AsInt();
        if (source.At("user.add_currency") is { } gift)
            money.AddCoins(gift.AsInt());
    }

    /// <summary>Brings back the results stored on this device that beat the server's, and sends them to it.</summary>
    public void MergeLevelStatistics(JsonNode source, string platformId, string socialId)
    {
        Log.Warning("##### Merge : ");
        if (StoredResults(new(platformId, socialId)) is not [_, ..] stored)
        {
            Log.Warning("### MERGE catch error: first start for this account on device (or smth else)");
            return;
        }

        var better = FindBetterResults(stored, [.. source.Member("level_statistics").Items()]);
        Log.Info($"##### Merged levels count: {better.Count}");
        foreach (var result in better)
            levelStatistics.KeepMergedResult(result.level, result.bestScore);
        Save(saveToCloud: true);

        Log.Info($"merged level list count = {better.Count}");
        if (better.Count > 0)
            RequestSync.Levels(
                SettingsManager.GetPlatform(),
                SettingsManager.GetId(),
                true,
                levelStatistics.levels.Clear
            );
    }

    /// <summary>
    /// The best stored result of each level. On the first sign-in the request spoke for the guest, whose results the
    /// account inherits; its own always count, or the server's would be saved over them.
    /// </summary>
    static List<CompletedLevelStatisticsStruct> StoredResults(Account account)
    {
        Account[] origins = RequestSync.SelectedAccount is (PlatformLocal.name, var guestId)
            ? [new(PlatformLocal.name, guestId), account]
            : [account];
        Log.Info($"#### KEYNAME : {origins[0].Key}");
        return
        [
            .. origins
                .Select(UserDataManager.ReadStored)
                .OfType<JsonObject>()
                .SelectMany(ProfileDocument.Results)
                .GroupBy(result => result.level, (_, results) => results.OrderBy(result => result.bestScore).Last()),
        ];
    }

    static List<CompletedLevelStatisticsStruct> FindBetterResults(
        List<CompletedLevelStatisticsStruct> local,
        List<JsonNode> server
    )
    {
        Log.Warning($"##### current levels count : {local.Count}");
        Log.Warning($"##### Server levels count : {server.Count}");
        var serverScores = server.ToLookup(row => row.Member("id").AsInt(), row => row.Member("point").AsInt());
        return local.FindAll(result =>
            serverScores.Contains(result.level)
                ? result.bestScore > serverScores[result.level].First()
                : LevelLibrary.instance.GetItem(result.level) is { isAdvType: false }
        );
    }

    void CheckRegisterStamp(JsonNode source)
    {
        if (source.Member("creation").AsLong() is > 0 and var creation)
            RegisterTime = creation;
    }

    void LoadLevelStatistics(JsonNode source)
    {
        viralityCount = 0;
        levelStatistics.Load(source.Member("level_statistics"));
        MergeLevelStatistics(source, SettingsManager.GetPlatform(), SettingsManager.GetId());
        levelStatistics.LoadLastPassedAndCurrentLevels();
    }

    void LoadIdentity(JsonNode source)
    {
        uid = source.Member("uid")?.AsText();
        SettingsManager.SetUid(uid ?? "");
        socialUID = source.Member("social_uid")?.AsText();
        outerId = source.Member("outer_id")?.AsText();
        type = source.Member("type")?.AsText();
        name = source.Member("name")?.AsText();
        paid = source.Member("paid").AsText() == "yes";
        paidSum = source.Member("paid_sum").AsInt();

        // The social profile's country and age, which the partners' offers are for; a reply without them keeps them.
        country = source.Member("country")?.AsText() ?? country;
        age = source.Member("age") is { } years ? years.AsInt() : age;

        Log.Info($"UID: {uid}");
        Log.Info($"outerId: {outerId}");
        if (paid || paidSum > 0)
            Log.Info($"YOU'RE PAYER! paid sum = {paidSum}");
    }

    void LoadRegistration(JsonNode source)
    {
        justRegister = source.Member("just_registered").AsBool();

        // The request that fetched the device id may be the one that registered the account.
        if (!justRegister && SharedPrefs.JustRegistered)
            (justRegister, SharedPrefs.JustRegistered) = (true, false);

        TutorialController.CanToShowCat = isFirstStarted;
        if (!isFirstLoggedin && !justRegister)
        {
            Log.Info("need change session isFirstLoggedin");
            NeedChangedSession = true;
        }

        if (Controls.instance.moneyForFirstLogin > 0)
            MONEY_FOR_FIRST_LOGIN = Controls.instance.moneyForFirstLogin;
        if (Account.Current.IsGuest)
            WelcomeGuest();
        else
            WelcomeSignedInPlayer();
    }

    void WelcomeGuest()
    {
        if (justRegister && !isFirstStarted)
        {
            Log.Info($"ADD {MONEY_FOR_FIRST_START} MONEY FOR FIRST START");
            money.AddCoins(MONEY_FOR_FIRST_START);
            RegisterTime = QBExtension.GetTimestamp();
        }
        isFirstStarted = true;
    }

    void WelcomeSignedInPlayer()
    {
        if (justRegister && !isFirstLoggedin)
        {
            Log.Info($"ADD {MONEY_FOR_FIRST_LOGIN} MONEY FOR FIRST LOGIN");
            money.AddCoins(MONEY_FOR_FIRST_LOGIN);
        }
        isFirstLoggedin = true;
    }
}
