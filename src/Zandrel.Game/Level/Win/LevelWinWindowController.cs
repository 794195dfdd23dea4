namespace Zandrel.Game;

/// <summary>
/// The window over a won board: the stars, the level, the score and the record. Once it has gone it leads on, to the
/// next level's start window or to the map. Back reaches it through the window manager only, so that it routes once.
/// </summary>
public sealed class LevelWinWindowController : SocialFriendsWindowController
{
    const string WinMusic = "win_theme_1_1";
    const float AuthorizeDelay = 0.5f;

    public required LevelWinStarsContentController _starsController;
    public required LevelWinLevelIdController _idController;
    public required LevelWinRecordLabelController _recordController;

    /// <summary>The score of this win, over the record.</summary>
    public required Label scoreLabel;

    /// <summary>The score again, under the stars of the news about friends, which covers the first one.</summary>
    public Label? newsScoreLabel;

    LevelLibItem? _nextLevel;
    bool _showNextLevel;

    public LevelData? LevelData { get; private set; }

    /// <summary>The player asked for the next level.</summary>
    public bool ShowNextLevel => _showNextLevel;

    public void Load(LevelData levelData, LevelLibItem? nextLevel)
    {
        LevelScene.ReportResult(levelData, LogTable.TransactionType.LEVEL_COMPLETE);

        (LevelData, _nextLevel) = (levelData, nextLevel);
        AudioManager.instance.RemoveMusic(AudioManager.LEVEL_MUSIC);
        AudioManager.instance.PlayLooped(WinMusic, isMusic: true, Node);
        PlayPanel.canShowAvailableTurn = false;

        scoreLabel.Text = Digits.Grouped(levelData.score);
        newsScoreLabel?.Text = scoreLabel.Text;
        _starsController.AnimateStarsForMainPart(levelData);
        _idController.LoadLevelId();
        _recordController.LoadRecord();
    }

    /// <summary>For a template that leads straight on.</summary>
    public void RunNextLevel()
    {
        _showNextLevel = true;
        Close(false, true);
    }

    /// <summary>The buttons ask for the next level before they close the window.</summary>
    public void AskForNextLevel() => _showNextLevel = true;

    public override void OnClosed()
    {
        base.OnClosed();
        if (LevelData is not { levelLib: var level })
            return;

        MapUI.CheckNeedShowZododudedar(level.dotID);
        MapUI.CheckNeedShowRateApp(level.dotID);
        if (level.isAdvType)
            IntegrationsManager.Instance.TryGiveRewardForCurrentIntegration();
        else
            IntegrationsManager.Instance.SetCurrentIntegration("");
        CatchMeManager.Instance.TryGiveReward(level.dotID);
        ShowNextWindow(level);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();

        // The board under the window takes no more touches.
        WindowsManager.instance.LockForLayers(Kit.WindowsLayer, Kit.UiLayer);
        Open();
    }

    void ShowNextWindow(LevelLibItem level)
    {
        if (_nextLevel is not { } next || !(CommonNextLevelConditions(next) || AdvNextLevelConditions()))
        {
            GoToMap(level);
            return;
        }

        ShowStartLevelWindow(level, next);
    }

    /// <summary>Opens the next level's start window over the board, and then perhaps the offer to sign in.</summary>
    void ShowStartLevelWindow(LevelLibItem won, LevelLibItem next)
    {
        WindowsManager.instance.ShowStartLevel(next);
        if (NeedShowAuth(won))
            GlobalSceneManager.instance.Invoke(
                AuthorizeDelay,
                static () => WindowsManager.instance.ShowAuthorize(null, null, null)
            );
    }

    /// <summary>Levels still being made, and the pop-ups that the map owes, send the player over the map.</summary>
    bool CommonNextLevelConditions(LevelLibItem next) =>
        _showNextLevel
        && next.dotID < Controls.instance.level_design
        && !MapUI.NeedShowZododudedar
        && !MapUI.NeedShowRateApp;

    /// <summary>A partner's campaign keeps the player in its levels.</summary>
    bool AdvNextLevelConditions() => IntegrationsManager.Instance.currentIntegration is not null && _showNextLevel;

    void GoToMap(LevelLibItem level)
    {
        AddLevelInDesignAlert(level);
        if (
            IntegrationsManager.Instance.currentIntegration is { type: IntegrationLibItem.TypeMap }
            && !MapUI.NeedShowIntegrationReward
        )
            GlobalSceneManager.instance.ShowMap(level.id);
        else
            LevelResultRoutes.ShowMapAfter(level);
    }

    void AddLevelInDesignAlert(LevelLibItem level)
    {
        if (level.isBonusType || _nextLevel is null || _nextLevel.dotID < Controls.instance.level_design)
            return;
        var locale = LocaleManager.instance;
        MapAlerts.instance.Add(locale.GetItem("level_desing_title"), locale.GetItem("level_desing"));
    }

    static bool NeedShowAuth(LevelLibItem level)
    {
        var controls = Controls.instance;
        return LevelScene.IsItFirstWinForCurrentLevel
            && !SettingsManager.IsSynchronized()
            && controls.authTriggerEnabled
            && controls.showAuth
            && controls.authTriggerLevel == level.dotID;
    }
}
