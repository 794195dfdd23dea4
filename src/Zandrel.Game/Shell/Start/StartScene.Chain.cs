/*
 * Runs the first start's loading work as a queue of steps, entered through
 * OnAppVersionCheckSuccess once the version check lets the game go on. A step hands over by
 * calling ChainComplete, either directly or from the callback of the call it waits on, so a
 * callback that never comes holds the start where it is. Steps also raise progressValue, which
 * OnFrame makes the bar follow. Only the last step's callback sets it to 1, and the bar's arrival
 * there ends loading and brings up the title or the map.
 */
namespace Zandrel.Game;

// The start-up chain. No step has a time-out of its own, and each one ends by completing the chain's link.
public sealed partial class StartScene
{
    const string CacheCleanedKey = "OldCacheCleaned";

    readonly CallChain callChain = new();

    static UserData User => UserData.instance;

    /// <summary>
    /// True for a signed-in player on a platform other than the local one whose cloud save is not
    /// yet marked as synced. A guest's copy is reconciled in StartUI.OnPlayClick instead.
    /// </summary>
    static bool HasCloudCopyToOffer =>
        PlatformCurrent.GetName() != PlatformLocal.name && SettingsManager.IsSynchronized() && !User.isCloudAuthSynced;

    static void OnAdvertisingId(string advertisingId, bool isTrackingEnabled, string error)
    {
        User.AdvertisingId = advertisingId;
        Log.Info($"AdvertisingId={advertisingId} trackingEnabled:{isTrackingEnabled}, errorLog:{error}");
    }

    static void CleanOldCache()
    {
        if (BundleCache.Clear())
        {
            // Written only after a successful clear, so a cache that was in use is tried again at
            // the next start.
            Preferences.SetString(CacheCleanedKey, "true");
            Log.Info("Successfully cleaned all caches.");
        }
        else
            Log.Info("Can't clean cache. Cache in use.");
    }

    void OnAppVersionCheckSuccess()
    {
        ui.ActivateLoadUI();
        callChain.AddChain(CreateLibrary);
        callChain.AddChain(UserSync);
        callChain.AddChain(RequireCatalogs);
        callChain.AddChain(InitializeAdv);
        callChain.AddChain(CheckPrivacy);
        callChain.AddChain(CloudSync);
        callChain.AddChain(TryCleanOldCache);
        callChain.AddChain(PostLoad);
        callChain.Start();
    }

    void CompleteStep(string logLine)
    {
        Log.Info(logLine);
        callChain.ChainComplete();
    }

    void CreateLibrary()
    {
        Log.Info("START LOAD: start library create");
        // Lowers the 0.9 set in OnFirstFrame. A bar already past 0.15 stands still until UserSync
        // sets 0.7, because OnFrame only ever adds.
        progressValue = 0.15f;
        LibraryManager.instance.CreateLibrary(() => CompleteStep("START LOAD: finish library create"));
    }

    void UserSync()
    {
        const string finished = "START LOAD: finish user sync";

        Log.Info("START LOAD: start user sync");
        HeadFor(0.7f, "StartScene.UserSync 0.7f");
        if (DeviceInfo.IsNetworkAvailable())
        {
            // A signed-in player's name and picture may have changed on the network since the last start.
            if (SettingsManager.IsSynchronized())
                PlatformCurrent.onlyGetMe(() => SyncThenComplete(finished));
            else
                SyncThenComplete(finished);
            return;
        }

        // Offline there is no sync to wait for, so the profile is loaded and saved here and the
        // step ends at once.
        User.Load(null);
        HUDMenu.TryShow();
        User.Save(saveToCloud: true);
        CompleteStep(finished + " (internet not available)");
    }

    /// <summary>Ends the step once the sync has ended, whichever way.</summary>
    void SyncThenComplete(string finished) =>
        PlatformCurrent.Sync((_, _) => CompleteStep(finished), _ => CompleteStep(finished));

    /// <summary>After the sync, because that may have brought sound game data in place of a damaged copy.</summary>
    void RequireCatalogs()
    {
        // Without catalogs the link stays open: the notice shows and none of the later steps run.
        if (LibraryManager.HasCatalogs)
            callChain.ChainComplete();
        else
            MissingDataNotice.Show();
    }

    void InitializeAdv()
    {
        AdvertisementManager.Instance.SetupAdsController();
        callChain.ChainComplete();
    }

    void CheckPrivacy()
    {
        if (User.privacyAccept)
            callChain.ChainComplete();
        else
        {
            // Nothing loads while the player reads the terms, and a bar peeping under the window only distracts.
            ui.loadUI.SetActive(false);
            WindowsManager.instance.ShowPrivatePravacyAccept(OnPrivacyAnswer);
        }
    }

    void OnPrivacyAnswer(bool isAccepted)
    {
        // A refusal leaves the chain waiting at this step with the loading panel hidden; only
        // acceptance resumes it.
        if (isAccepted)
        {
            ui.ActivateLoadUI();
            callChain.ChainComplete();
        }
        else
            WindowsManager.instance.ShowInfoByKeys("privacy-window-alert-title", "privacy-window-alert-description");
    }

    void CloudSync()
    {
        ui.SetUID();
        HeadFor(0.8f, "StartScene.CloudSync 0.8f");
        User.AllowCloudWrites();
        if (HasCloudCopyToOffer)
            CloudDelegate.Reconcile(Cloud_CONST.MAIN_SAVE + User.socialID, OnCloudFinishLoadStartScene);
        else
            callChain.ChainComplete();
    }

    /// <summary>
    /// The status is ignored on purpose of flow: whatever the outcome, the start goes on.
    /// </summary>
    void OnCloudFinishLoadStartScene(CloudDelegate.ECloudStatusCode statusCode) => callChain.ChainComplete();

    void TryCleanOldCache()
    {
        ui.SetUID();
        Log.Info("START LOAD: TryCleanOldCache");
        HeadFor(0.85f, "StartScene.TryCleanOldCache 0.85f");
        if (!Preferences.Has(CacheCleanedKey))
            CleanOldCache();
        callChain.ChainComplete();
    }

    void PostLoad()
    {
        Log.Info("START LOAD: start post load");
        HeadFor(0.9f, "StartScene.PostLoad 0.9f");
        // The chain does not wait for this answer, which only fills in User.AdvertisingId whenever
        // it arrives.
        DeviceInfo.Device.RequestAdvertisingId(OnAdvertisingId);
        Main.instance.PostLoad(OnPostLoadComplete);
    }

    void OnPostLoadComplete()
    {
        // This only moves the target. From 0.9 the bar needs about seven frames at 0.015 each, so
        // the session below has begun before ShowStartUi runs.
        HeadFor(1, "StartScene.OnPostLoadComplete 1.0f");
        callChain.ChainComplete();
        SharedPrefs.isFirstGeneration = false;
        IAPManager.Instance.InitializePurchasing(null, null);
        BeginSession(prevEndedNow: false);
        Log.Warning("session id isLoad: " + User.SessionID);
        Log.Info("START LOAD: finish post load");
    }
}
