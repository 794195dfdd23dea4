namespace Zandrel.Game;

public sealed partial class QBEvents
{
    /// <summary>A pause longer than this many milliseconds ends the session.</summary>
    const long sessionTimeOut = 20_000;

    /// <summary>A session number for the next profile load to adopt; 0 for none.</summary>
    public static int sessionID;

    /// <summary>When the last pause began, in local-clock milliseconds; 0 when none was recorded.</summary>
    long sessionOnPauseTime;

    static UserData User => UserData.instance;

    protected override void OnAppPause(bool paused)
    {
        if (GlobalSceneManager.instance is not { isLoad: false })
            return;

        var now = QBExtension.GetTimestampInMilliseconds();
        User.SessionDuration = now - User.SessionBeginTime;
        if (paused)
            SuspendSession(now);
        else
            ResumeSession(now);
    }

    protected override void OnAppQuit()
    {
        // A profile that the start-up has not finished merging is not the player's yet.
        if (GlobalSceneManager.instance is { isLoad: false })
        {
            User.CalculateTimeOfPrevSession(0);
            User.Save(saveToCloud: true);
        }
        ReportSession();
        SettlePostsBeforeQuit();
    }

    void SuspendSession(long now)
    {
        // The stored copy says that the session ended now, in case the game never comes back.
        var previousEnd = User.SessionEndTime;
        User.SessionEndTime = now;
        User.Save(saveToCloud: false);
        User.SessionEndTime = previousEnd;

        sessionOnPauseTime = now;
        ReportSession();
    }

    void ResumeSession(long now)
    {
        var overdue = now - sessionOnPauseTime - sessionTimeOut;
        if (sessionOnPauseTime != 0 && overdue > 0)
            User.BeginNewSession(prevEndedNow: true, overdue, needSave: false, "from qbEvent", cloudSave: true);
        User.Save(saveToCloud: true);
    }

    void ReportSession()
    {
        LogTable.AddUser();
        SessionLogSend();
    }
}
