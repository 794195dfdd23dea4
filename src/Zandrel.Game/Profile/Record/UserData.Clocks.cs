namespace Zandrel.Game;

public sealed partial class UserData
{
    const int SecondsPerDay = 86_400;
    const float SecondsPerHour = 3600;
    const int DailyBonusDays = 5;

    public int SessionID;

    // Milliseconds. During a session the end, the duration and the inactivity are those of the one before it.
    public long SessionBeginTime;
    public long SessionEndTime;
    public long SessionDuration;
    public long SessionInactivity;

    /// <summary>The midnight that began the day which <see cref="sendRequestCount"/> counts; 0 until first checked.</summary>
    public int initTimestamp;

    public int sendRequestCount;

    /// <summary>The day of the daily-bonus ladder, from 1.</summary>
    public int dailyBonusGrade;

    public int dailyBonusLastTaken;

    /// <summary>The server's clock minus the device's, in ticks, when the bonus was last taken.</summary>
    public long dailyBonusDelta;

    /// <summary>When the current run up the ladder started.</summary>
    public int dailyBonusLastInc;

    /// <param name="prevEndedNow">The previous session has no end yet: it ended <paramref name="difOnPause"/> ago.</param>
    /// <param name="difOnPause">Milliseconds.</param>
    public void BeginNewSession(bool prevEndedNow, long difOnPause, bool needSave, string from, bool cloudSave)
    {
        var now = QBExtension.GetTimestampInMilliseconds();
        Log.Warning($"DIFONPAUSE: {difOnPause}, OldSesEndTime: {SessionEndTime}, OldSesBeginTime: {SessionBeginTime}");
        if (prevEndedNow)
        {
            SessionEndTime = now - difOnPause;
            Log.Warning($"NewSessionEndTime: {SessionEndTime}");
        }

        // A run that was killed never recorded its end, which then lies before its begin (or is 0, never set): the
        // session is counted as ending where it began, rather than as lasting a negative time.
        if (SessionEndTime < SessionBeginTime)
            SessionEndTime = SessionBeginTime;
        SessionDuration = SessionEndTime - SessionBeginTime;
        SessionInactivity = now - SessionEndTime;
        SessionBeginTime = now;
        Log.Warning(
            $"SessionInactivity: {SessionInactivity}, NewSesBeginTime: {now}, SessopnDuration: {SessionDuration}"
        );
        if (from != "")
            Log.Warning($"from :{from}");

        if (justRegister)
            return;
        SessionID++;
        if (needSave)
            Save(cloudSave);
        Log.Info($"!JUSTREGISTER ses = {SessionID}");
    }

    /// <summary>Ends the running session <paramref name="difOnPause"/> milliseconds ago.</summary>
    public void CalculateTimeOfPrevSession(long difOnPause)
    {
        SessionEndTime = QBExtension.GetTimestampInMilliseconds() - difOnPause;
        SessionDuration = SessionEndTime - SessionBeginTime;
    }

    /// <summary>Restarts the count of friend requests on a new day. Setting the clock back earns no new requests.</summary>
    public void CheckLocalTimestamp()
    {
        var now = QBExtension.GetLocalTimestamp();
        var midnight = QBExtension.Get12amTimestamp(now);
        if (initTimestamp == 0 || initTimestamp > now)
            initTimestamp = midnight;

        var elapsed = now - initTimestamp;
        Log.Info(
            $"-== current timestamp = {now}, previous timestamp = {initTimestamp}, delta in hours = {elapsed / SecondsPerHour}"
        );
        if (elapsed > SecondsPerDay)
            (initTimestamp, sendRequestCount) = (midnight, 0);
    }

    /// <summary>Counts lives asked for or given towards the day's limit; the first of a new day count from 0.</summary>
    /// <param name="friends">How many friends the request went to.</param>
    public void CountSentRequests(int friends)
    {
        CheckLocalTimestamp();
        sendRequestCount += friends;
    }

    /// <summary>The date that the daily bonus counts with: the server's, or offline the best guess at its clock.</summary>
    public DateTime GetServerTime()
    {
        if (DeviceInfo.IsNetworkAvailable())
            return ServerTimestampHandler.ServerTime.Date;

        var guess = Clock.Now.AddTicks(dailyBonusDelta);
        Log.Info($"-== NON INTERNET Date + delta: {guess}");
        return guess;
    }

    /// <summary>Restarts the ladder after a missed day or its last rung, and gives the current date.</summary>
    public DateTime CalcDailyBonus()
    {
        var currentDate = GetServerTime();

        // The stamp is local already; converting it again would land on the day before, west of Greenwich.
        var lastTaken = QBExtension.TimestampToDateTimeUtc(dailyBonusLastTaken);
        var daysPassed = (currentDate.Date - lastTaken.Date).TotalDays;
        Log.Info(
            $"-== UserData.CalcDailyBonus : currenDate {currentDate} dailyBonusLastTaken {lastTaken} dayPassed {daysPassed}"
        );

        if (daysPassed > 1 || dailyBonusGrade is < 0 or > DailyBonusDays)
        {
            SetDailyBonusGrade(1);
            dailyBonusLastInc = QBExtension.GetTimestamp(currentDate);
        }
        return currentDate;
    }

    /// <summary>Makes the next daily bonus available at once.</summary>
    public void UseDailyBonusHack()
    {
        dailyBonusDelta = 0;
        dailyBonusLastInc = dailyBonusLastTaken = QBExtension.GetTimestamp() - SecondsPerDay;
    }

    internal void SetDailyBonusGrade(int grade)
    {
        dailyBonusGrade = grade;
        Log.Info($"-== db day set to {grade}");
    }

    /// <summary>Takes the session number that the comparison with a cloud copy chose, if it chose one.</summary>
    internal bool TakePendingSession(string from)
    {
        if (QBEvents.sessionID < 1)
            return false;
        Log.Info($"save new sessionID {QBEvents.sessionID} from {from} ");
        (SessionID, QBEvents.sessionID) = (QBEvents.sessionID, 0);
        return true;
    }

    void ResetClocks()
    {
        SessionID = 0;
        SessionBeginTime = SessionEndTime = SessionDuration = SessionInactivity = 0;
        initTimestamp = sendRequestCount = dailyBonusLastTaken = 0;
        SetDailyBonusGrade(1);
    }
}
