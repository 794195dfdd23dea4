using static Zandrel.Game.CloudDelegate;

namespace Zandrel.Game;

/// <summary>
/// What the cloud backends share: the text that goes up, its comparison with the profile when it comes down, and
/// taking it. A guest's copy is the whole stored profile; a signed-in player's is an <see cref="AuthPayload"/>.
/// </summary>
public abstract class CloudBackend : ICloud
{
    const int IntroScenario = 0;

    /// <summary>What the player is shown of a copy, and its session number. The level is a dot on the map.</summary>
    protected readonly record struct Summary(int Level, int Coins, int Session)
    {
        public string[] Texts => [Level.ToString(), Coins.ToString()];
    }

    /// <summary>The copy last received, kept until the player has chosen.</summary>
    string _tempGameData = "";

    private protected abstract AuthPayload.Field[] Layout { get; }

    protected static UserData User => UserData.instance;

    protected static bool IsGuest => Account.Current.IsGuest;

    public abstract void SaveToCloud(string gameName);

    public abstract void LoadFromCloud(string gameName, string goDelegate);

    public abstract void DeleteSaveFromCloud(string gameName);

    public abstract void DisplaySavedGames();

    public virtual void HandleReceivedSave(string byteString)
    {
        _tempGameData = byteString;
        var local = new Summary(User.CurrentUnlockedLevel?.dotID ?? 0, User.money.Coins, User.SessionID);
        if (ReadSummary(byteString, local) is not { } cloud)
        {
            InvokeOnFinish(ECloudStatusCode.Error);
            return;
        }

        Log.Info($"=== Cloud level : {cloud.Level}");
        Log.Info($"=== Cloud money : {cloud.Coins}");
        Log.Info($"=== Local level : {local.Level}");
        Log.Info($"=== Local money : {local.Coins}");
        // A signed-in player's copy shows no level, and its other fields may differ unseen: that player always
        // chooses, and taking the copy is what carries a new session number up to the cloud.
        if (IsGuest && (cloud.Level, cloud.Coins) == (local.Level, local.Coins))
        {
            Log.Info("=== Cloud and local data are same");
            QBEvents.sessionID = 0;
            InvokeOnFinish(ECloudStatusCode.Same);
        }
        else
            OfferChoice(local, cloud);
    }

    public void SetLocalData()
    {
        if (IsGuest)
        {
            ReadGuestCopy(_tempGameData);
            UserDataManager.SetUserData(_tempGameData);
            User.LoadFromSave();
            return;
        }

        new AuthPayload(_tempGameData, Layout).TakeIntoProfile();
        User.tutorial.PassScenario(IntroScenario);
        (User.isCloudAuthSynced, User.cloudMoneyTmp) = (true, 0);
        SaveAdoptedCopy();
    }

    /// <summary>The text to store; empty for a guest who has no stored profile yet.</summary>
    protected string MakePayload() =>
        IsGuest ? Preferences.GetString(UserDataManager.CurrentPlatform) : AuthPayload.Write(Layout);

    /// <summary>The level to show for a guest's copy, given the dot of the level that it calls current.</summary>
    protected virtual int CheckCloudLevel(JsonObject json, int cloudLevel) => cloudLevel;

    protected virtual void ReconcileSessions(int cloudSession) { }

    protected virtual void SaveAdoptedCopy() => User.Save(saveToCloud: false);

    Summary? ReadSummary(string payload, Summary local)
    {
        // A signed-in player's copy is of no use to a guest.
        if (IsGuest && AuthPayload.IsSaveForAuthorizedUser(payload))
            return local;

        try
        {
            var cloud = IsGuest ? SummariseGuestCopy(payload) : SummariseAuthCopy(payload, local);
            ReconcileSessions(cloud.Session);
            return cloud;
        }
        catch (InvalidDataException exception)
        {
            Log.Warning($"Caught exception! Can't parse cloud data for local user. Error text: {exception}");
            return null;
        }
    }

    Summary SummariseGuestCopy(string payload)
    {
        var (document, level) = ReadGuestCopy(payload);
        return new(
            CheckCloudLevel(document, level.dotID),
            ProfileDocument.Coins(document),
            document["sessionID"].AsInt()
        );
    }

    Summary SummariseAuthCopy(string payload, Summary local)
    {
        var copy = new AuthPayload(payload, Layout);
        return local with { Coins = copy.Coins, Session = copy.SessionID ?? local.Session };
    }

    static (JsonObject Document, LevelLibItem CurrentLevel) ReadGuestCopy(string payload)
    {
        var document =
            ProfileDocument.Parse(payload) ?? throw new InvalidDataException("The cloud copy is not a profile");
        var levelId = document.At("levelStatistics.currentLevel").AsInt();
        return LevelLibrary.instance.GetItem(levelId) is { } level
            ? (document, level)
            : throw new InvalidDataException($"The cloud copy is at the unknown level {levelId}");
    }

    static void OfferChoice(Summary local, Summary cloud)
    {
        Log.Info(IsGuest ? "=== Show Cloud Compare Window for local" : "=== Show Cloud Compare Window for auth user");
        if (!IsGuest)
            User.cloudMoneyTmp = cloud.Coins;
        WindowsManager.instance.HideLoading();
        WindowsManager.instance.ShowCloudProgress(local.Texts, cloud.Texts);
    }
}
