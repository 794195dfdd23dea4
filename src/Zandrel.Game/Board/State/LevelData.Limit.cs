namespace Zandrel.Game;

// A level counts either moves or seconds; the counters of the other kind stay 0.
public sealed partial class LevelData
{
    public int turnLeftCount;
    public int TotalTurnsCount;

    /// <summary>Seconds left when the clock was last stopped or set.</summary>
    public int timeLeft;

    /// <summary>When the clock was started; 0 while it stands.</summary>
    public int timeLeftStamp;

    public int prestartTimeBoost;

    /// <summary>Moves or seconds have been added in this play.</summary>
    public bool restrictionIsBoosted;

    /// <summary>Gives the moves left.</summary>
    public event Action<int>? OnMoveCountChange;

    float _percentsToCompleteLevelWhileTurnType;

    /// <summary>Moves left after the last turn, as a percentage of those at the start.</summary>
    public float PercentsLeftToLevelCompleteWhileTurnType => _percentsToCompleteLevelWhileTurnType;

    public bool IsMovesLevel => levelLib.restriction.isTurnType;

    // The latest clock reading of the running clock, and the start it was taken against: a reading below it means
    // the device's clock was set back.
    int lastReading;
    int lastReadingStart;

    bool IsClockRunning => timeLeftStamp != 0;

    public void StartTimer()
    {
        if (!PlayPanel.isFreezeTime)
            timeLeftStamp = QBExtension.GetTimestamp();
    }

    public void StopTimer()
    {
        timeLeft = GetLeftTime(QBExtension.GetTimestamp());
        timeLeftStamp = 0;
    }

    /// <summary>
    /// A clock set back moves the level's start back with it, so that the seconds already played stay played and the
    /// seconds left never grow by the set-back, however far it goes.
    /// </summary>
    public int GetLeftTime(int stamp)
    {
        if (!IsClockRunning)
            return Math.Max(0, timeLeft);
        // A clock started anew since the last reading counts from its start.
        if (timeLeftStamp != lastReadingStart)
            lastReading = timeLeftStamp;
        if (stamp < lastReading)
            timeLeftStamp -= lastReading - stamp;
        (lastReading, lastReadingStart) = (stamp, timeLeftStamp);
        return Math.Max(0, timeLeft - (stamp - timeLeftStamp));
    }

    /// <summary>Adds seconds. Only with <paramref name="allowRestartTimer"/> does it revive or start the clock.</summary>
    public void ForcedAddTime(int count, bool allowRestartTimer)
    {
        var now = QBExtension.GetTimestamp();
        var left = GetLeftTime(now);
        if (left == 0 && !allowRestartTimer)
            return;

        timeLeft = left + count;
        if (IsClockRunning || allowRestartTimer)
            timeLeftStamp = now;
        foreach (var counter in Stage.FindAll<RestrictionPanelController>())
            counter.ForcedUpdateTime();
    }

    public void DecrementTurnCount(int delta)
    {
        var left = Math.Max(0, turnLeftCount - delta);
        // In this order, as the smart-boost rules were tuned: 3 moves of 20 come to a hair over 15%.
        _percentsToCompleteLevelWhileTurnType = TotalTurnsCount > 0 ? (float)left / TotalTurnsCount * 100 : 0;
        SetTurnsLeft(left);
    }

    public void ForcedAddTurns(int count) => SetTurnsLeft(turnLeftCount + count);

    public void SetCounterToZero()
    {
        if (IsMovesLevel)
            SetTurnsLeft(0);
        else
            timeLeft = 0;
    }

    public void ApplyRestrictionBoost(BoostLibItem boost, int count)
    {
        restrictionIsBoosted = true;
        switch (boost.id)
        {
            case BoostLibrary.ID_ADDITIONAL_TIME_AFTER_LOSE:
            case BoostLibrary.ID_ADDITIONAL_TIME_AFTER_LOSE_BY_FRIEND:
            case BoostLibrary.ID_ADDITIONAL_TIME_AFTER_LOSE_PLATFORM_PRICE:
                ForcedAddTime(count, allowRestartTimer: true);
                break;
            case BoostLibrary.ID_IN_GAME_ADDITIONAL_TURNS:
            case BoostLibrary.ID_ADDITIONAL_TURNS_AFTER_LOSE:
            case BoostLibrary.ID_ADDITIONAL_TURNS_AFTER_LOSE_BY_FRIEND:
            case BoostLibrary.ID_ADDITIONAL_TURNS_AFTER_LOSE_PLATFORM_PRICE:
            case BoostLibrary.ID_ADDITIONAL_TURNS_BY_NOTIFICATION:
            case BoostLibrary.ID_CATBOMB:
                ForcedAddTurns(count);
                break;
        }
    }

    /// <summary>The limit is spent, be it moves or seconds.</summary>
    public bool TestOutOfMoves(int stamp) => IsMovesLevel ? TestOutOfTurns() : GetLeftTime(stamp) == 0;

    /// <inheritdoc cref="TestOutOfMoves"/>
    public bool CheckOutOfMoves(int stamp) => TestOutOfMoves(stamp);

    /// <inheritdoc cref="TestOutOfMoves"/>
    public bool ChckOutOfMoves(int stamp) => TestOutOfMoves(stamp);

    public bool TestPlayerCanMakeMoves(int stamp) => !TestOutOfMoves(stamp);

    /// <summary>No moves are left, which on a timed level is always so.</summary>
    public bool TestOutOfTurns() => turnLeftCount == 0;

    /// <inheritdoc cref="TestOutOfTurns"/>
    public bool CheckOutOfTurns() => TestOutOfTurns();

    static int EffectOf(int boostId) => BoostLibrary.instance.GetItem(boostId)?.effectCounter ?? 0;

    void LoadRestrictions(IReadOnlyList<int> startBoosts)
    {
        // Gifts from friends do not add up: the last one chosen counts, in whatever unit the level has.
        var gift = startBoosts.LastOrDefault(id =>
            id is BoostLibrary.ID_ADDITIONAL_TURNS_FOR_STUCK_FRIEND or BoostLibrary.ID_ADDITIONAL_TIME_FOR_STUCK_FRIEND
        );
        var limit = levelLib.restriction.value + EffectOf(gift) + UserData.instance.buffTurnsBonus;

        if (IsMovesLevel)
            turnLeftCount = TotalTurnsCount = limit;
        else
            (timeLeft, timeLeftStamp) = (limit + prestartTimeBoost, 0);
    }

    void SetTurnsLeft(int count)
    {
        turnLeftCount = count;
        OnMoveCountChange?.Invoke(count);
    }
}
