namespace Zandrel.Game;

/// <summary>
/// The offer of our other game: a player who joins it from its store page gets coins here, a minute later or at the next
/// occasion. Joining is taken on trust; the coins come without any check that the game was installed.
/// </summary>
public sealed class OrvanneOfferManager
{
    /// <summary>How long after joining the reward is offered, in real seconds.</summary>
    public const float RewardDelaySeconds = 60;

    static OrvanneOfferManager? _instance;

    /// <summary>The pending wait after a join; none when there is none.</summary>
    public FrameTask? waiting;

    /// <summary>The wait after joining is over. It is not saved: after a restart the reward can be taken at once.</summary>
    public bool waitTimeDone = true;

    /// <summary>The map's round of windows may open the offer: once a run, and again when the wait ended elsewhere.</summary>
    public bool needShowOnMap = true;

    public static OrvanneOfferManager Instance => _instance ??= new();

    static UserData User => UserData.instance;

    static Controls Settings => Controls.instance;

    /// <summary>The offer is on, its coins not yet given, and the player has either not joined or has waited.</summary>
    public bool isSupported() =>
        Settings.orvanneOfferShow && !User.isOrvanneOfferDropGet && (!User.isOrvanneOfferRegistered || CanGetDrop());

    public bool CanGetDrop() => User.isOrvanneOfferRegistered && waitTimeDone;

    /// <summary>The offer, or for a player who has joined the reward; <paramref name="callback"/> runs when it is done.</summary>
    public void TryOpenWindow(Action? callback)
    {
        needShowOnMap = false;
        if (User.isOrvanneOfferRegistered)
            WindowsManager.instance.ShowOrvanneRewardWindow(() => GetReward(callback));
        else
            WindowsManager.instance.ShowOrvanneWindow(hasJoined =>
            {
                callback?.Invoke();
                if (hasJoined)
                    StartWaiting();
            });
    }

    public void onWaitComplete()
    {
        waiting = null;
        waitTimeDone = true;
        RefreshMapButton();
        if (GlobalSceneManager.instance.IsMapScene())
            WindowsManager.instance.ShowOrvanneRewardWindow(() => GetReward(null));
        else
            needShowOnMap = true;
    }

    /// <summary>The coins, once: the flag is set in the same save, and the button and the round's step go with it.</summary>
    public void GetReward(Action? callback)
    {
        var coins = Settings.orvanneOfferDropCount;
        User.money.AddCount(CurrencyLibrary.Coins, coins);
        User.isOrvanneOfferDropGet = true;
        RefreshMapButton();
        User.Save(saveToCloud: true);
        WindowsManager.instance.ShowRewardInformerWithMoney([], coins, callback);
    }

    void StartWaiting()
    {
        waitTimeDone = false;
        RefreshMapButton();
        waiting?.Stop();
        waiting = Main.instance.StartTask(WaitForReward());
    }

    IEnumerator<Wait> WaitForReward()
    {
        yield return Wait.RealSeconds(RewardDelaySeconds);
        onWaitComplete();
    }

    static void RefreshMapButton()
    {
        if (MapUI.instance.IsAlive())
            MapUI.instance!.TryShowOrvanneOfferButton();
    }
}
