using Zandrel.Sandbox;

namespace Zandrel.Playtest;

/// <summary>When the device's clock is moved: while the map is in play, while the window is minimised, or between runs.</summary>
public enum ClockMoveKind
{
    InPlay,
    Minimised,
    BetweenRuns,
}

public readonly record struct ClockMove(ClockMoveKind Kind, TimeSpan By)
{
    public override string ToString() => $"{Kind} {(By < TimeSpan.Zero ? "-" : "+")}{By.Duration():d\\.hh\\:mm\\:ss}";
}

/// <summary>
/// One player whose device clock is moved back and forth, in small and large jumps, at moments drawn from a seed, in a
/// time zone drawn from it too. The server's clock is not the device's: it runs on while the device's jumps. After
/// every jump each countdown must stay within its bounds and nothing may be gained or lost; at the end of each run
/// the daily gift, already taken that day by the server's clock, must not be paid again.
/// </summary>
public static class ClockWalk
{
    /// <summary>The player has won every level before this one, so that the map offers the daily gift and the sale.</summary>
    const int PlayerLevel = 12;

    const int LivesSpent = 3;
    const float SecondsAfterAJump = 2;
    const int ClockToleranceSeconds = 10;
    const int SmallestZoneHours = -11;
    const int LargestZoneHours = 13;
    const int LargestSmallJumpSeconds = 600;
    const int LargestJumpDays = 400;

    public sealed record Plan(int Seed, int ZoneHours, DateTimeOffset Start, bool WithEndlessHour, ClockMove[] Moves);

    /// <summary>What one run saw: a line for each jump, and every fault found.</summary>
    public sealed record Leg(List<string> Lines, List<string> Faults)
    {
        /// <summary>The reading at the end of the run, which the next run starts from.</summary>
        public ClockReading? Last { get; set; }

        /// <summary>Runs that began with a negative pause since the run before, as sent with the sessions' row.</summary>
        public int BackwardPauses { get; set; }
    }

    public static Plan Draw(int seed, int jumps)
    {
        var dice = new System.Random(seed);
        var zone = dice.Next(SmallestZoneHours, LargestZoneHours + 1);

        // Mid-day, so that the server's day does not end during the walk and the gift stays taken.
        var localStart = new DateTime(2025, 1, 1, 0, 0, 0).AddDays(dice.Next(0, 365)).AddHours(dice.Next(2, 18));
        var start = new DateTimeOffset(localStart, TimeSpan.FromHours(zone));
        var moves = Enumerable.Range(0, jumps).Select(_ => DrawMove(dice)).ToArray();
        return new(seed, zone, start, dice.Next(2) == 0, moves);
    }

    static ClockMove DrawMove(System.Random dice)
    {
        var kind = (ClockMoveKind)dice.Next(3);
        var seconds = dice.Next(3) switch
        {
            0 => dice.Next(1, LargestSmallJumpSeconds),
            1 => dice.Next(1, 48) * 3600 + dice.Next(3600),
            _ => (long)dice.Next(2, LargestJumpDays) * 86_400 + dice.Next(86_400),
        };
        return new(kind, TimeSpan.FromSeconds(dice.Next(2) == 0 ? -seconds : seconds));
    }

    /// <summary>Walks the plan on a device of its own, and gives every line it saw and every fault it found.</summary>
    public static Leg Walk(Plan plan)
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("walk", TimeSpan.FromHours(plan.ZoneHours), "walk", "walk");
        using var device = new Device(
            new()
            {
                Seed = plan.Seed,
                Zone = zone,
                StartTime = plan.Start,
            }
        );
        var record = new Leg([$"UTC{plan.ZoneHours:+0;-0} from {plan.Start:yyyy-MM-dd HH:mm}"], []);
        var serverOffset = 0L;
        var first = true;
        ClockReading? last = null;
        foreach (var run in Runs(plan.Moves))
        {
            if (run.Gap is { } gap)
            {
                device.Now += gap.By;
                serverOffset -= (long)gap.By.TotalSeconds;
                record.Lines.Add($"{gap}");
            }
            var (isFirst, offset, moves, hour, previous) = (first, serverOffset, run.Moves, plan.WithEndlessHour, last);
            var leg = device.Launch(game => RunOnce(game, isFirst, offset, moves, hour, previous));
            record.Lines.AddRange(leg.Lines);
            record.Faults.AddRange(leg.Faults);
            record.BackwardPauses += leg.BackwardPauses;
            last = leg.Last;
            serverOffset -= (long)moves.Sum(move => move.By.TotalSeconds);
            first = false;
        }
        return record;
    }

    /// <summary>The moves cut into runs: each run begins after a move between runs, if any.</summary>
    static IEnumerable<(ClockMove? Gap, ClockMove[] Moves)> Runs(ClockMove[] moves)
    {
        ClockMove? gap = null;
        var inRun = new List<ClockMove>();
        foreach (var move in moves)
        {
            if (move.Kind != ClockMoveKind.BetweenRuns)
            {
                inRun.Add(move);
                continue;
            }
            yield return (gap, [.. inRun]);
            (gap, inRun) = (move, []);
        }
        yield return (gap, [.. inRun]);
    }

    static Leg RunOnce(
        GameDriver game,
        bool first,
        long serverOffset,
        ClockMove[] moves,
        bool withEndlessHour,
        ClockReading? previous
    )
    {
        KeepServerClock(game, serverOffset);
        if (first)
            game.SetUpPlayer(PlayerLevel);
        OnTheMap(game);
        if (first)
            SpendAndTreat(game, withEndlessHour);

        var leg = new Leg([], []);
        var before = Look(game, "start", leg);
        if (previous is not null)
            leg.Faults.AddRange(previous.FaultsBefore(before).Select(fault => $"across the restart: {fault}"));
        if (before.SessionInactivity < 0)
            leg.BackwardPauses++;
        foreach (var move in moves)
        {
            if (move.Kind == ClockMoveKind.Minimised)
                Minimise(game, move, leg);
            game.JumpClock(move.By);
            KeepServerClock(game, serverOffset -= (long)move.By.TotalSeconds);
            if (move.Kind == ClockMoveKind.Minimised)
                game.Restore();
            game.RunFor(SecondsAfterAJump);
            CloseWindows(game, leg);

            var after = Look(game, move.ToString(), leg);
            leg.Faults.AddRange(before.FaultsBefore(after).Select(fault => $"{move}: {fault}"));
            before = after;
        }
        if (TakesTheGift(game, leg))
            leg.Faults.Add("the daily gift was paid twice on one day of the server's clock");
        leg.Last = ClockReading.Take();
        return leg;
    }

    /// <summary>Minimising schedules the reminders: the one for full lives is due when the lives will be.</summary>
    static void Minimise(GameDriver game, ClockMove move, Leg leg)
    {
        game.Minimise();
        game.Step();
        var life = UserData.instance.life;
        var most = (life.maxCount - life.count) * life.autoIncrementPeriod + ClockToleranceSeconds;
        foreach (var reminder in SandboxHost.Notifications.Pending)
        {
            var wait = (reminder.DueUtc - Clock.UtcNow).TotalSeconds;
            if (reminder.Id == Notification_CONST.TYPE.LifeRestored && (wait < 0 || wait > most))
                leg.Faults.Add($"{move}: full lives are promised in {wait:F0} s, with {life.count} of {life.maxCount}");
        }
    }

    /// <summary>The server's clock stands where it would had the device's never moved.</summary>
    static void KeepServerClock(GameDriver game, long offsetSeconds) =>
        game.Switch(switches => switches with { ClockOffsetSeconds = (int)offsetSeconds });

    public static void OnTheMap(GameDriver game)
    {
        game.ReachMap();
        game.WaitForMapAtRest();
        game.RunUntil(() => MapUI.callChain is null || game.TopWindow is DailyBonusWindowController);
        game.RunFor(SecondsAfterAJump);
    }

    static void SpendAndTreat(GameDriver game, bool withEndlessHour)
    {
        // The hour first, as it fills the stock, so that the lives still have a timer to run.
        var user = UserData.instance;
        if (withEndlessHour)
            user.AddBuff(BuffLibrary.ID_INFINITY_LIFE_ONE_HOUR);
        user.life.ChangeCount(-LivesSpent);
        user.Save(saveToCloud: false);
        game.RunFor(SecondsAfterAJump);
    }

    static ClockReading Look(GameDriver game, string moment, Leg leg)
    {
        var reading = ClockReading.Take();
        leg.Lines.Add($"  {moment}: {reading}");
        leg.Faults.AddRange(reading.Faults().Select(fault => $"{moment}: {fault}"));
        return reading;
    }

    /// <summary>Opens the daily gift as its map button does, asks for it, and tells whether anything was paid.</summary>
    public static bool TakesTheGift(GameDriver game, Leg leg)
    {
        var before = ClockReading.Take();
        if (game.TopWindow is not DailyBonusWindowController)
            WindowsManager.instance.ShowDailyBonus(null);
        game.Click(game.WaitForWindow<DailyBonusWindowController>().continueBtn);
        game.RunFor(SecondsAfterAJump);
        CloseWindows(game, leg);
        var after = ClockReading.Take();
        return after.Coins != before.Coins || after.Boosts != before.Boosts || after.BonusGrade != before.BonusGrade;
    }

    /// <summary>Backs out of whatever came up, as a player does with Escape.</summary>
    public static void CloseWindows(GameDriver game, Leg leg)
    {
        const int Tries = 8;
        const float SettleSeconds = 0.7f;
        for (var tried = 0; game.TopWindow is { } window; tried++)
        {
            if (tried == Tries)
            {
                leg.Faults.Add($"Escape does not close {window.GetType().Name}");
                return;
            }
            game.Tap(Key.Escape);
            game.RunFor(SettleSeconds);
        }
    }
}
