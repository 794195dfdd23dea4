namespace Zandrel.Game;

// The day check: once a second while the map or the TV is shown, the ladder looks whether the day of the month has
// changed, and starts again from nothing if it has.
public sealed partial class VideoAdsManager
{
    const int SecondsInDay = 86400;

    /// <summary>Whether the day check runs; clearing it ends the check at its next tick.</summary>
    public bool updateTime;

    /// <summary>Whole seconds since local midnight at the last check.</summary>
    public int timeToUpdate;

    readonly Wait wait = Wait.Seconds(1);
    FrameTask? ticking;

    /// <summary>The ladder's day has ended and its prizes start again.</summary>
    public event Action? onDayChanged;

    public static int SecondsLeftToday(int secondsSinceMidnight) => SecondsInDay - secondsSinceMidnight;

    public void StartTimer()
    {
        if (!loaded)
            return;
        updateTime = true;
        if (ticking is null || ticking.IsDone)
            ticking = Main.instance.StartTask(CheckDayEverySecond());
    }

    public void StopTimer() => updateTime = false;

    public int GetTimeToUpdate() => timeToUpdate;

    /// <summary>Days are told apart by their day of the month alone, as the stored count has always been.</summary>
    public void TryUpdateDay()
    {
        var now = Clock.Now;
        timeToUpdate = (int)now.TimeOfDay.TotalSeconds;
        if (Progress.CurrentDay == now.Day)
            return;
        Progress.CurrentDay = now.Day;
        Progress.CountWatched = 0;
        UserData.instance.Save(true);
        onDayChanged?.Invoke();
    }

    IEnumerator<Wait> CheckDayEverySecond()
    {
        while (updateTime)
        {
            TryUpdateDay();
            yield return wait;
        }
    }
}
