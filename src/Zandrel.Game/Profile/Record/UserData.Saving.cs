namespace Zandrel.Game;

public sealed partial class UserData
{
    /// <summary>Cloud writes wait for this, so that none can replace a copy that the player has yet to be offered.</summary>
    public bool isCloudChainInited;

    /// <summary>The signed-in player has taken their cloud copy, and is not offered it again.</summary>
    public bool isCloudAuthSynced;

    /// <summary>The coins of the cloud copy that a signed-in player was offered and has not taken.</summary>
    public int cloudMoneyTmp;

    /// <summary>The next comparison with a cloud copy starts a new session.</summary>
    public bool NeedChangedSession;

    /// <summary>Fills the record from the current account's stored profile, if it has a readable one.</summary>
    public void LoadFromSave()
    {
        viralityCount = 0;
        if (!CanLoad() || (UserDataManager.ReadStored(Account.Current) ?? LoadData()) is not { } document)
            return;
        boosts.Clear();
        buffs.Clear();
        ParseData(document);
    }

    /// <summary>The current account's profile as older versions kept it, in a file.</summary>
    public JsonObject? LoadData() => UserDataManager.ReadLegacy(Account.Current);

    public bool SaveData(string text) => UserDataManager.SetUserData(text);

    /// <summary>
    /// Whether the profile is worth storing. A player who has not won a level yet has nothing to keep, so that each start
    /// begins anew, unless they have paid for something: that must never be lost, so the profile that holds it is kept
    /// from the grant on, and once stored it goes on being stored.
    /// </summary>
    public bool IsKept => levelStatistics.dict.Count > 0 || holdsPurchase || UserDataManager.HasLocalCopy;

    /// <summary>
    /// Stores the profile, when it is kept. Tells whether nothing was lost: false only when a kept profile could not be
    /// written, as on a full disk, so that the device still holds an older copy.
    /// </summary>
    public bool Save(bool saveToCloud = true)
    {
        Log.Info($"=== Saving game, save to cloud: {saveToCloud}");
        if (!IsKept)
            return true;
        var stored = SaveData(MakeJsonData());
        if (saveToCloud)
            SaveInCloud();
        return stored;
    }

    public void AllowCloudWrites()
    {
        isCloudChainInited = true;
        Log.Info($"=== isCloudChainInited set to {isCloudChainInited}");
    }

    public void SaveInCloud()
    {
        Log.Info("=== Trying to save in cloud");
        if (CloudDelegate.Find() is { } cloud && MayReplaceCloudCopy())
            cloud.SaveToCloud(Cloud_CONST.SaveName(SettingsManager.GetId()));
    }

    public void DeleteCloudSave()
    {
        Log.Info("=== Trying to delete cloud save");
        CloudDelegate.Find()?.DeleteSave(Cloud_CONST.SaveName(socialID));
    }

    /// <summary>Levels and buffs are read through the catalogs: without them a load would drop both.</summary>
    static bool CanLoad()
    {
        if (!LibraryManager.HasCatalogs)
            Log.Warning("=== The profile is not loaded, because the game data is missing");
        return LibraryManager.HasCatalogs;
    }

    bool MayReplaceCloudCopy()
    {
        if (!isCloudChainInited)
        {
            Log.Info("=== Cloud save failed: isCloudChainInited is false");
            return false;
        }
        if (Account.Current.IsGuest)
        {
            Log.Info("=== try Cloud save currency local platform");
            return true;
        }

        Log.Info(
            $"=== try Cloud save currency2 =  {money.Coins} cloud money = {cloudMoneyTmp} isCloudAuthSynced = {isCloudAuthSynced}"
        );
        var isCloudRicher = !isCloudAuthSynced && money.Coins < cloudMoneyTmp;
        if (isCloudRicher)
            Log.Info("=== Cloud save failed, ");
        return !isCloudRicher;
    }
}
