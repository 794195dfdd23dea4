namespace Zandrel.Game;

/// <summary>The stock of lives, which refills one period at a time while it is below its maximum.</summary>
public sealed class PlayerLifeData
{
    const int DefaultPeriodSeconds = 1800;
    const int DefaultMaxCount = 5;
    const int MaxExtraLives = 3;
    const int ClockToleranceSeconds = 10;

    public delegate void LifesChangeDelegate();

    /// <summary>May be raised more than once for one change.</summary>
    public event LifesChangeDelegate? onLifesChange;

    public int autoIncrementPeriod = DefaultPeriodSeconds;
    public int autoIncrementDelta = 1;
    public int baseMaxCount = DefaultMaxCount;

    /// <summary>What buffs add to the maximum.</summary>
    public int tempMaxCount;

    /// <summary>Rewards can take this above the maximum.</summary>
    public int count = DefaultMaxCount;

    /// <summary>When the running period began.</summary>
    public int lastAutoIncrementTime;

    /// <summary>When the player left the app in the middle of a level, which costs a life at the next load; else 0.</summary>
    public int quitTimestamp;

    /// <summary>The check that waits for the next life to come due; there is never more than one.</summary>
    FrameTask? nextCheck;

    public int maxCount => baseMaxCount + tempMaxCount;

    public bool isFull => count >= maxCount;

    /// <summary>Zero or less when lives are overdue.</summary>
    int SecondsLeftInPeriod => lastAutoIncrementTime + autoIncrementPeriod - QBExtension.GetTimestamp();

    public void ChangeCount(int delta)
    {
        if (delta == 0)
            return;
        UpdateLastAutoIncrementTime();
        count += delta;
        Settle();
    }

    public void ChangeTempMaxCount(int delta)
    {
        tempMaxCount = Math.Min(tempMaxCount + delta, MaxExtraLives);
        Settle();
    }

    public void ChangeBaseMaxCount(int delta)
    {
        baseMaxCount += delta;
        Settle();
    }

    /// <summary>Brings the next life closer by that many seconds.</summary>
    public void DecrementTimeLife(int decrement)
    {
        lastAutoIncrementTime -= decrement;
        Settle();
    }

    public void RestoreFully() => count = Math.Max(count, maxCount);

    /// <summary>No period runs while the stock is full, so the next one starts no earlier than now.</summary>
    public void UpdateLastAutoIncrementTime()
    {
        if (isFull)
            lastAutoIncrementTime = QBExtension.GetTimestamp();
    }

    /// <summary>
    /// The clock guard comes first, so that a clock set back never shows a wait longer than a period; and lives that
    /// a clock set forward has made due are added now, so that no wait of nothing is shown while the next check is
    /// still to come.
    /// </summary>
    public int GetTimeToNextAutoIncrement()
    {
        if (isFull)
            return 0;
        CheckCurrentLastAutoIncrementTime();
        if (SecondsLeftInPeriod <= 0)
            CheckAutoIncrement();
        return isFull ? 0 : Math.Max(0, SecondsLeftInPeriod);
    }

    /// <summary>Adds the lives that have come due, and arranges to look again when the next one does.</summary>
    public void CheckAutoIncrement()
    {
        if (isFull)
            return;
        CheckCurrentLastAutoIncrementTime();

        var countBefore = count;
        var overdueSeconds = -SecondsLeftInPeriod;
        if (overdueSeconds >= 0)
        {
            var periods = overdueSeconds / autoIncrementPeriod + 1;
            count = Math.Min(count + periods * autoIncrementDelta, maxCount);
            lastAutoIncrementTime += periods * autoIncrementPeriod;
        }

        if (!isFull)
            ScheduleCheck();
        if (count != countBefore)
            onLifesChange?.Invoke();
    }

    /// <summary>False when the clock has been set back to before the running period, which then restarts.</summary>
    public bool CheckCurrentLastAutoIncrementTime()
    {
        var now = QBExtension.GetTimestamp();
        if (now + ClockToleranceSeconds >= lastAutoIncrementTime)
            return true;
        lastAutoIncrementTime = now;
        return false;
    }

    public JsonObject ToJson() =>
        new()
        {
            ["autoIncrementPeriod"] = autoIncrementPeriod,
            ["autoIncrementDelta"] = autoIncrementDelta,
            ["baseMaxCount"] = baseMaxCount,
            ["tempMaxCount"] = tempMaxCount,
            ["count"] = count,
            ["lastAutoIncrementTime"] = lastAutoIncrementTime,
            ["quitTimestamp"] = quitTimestamp,
        };

    public void LoadFromSave(JsonNode? source)
    {
        var period = source.Member("autoIncrementPeriod").AsInt();
        autoIncrementPeriod = period > 0 ? period : DefaultPeriodSeconds;
        autoIncrementDelta = source.Member("autoIncrementDelta").AsInt();
        baseMaxCount = source.Member("baseMaxCount").AsInt();
        tempMaxCount = Math.Min(source.Member("tempMaxCount").AsInt(), MaxExtraLives);
        count = source.Member("count").AsInt();
        if (count < 0)
            RestoreFully();
        lastAutoIncrementTime = source.Member("lastAutoIncrementTime").AsInt();

        quitTimestamp = 0;
        if (source.Member("quitTimestamp").AsInt() is not 0 and var leftAt)
            ChargeForAbandonedLevel(leftAt);
        CheckAutoIncrement();
    }

    void ChargeForAbandonedLevel(int leftAt)
    {
        lastAutoIncrementTime = leftAt;
        if (!UserData.instance.buffs.ContainsKey(BuffLibrary.ID_INFINITY_LIFE_ONE_HOUR))
            ChangeCount(-1);
    }

    void Settle()
    {
        CheckAutoIncrement();
        count = Math.Max(count, 0);
        onLifesChange?.Invoke();
    }

    // A second early, because the wall clock is read in whole seconds. A surplus check finds nothing to do. Every check
    // that finds lives still missing arranges the next one, so the one already waiting gives way: else each change of
    // the lives would start a chain of its own, and the chains would pile up for as long as the stock is not full.
    void ScheduleCheck()
    {
        nextCheck?.Stop();
        nextCheck = Main.instance.IsAlive()
            ? Main.instance.Invoke(Math.Max(SecondsLeftInPeriod - 1, 1), CheckAutoIncrement)
            : null;
    }
}
