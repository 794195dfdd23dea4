namespace Zandrel.Playtest;

/// <summary>
/// What the wall clock drives in a running game, read at one moment: the lives and their timer, the endless hour, the
/// special offer's state, and what the player owns, so that two readings tell whether a moved clock gave or took.
/// </summary>
public sealed record ClockReading
{
    /// <summary>
    /// How far ahead of the clock a period, the endless hour or the sale's state may start without counting as a clock
    /// set back.
    /// </summary>
    const int ClockToleranceSeconds = 10;

    public int Lives { get; init; }
    public int MaxLives { get; init; }
    public int SecondsToLife { get; init; }
    public int LifePeriod { get; init; }

    /// <summary>Seconds left of the endless hour and the most it may have; both 0 when none is held.</summary>
    public int HourLeft { get; init; }
    public int HourLength { get; init; }

    public int OfferLeft { get; init; }
    public int OfferLength { get; init; }
    public string OfferState { get; init; } = "";

    public int Coins { get; init; }
    public int Boosts { get; init; }
    public int BonusGrade { get; init; }
    public int BonusLastTaken { get; init; }
    public long SessionInactivity { get; init; }

    /// <summary>The map's lives pill and timer as they read; empty away from the map.</summary>
    public string LivesShown { get; init; } = "";
    public string TimerShown { get; init; } = "";

    /// <summary>Reads the game in the current launch.</summary>
    public static ClockReading Take()
    {
        var user = UserData.instance;
        var life = user.life;
        var hour = user.buffs.GetValueOrDefault(BuffLibrary.ID_INFINITY_LIFE_ONE_HOUR);
        var offer = SaleManager.Instance.OfferController;
        var hud = MapUI.instance is { } map && map.IsAlive() ? map : null;

        // The wait first: asking for it adds the lives that have come due.
        var wait = life.GetTimeToNextAutoIncrement();
        return new()
        {
            Lives = life.count,
            MaxLives = life.maxCount,
            SecondsToLife = wait,
            LifePeriod = life.autoIncrementPeriod,
            HourLeft = hour?.GetTimeLeft() ?? 0,
            HourLength = hour?.BuffDuration ?? 0,
            OfferLeft = offer?.CalculateTimeLeft() ?? 0,
            OfferLength = offer?.Info.Duration ?? 0,
            OfferState = offer?.Info.State.ToString() ?? "",
            Coins = user.money.Coins,
            Boosts = user.boosts.Values.Sum(),
            BonusGrade = user.dailyBonusGrade,
            BonusLastTaken = user.dailyBonusLastTaken,
            SessionInactivity = user.SessionInactivity,
            LivesShown = hud?.lifeCountLabel.Text ?? "",
            TimerShown = hud is not null && hud.lifeTimerPanel.IsActive ? hud.lifeTimeLabel.Text : "",
        };
    }

    /// <summary>What is wrong with this reading on its own: a count or a countdown outside what it may be.</summary>
    public IEnumerable<string> Faults()
    {
        if (Lives < 0)
            yield return $"{Lives} lives";
        if (SecondsToLife < 0 || SecondsToLife > LifePeriod + ClockToleranceSeconds)
            yield return $"the next life in {SecondsToLife} s, of a {LifePeriod} s period";
        if (SecondsToLife == 0 && Lives < MaxLives)
            yield return $"{Lives} of {MaxLives} lives with the next one due now";
        if (HourLeft < 0 || HourLeft > HourLength + ClockToleranceSeconds)
            yield return $"an endless hour with {HourLeft} s left of {HourLength} s";
        if (OfferLeft < 0 || OfferLeft > OfferLength + ClockToleranceSeconds)
            yield return $"the offer's {OfferState} with {OfferLeft} s left of {OfferLength} s";
        if (TimerShown != "" && !IsCountdown(TimerShown, LifePeriod))
            yield return $"the map's life timer reads \"{TimerShown}\"";
    }

    /// <summary>What a move of the clock may not do between this reading and a later one, with nothing bought or won.</summary>
    public IEnumerable<string> FaultsBefore(ClockReading later)
    {
        if (later.Lives < Lives)
            yield return $"lives fell from {Lives} to {later.Lives}";
        if (later.Lives > Math.Max(Lives, MaxLives))
            yield return $"lives rose from {Lives} to {later.Lives}, above the maximum {MaxLives}";
        if (later.Coins != Coins)
            yield return $"coins went from {Coins} to {later.Coins}";
        if (later.Boosts != Boosts)
            yield return $"boosts went from {Boosts} to {later.Boosts}";
        if (later.BonusGrade != BonusGrade || later.BonusLastTaken != BonusLastTaken)
            yield return $"the daily ladder went from day {BonusGrade} to {later.BonusGrade}";
        if (later.HourLength > HourLength)
            yield return $"the endless hour grew from {HourLength} s to {later.HourLength} s";
    }

    public override string ToString() =>
        $"lives {Lives}/{MaxLives} next {SecondsToLife}s, hour {HourLeft}/{HourLength}s, "
        + $"offer {OfferState} {OfferLeft}/{OfferLength}s, coins {Coins}, day {BonusGrade}";

    /// <summary>"mm:ss", no longer than the period.</summary>
    static bool IsCountdown(string text, int periodSeconds) =>
        text.Split(':') is [var minutes, var seconds]
        && int.TryParse(minutes, out var m)
        && int.TryParse(seconds, out var s)
        && m >= 0
        && s is >= 0 and < 60
        && m * 60 + s <= periodSeconds + ClockToleranceSeconds;
}
