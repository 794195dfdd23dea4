namespace Zandrel.Game;

// The windows that open one after another on entering the map, and the requests that other screens leave for them.
// Every step ends by completing its link of the chain: at once when it has nothing to show or its window will not
// open, or when its window reports back. The next step starts inside that call.
public sealed partial class MapUI
{
    const int FirstMapLessonLevel = 2;
    const int LastMapLessonLevel = 8;

    const int DailyBonusMinDot = 8;
    const float OfferFirstTrySeconds = 0.2f;
    const float OfferRetrySeconds = 0.5f;

    /// <summary>The chain on its way; null once it has run to its end.</summary>
    public static CallChain? callChain;

    public static bool NeedShowZododudedar;
    public static bool NeedShowCatchMeRewardPopup;

    /// <summary>Whether the daily bonus still waits to be taken, so that its button stays on the map.</summary>
    public static bool needShowDailyBonusButton;

    // The windows of a campaign's zone reward and of the catch-me reward. The round of entry opens them under the UI's
    // panel; while one has no template, its step ends at once.
    public Template? integrationRewardTemplate;
    public Template? catchMeRewardTemplate;

    static UserData User => UserData.instance;

    static TutorialController Tutorial => TutorialController.instance;

    static HiderWithHighlightedAreaManager Dimmer => HiderWithHighlightedAreaManager.Instance;

    static int CurrentDot => User.CurrentUnlockedLevel?.dotID ?? 0;

    static int CurrentLevelId => User.CurrentUnlockedLevel?.id ?? 0;

    static bool IsMapLessonLevel => CurrentLevelId is >= FirstMapLessonLevel and <= LastMapLessonLevel;

    /// <summary>The win window asks, for the dot of the level just won, whether the social goal is due on the map.</summary>
    public static void CheckNeedShowZododudedar(int currentLevel)
    {
        var controls = Controls.instance;
        NeedShowZododudedar =
            DeviceInfo.IsNetworkAvailable()
            && LevelScene.IsItFirstWinForCurrentLevel
            && User.zododudedarActive
            && !User.isZododudedarForceShowed
            && controls.bongTriggerEnabled
            && controls.bulbEnabled
            && currentLevel >= controls.bongTriggerLevel;
    }

    /// <summary>The win window asks, for the dot of the level just won, whether the map should ask for a rating.</summary>
    public static void CheckNeedShowRateApp(int currentLevel)
    {
        var controls = Controls.instance;
        NeedShowRateApp =
            QBEvents.BuildName() != QBEvents.VK_AND
            && DeviceInfo.IsNetworkAvailable()
            && User.showRateApp
            && controls.rateTriggerEnabled
            && QBExtension.GetTimestamp() - User.lastShowRateApp > controls.showRateApp
            && currentLevel >= controls.rateTriggerLevel;
    }

    /// <summary>
    /// On the HUD's first frame: the windows of the map's entry, unless the map's lesson is due. Then the map takes
    /// only the lesson's input, from a player who has had the first level's lesson and stands where the map teaches.
    /// </summary>
    void StartEntryChainOrTutorialLock()
    {
        if (!Tutorial.OnlyCheckNeedTutorial(TutorialController.MapScenarioId))
        {
            StartEntryChain();
            return;
        }
        if (Tutorial.OnlyCheckNeedTutorial((int)TutorialController.Scenarios.MATCH3) || !IsMapLessonLevel)
            return;
        Log.Info("SetLockUI: Tutorial on map");
        Dimmer.IsLock = true;
        Dimmer.SetInputRestrictions();
    }

    void StartEntryChain()
    {
        var chain = callChain = new CallChain(static () => callChain = null);

        // Alerts queued while the chain runs wait for the next map entry.
        for (var alert = 0; alert < MapAlerts.instance.Count; alert++)
            chain.AddChain(TryShowAlert);
        chain.AddChain(TryShowIntegrationNews);
        chain.AddChain(TryShowDailyBonus);
        chain.AddChain(TryShowMapAds);
        chain.AddChain(TryShowDailyBonusButton);
        chain.AddChain(TryShowOrvanneOffer);
        chain.AddChain(TryShowMessage);
        chain.AddChain(TryShowZudiravadu);
        chain.AddChain(TryShowNews);
        chain.AddChain(TryShowRateApp);
        chain.AddChain(TryShowIntegrationButtons);
        chain.AddChain(TryShowIntegrationReward);
        chain.AddChain(TryShowIntegrationBook);
        chain.AddChain(TryShowIntegrationNewsOnAdv);
        chain.AddChain(TryShowCatchMeRewardPopup);
        chain.AddChain(TryShowMailIndicator);
        chain.Start();
    }

    /// <summary>
    /// When the HUD goes with a window still waiting, its chain can never end: dropped, it neither holds up the map's
    /// next entry nor lets a late callback run a step of it there.
    /// </summary>
    static void DropUnfinishedChain()
    {
        callChain?.Stop();
        callChain = null;
    }

    public void TryShowAlert()
    {
        if (MapAlerts.instance.GetAlert() is not { } alert)
            EndStep();
        else
            WaitForWindow(end => WindowsManager.instance.ShowInfo(alert.title, alert.message, end));
    }

    public void TryShowDailyBonus()
    {
        var lastTaken = LastDailyBonusDate();
        var reference = User.GetServerTime().Date;
        LogDailyBonusClocks(lastTaken, reference);
        if (Main.dailyBonusShown || lastTaken == reference || CurrentDot < DailyBonusMinDot)
        {
            EndStep();
            return;
        }

        Main.dailyBonusShown = needShowDailyBonusButton = true;
        WaitForWindow(end =>
            WindowsManager.instance.ShowDailyBonus(isStillWaiting =>
            {
                needShowDailyBonusButton = isStillWaiting;
                end();
            })
        );
    }

    /// <summary>
    /// The day of the last taken bonus. Its stamp counts the local wall clock as if it were UTC, so it is read as it
    /// stands: shifting it into the device's zone would give the day before west of Greenwich, and the bonus again.
    /// </summary>
    public static DateTime LastDailyBonusDate() => QBExtension.TimestampToDateTimeUtc(User.dailyBonusLastTaken).Date;

    public void TryShowMapAds()
    {
        ShowBannerController.Instance.TryShowBanner();
        EndStep();
    }

    public void TryShowDailyBonusButton()
    {
        SetDailyBonusButtonShown(needShowDailyBonusButton);
        EndStep();
    }

    public void TryShowOrvanneOffer()
    {
        if (OrvanneOfferManager.Instance.isSupported() && OrvanneOfferManager.Instance.needShowOnMap)
            WaitForWindow(OrvanneOfferManager.Instance.TryOpenWindow);
        else
            EndStep();
    }

    /// <summary>The place of a message of the day, which this game does not have.</summary>
    public void TryShowMessage() => EndStep();

    /// <summary>The social goal's window, forced once; it does not open for a player whom the goal is not for.</summary>
    public void TryShowZudiravadu()
    {
        if (!TakeRequest(ref NeedShowZododudedar))
        {
            EndStep();
            return;
        }
        if (WaitForWindow(WindowsManager.instance.ShowZododudedar))
        {
            User.isZododudedarForceShowed = true;
            User.Save(saveToCloud: false);
        }
    }

    public void TryShowNews()
    {
        var end = StepEnd();
        NewsManager.instance.ShowNews(end);
    }

    public void TryShowRateApp()
    {
        if (TakeRequest(ref NeedShowRateApp))
            WaitForWindow(WindowsManager.instance.ShowRateApp);
        else
            EndStep();
    }

    public void TryShowCatchMeRewardPopup()
    {
        if (TakeRequest(ref NeedShowCatchMeRewardPopup))
            StartTask(ShowCatchMeRewardOnceClear());
        EndStep();
    }

    /// <summary>
    /// The book may still be open: the reward, drawn beneath it, would go unseen, and the Back meant for the book would
    /// close the reward instead. It waits until no window is open.
    /// </summary>
    IEnumerator<Wait> ShowCatchMeRewardOnceClear()
    {
        yield return Wait.Until(static () => WindowsManager.instance.HasNoOpenWindows());
        OpenUnderUiPanel(catchMeRewardTemplate)?.Find<CatchMeRewardController>()?.Init();
    }

    public void TryShowMailIndicator()
    {
        ActivateMailIndicator();
        EndStep();
    }

    /// <summary>Tells whether a screen asked for the step, and spends the request: each is served once at most.</summary>
    static bool TakeRequest(ref bool request)
    {
        var isWanted = request;
        request = false;
        return isWanted;
    }

    /// <summary>A copy of a view's template on the scene's UI panel, at its own size; null without the template.</summary>
    static Node? OpenUnderUiPanel(Template? template)
    {
        if (template is null || WindowOpening.UiPanel is not { } panel)
            return null;
        var view = PrefabHelper.InstantiatePrefab(template, panel, usetParentLayer: false);
        view.Scale = Vector2.One;
        return view;
    }

    static void LogDailyBonusClocks(DateTime lastTaken, DateTime reference)
    {
        Log.Info($"-== Daily bonus on {DeviceInfo.Device.Model} ({DeviceInfo.Device.Kind})");
        Log.Info($"-== Daily bonus last taken {User.dailyBonusLastTaken} = {lastTaken:yyyy-MM-dd}");
        Log.Info(
            $"-== Daily bonus server time {ServerTimestampHandler.ServerTime} = {reference:yyyy-MM-dd}, shown {Main.dailyBonusShown}, delta {User.dailyBonusDelta}"
        );
    }

    /// <summary>Completes the running link of the chain.</summary>
    static void EndStep() => callChain?.ChainComplete();

    /// <summary>
    /// The end of the running step, for a window's callback: it completes the chain it was made for, and only once,
    /// so that a window calling back twice, or one left over from an earlier map entry, cannot skip a step.
    /// </summary>
    static Action StepEnd()
    {
        var chain = callChain;
        var hasEnded = false;
        return () =>
        {
            if (hasEnded)
                return;
            hasEnded = true;
            chain?.ChainComplete();
        };
    }

    /// <summary>
    /// Opens a window that ends the step when it reports back; the step ends at once when the window does not open.
    /// Tells whether it opened.
    /// </summary>
    static bool WaitForWindow(Action<Action> open)
    {
        var end = StepEnd();
        var opened = WindowOpening.PutsUpAWindow(() => open(end));
        if (!opened)
            end();
        return opened;
    }
}
