namespace Zandrel.Game;

// Leaving a level that is not won costs a life, be it by the Back key, the settings or closing the game.
public sealed partial class LevelScene
{
    /// <summary>
    /// The Back key may ask whether to leave. Whoever has used a press for something else clears this, and the scene,
    /// which hears the key later, then only sets it again.
    /// </summary>
    public static bool shownQuitConfirm = true;

    bool _canExitLevel;

    public void SetLockExitLevel(bool needLock) => _canExitLevel = !needLock;

    public void ShowExitLevel()
    {
        if (!_canExitLevel)
            return;
        if (shownQuitConfirm)
            AskWhetherToLeave();
        shownQuitConfirm = true;
    }

    /// <summary>Accepts the loss. Once play has ended it stays in the scene: the fail window decides what comes next.</summary>
    public void onFailConfirm()
    {
        User.life.ChangeCount(User.buffs.ContainsKey(BuffLibrary.ID_INFINITY_LIFE_ONE_HOUR) ? 0 : -1);
        ReportLoss();
        User.Save(saveToCloud: true);
        if (playDone)
            return;

        LevelResultRoutes.ShowMapAfter(levelLib);
        TutorialController.instance.availableCells.Clear();
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused)
            NoteUnfinishedLevel();
        else
            User.life.quitTimestamp = 0;
    }

    protected override void OnAppQuit() => NoteUnfinishedLevel();

    /// <summary>The next loading of the profile turns the note into a lost life.</summary>
    static void NoteUnfinishedLevel()
    {
        if (!playDone)
            User.life.quitTimestamp = QBExtension.GetTimestamp();
    }

    static void ReportLoss() => ReportResult(levelData, LogTable.TransactionType.LEVEL_LOSING);

    /// <summary>Queues the level's row with how it ended (a <see cref="LogTable.TransactionType"/>), and sends the queue at once.</summary>
    public static void ReportResult(LevelData result, string status)
    {
        var level = result.levelLib;
        LogTable.AddTransactionLevel(
            level.id,
            useBoost: 0,
            useTurns: 0,
            result.turnsCount,
            status,
            level.GetCompleteStarsCount(result.score),
            result.score,
            levelTime: 0,
            natchSelf: 0,
            matchAll: 0
        );
        Main.instance.qbevents.LogSend();
    }

    void AllowExit()
    {
        _canExitLevel = true;

        // A window closed by Back on the map has left the flag clear, which would swallow the first press here.
        shownQuitConfirm = true;
    }

    void AskWhetherToLeave()
    {
        Main.instance.onEscapeClick -= ShowExitLevel;
        playPanel.Pause();
        WindowsManager
            .instance.ShowConfirm(
                LocaleManager.instance.GetItem("window-quit-to-menu-title"),
                LocaleManager.instance.GetItem("exit-confirm"),
                OnExitAnswered
            )
            ?.MakeStayingTheMainAction();
    }

    void OnExitAnswered(bool isConfirmed)
    {
        shownQuitConfirm = false;
        if (isConfirmed && !playDone)
            onFailConfirm();
        else if (WindowsManager.instance.HasNoOpenWindows())
            playPanel.Resume();
        shownQuitConfirm = true;
        Main.instance.onEscapeClick += ShowExitLevel;
    }
}
