namespace Zandrel.Game;

// What follows the end of play: the win window, the continue offer or the fail window.
public sealed partial class LevelScene
{
    /// <summary>The map number whose first win ends a newcomer's schooling.</summary>
    const int LastNewcomerDot = 20;

    /// <summary>Play has ended. Taking a continue offer clears it again.</summary>
    public static bool playDone;

    /// <summary>A continue offer is open, or promised, for the present loss.</summary>
    public static bool additionalMovesShowed;

    /// <summary>The level had never been won before the last result, whatever that result was.</summary>
    public static bool IsItFirstWinForCurrentLevel;

    public required Template winWindowTemplate;

    /// <summary>The parent of the win window.</summary>
    public required Node _panelTransform;

    LevelWinWindowController? _levelWinWIndowController;
    int countPlayDoneCall;

    public static bool WasLevelSaved => User.levelStatistics.GetStatistics(levelLib.id) is not null;

    public static IEnumerator<Wait> PlayResultsSave(bool saveInCloud)
    {
        yield return Wait.EndOfFrame;
        User.Save(saveInCloud);
    }

    public void OnPlayDone()
    {
        playDone = true;
        ShowPlayResults(hackedVictory: false);
    }

    public void ShowPlayResults(bool hackedVictory)
    {
        DebugLogger.StepTracking(Flow, nameof(ShowPlayResults));
        IsItFirstWinForCurrentLevel = !WasLevelSaved;
        Log.Info("IsItFirstWinForCurrentLevel = " + IsItFirstWinForCurrentLevel);

        if (hackedVictory || levelData.TestVictory(QBExtension.GetTimestamp()))
            RouteWin();
        else
            RouteLoss();
    }

    /// <summary>The switcher runs the save, since this scene may not live to the end of the frame.</summary>
    static void SaveAtEndOfFrame(bool saveInCloud) =>
        GlobalSceneManager.instance.StartTask(PlayResultsSave(saveInCloud));

    static void RecordWin()
    {
        if (IsItFirstWinForCurrentLevel && levelLib.dotID == LastNewcomerDot)
            FacebookEventManager.LogTutorialCompleted(true, levelLib.id);
        User.levelStatistics.AddCompletionResult(levelLib, levelData.score);
        SaveAtEndOfFrame(saveInCloud: true);
        ReportToPartner(User.integrationStatistics.AddCompleteLevel);
    }

    static void PublishWin()
    {
        RequestSync.Default(
            SettingsManager.GetPlatform(),
            SettingsManager.GetId(),
            static (status, _) =>
            {
                if (status == Request.ResponseStatus.READY)
                    User.levelStatistics.ClearLevelsForSync();
            },
            noResponse: true,
            shortSync: true
        );
        if (levelLib.isUsualType && User.levelStatistics.GetStatistics(levelLib.id) is { count: 1 })
            ReportToLeaderboard(levelLib.dotID);
    }

    static void ReportToLeaderboard(int score)
    {
        var (services, leaderboard) = (Service.Get<IGameServices>(), Main.googleLeaderbordID);
        services.ReportScore(
            score,
            leaderboard,
            isReported =>
                Log.Info(
                    isReported
                        ? $"GPGL score: {score} ({leaderboard})"
                        : $"Fail GPGL score: {score} ({leaderboard}) auth {services.IsSignedIn}"
                )
        );
    }

    /// <summary>The way to another map leads over the map screen, which announces the zone that was passed.</summary>
    static LevelLibItem? ChooseNextLevel()
    {
        var next = LevelLibrary.instance.GetNextAvailableLevel(levelLib);
        if (next is null || next.globalMapID == levelLib.globalMapID || levelLib.isAdvType)
            return next;

        if (IsItFirstWinForCurrentLevel && ZoneLibrary.instance.GetByLevel(levelLib.id) is { } zone)
        {
            var title = LocaleManager.instance.GetItem(zone.title);
            MapAlerts.instance.Add(
                title,
                LocaleManager.instance.GetItem("info-zone-passed", [Macros.ZONE_TITLE, title])
            );
        }
        return null;
    }

    IEnumerator<Wait> CreateWindowLevelWin()
    {
        yield return Wait.EndOfFrame;
        _levelWinWIndowController = winWindowTemplate
            .Instantiate(_panelTransform)
            .Hidden()
            .Get<LevelWinWindowController>();
    }

    void RouteWin()
    {
        countPlayDoneCall++;
        if (!_levelWinWIndowController.IsAlive() && countPlayDoneCall > 1)
        {
            Log.Info("ShowPlayResults WinController null, count winPlayDone = " + countPlayDoneCall);
            return;
        }

        RecordWin();
        if (DeviceInfo.IsNetworkAvailable())
            PublishWin();
        var nextLevel = ChooseNextLevel();
        _levelWinWIndowController?.Node.SetActive(true);
        _levelWinWIndowController?.Load(levelData, nextLevel);
    }

    void RouteLoss()
    {
        if (levelData.gems.CheckHasMoves())
            OfferToContinue();
        else
            WindowsManager.instance.ShowLevelFail(levelData);
        SaveAtEndOfFrame(saveInCloud: false);
    }

    void OfferToContinue()
    {
        var boost = ChooseBoostToSell();
        if (additionalMovesShowed)
            return;

        if (boost is null)
            WindowsManager.instance.ShowLevelFail(levelData);
        else
            WindowsManager.instance.ShowAdditionalMoves(levelData, boost, onAction: null);
    }

    /// <summary>The cure for what lost the level if it is on offer, and otherwise the last general boost listed.</summary>
    BoostLibItem? ChooseBoostToSell()
    {
        const int reload = BoostLibrary.ID_RELOAD_TIME_ON_BOMB;
        const int glove = BoostLibrary.ID_RESTORE_SNITCHES_AFTER_LOSE;

        var onOffer = levelLib.boostAfterLosing;
        var chosen = onOffer.FindLast(id => id is not (reload or glove));
        if (playPanel.loseBySnitch && onOffer.Contains(glove))
            (chosen, playPanel.loseBySnitch) = (glove, false);
        if (playPanel.loseByTimerBomb && onOffer.Contains(reload))
            chosen = reload;
        return BoostLibrary.instance.GetItem(chosen);
    }

    /// <summary>
    /// Takes the finished level's HUD and board off the screen, so that the next level's start window opens over the
    /// backdrop rather than over a board and a counter that no longer count. A turn of the screen brings neither back.
    /// The window then only veils the zone's backdrop, the scenery of the level ahead.
    /// </summary>
    public void ClearFinishedLevel()
    {
        levelUI.elementsUIPanel.Node.SetActive(false);
        playPanel.Node.SetActive(false);
        WindowsManager.instance.VeilLightly(Node);
    }
}
