namespace Zandrel.Game;

/// <summary>The game's one way to the cloud save. It turns requests away while they cannot succeed.</summary>
public sealed class CloudDelegate : Component
{
    public enum ECloudStatusCode
    {
        /// <summary>The player has chosen between the two copies.</summary>
        None = 0,
        Success = 1,
        Same = 2,

        /// <summary>There is no copy, or it could not be fetched or read.</summary>
        Error = 3,
    }

    public delegate void Finish(ECloudStatusCode statusCode);

    /// <summary>The end of the running load. Each subscription hears of one load only.</summary>
    public static event Finish? OnFinish;

    readonly ICloud _cloudBehaviour = CloudFactory.GetBehaviour();

    public static int FinishEventLength
    {
        get
        {
            var subscribers = OnFinish?.GetInvocationList() ?? [];
            foreach (var subscriber in subscribers)
                Log.Info($"On finish event name : {subscriber.Method.Name}");
            return subscribers.Length;
        }
    }

    static bool IsReachable => DeviceInfo.IsNetworkAvailable() && Service.Get<IGameServices>().IsSignedIn;

    public static CloudDelegate? Find() => Stage.Find<CloudDelegate>();

    /// <summary>Loads a saved game and compares it with the profile. <paramref name="onFinish"/> hears of any outcome.</summary>
    public static void Reconcile(string gameName, Finish onFinish)
    {
        OnFinish += onFinish;
        if (Find() is { } cloud)
            cloud.LoadFromCloud(gameName);
        else
            InvokeOnFinish(ECloudStatusCode.Error);
    }

    public static void InvokeOnFinish(ECloudStatusCode statusCode)
    {
        // Cleared first, so that a subscriber may start another load.
        var subscribers = OnFinish;
        RemoveAllListiners();
        subscribers?.Invoke(statusCode);
    }

    public static void RemoveAllListiners() => OnFinish = null;

    public void SaveToCloud(string gameName)
    {
        if (IsReachable)
            Forward("SaveToCloud: ", () => _cloudBehaviour.SaveToCloud(gameName));
        else
            Log.Info("Save failed");
    }

    public void LoadFromCloud(string gameName)
    {
        if (!IsReachable || !Forward("LoadFromCloud: ", () => _cloudBehaviour.LoadFromCloud(gameName, Node.Name)))
            InvokeOnFinish(ECloudStatusCode.Error);
    }

    public void DeleteSave(string gameName)
    {
        if (IsReachable)
            Forward("DeleteSave: ", () => _cloudBehaviour.DeleteSaveFromCloud(gameName));
    }

    public void DisplaySavedGames()
    {
        if (IsReachable)
            Forward("DisplaySavedGames: ", _cloudBehaviour.DisplaySavedGames);
    }

    public void HandleReceivedSave(string byteString) =>
        Forward("HandleReceivedSave: ", () => _cloudBehaviour.HandleReceivedSave(byteString));

    /// <summary>The player chose the cloud copy. Gives false, with nothing changed, when it cannot be taken.</summary>
    public bool SetLocalData() => Forward("SetLocalData: ", _cloudBehaviour.SetLocalData);

    /// <summary>The player chose this device's copy. Only a guest's goes up at once: the cloud may hold paid coins.</summary>
    public void KeepLocalData()
    {
        if (Account.Current.IsGuest)
            SaveToCloud(Cloud_CONST.MAIN_SAVE);
        else
            QBEvents.sessionID = 0;
    }

    protected override void OnDestroy() => RemoveAllListiners();

    static bool Forward(string errorPrefix, Action operation)
    {
        try
        {
            operation();
            return true;
        }
        catch (Exception exception)
        {
            Log.Error(errorPrefix + exception.Message);
            return false;
        }
    }
}
