namespace Zandrel.Playtest;

/// <summary>
/// A player in each time zone from UTC-11 to UTC+13 who takes the daily gift just before local midnight, puts the game
/// away until past it, and comes back the same day: the gift is paid once before midnight and once after, the lives come back on
/// time across midnight, and nothing else is paid.
/// </summary>
public static class ZoneRun
{
    public const int WestmostHours = -11;
    public const int EastmostHours = 13;

    const int PlayerLevel = 12;
    const int LivesSpent = 2;
    static readonly TimeSpan PastMidnight = TimeSpan.FromMinutes(31);

    /// <summary>What one zone saw: the days of the gifts paid, in order, and the faults.</summary>
    public sealed record Zone(int Hours, List<int> DaysPaid, List<string> Lines, List<string> Faults);

    public static ClockOutcome Visit(IEnumerable<int> zoneHours)
    {
        var zones = zoneHours.Select(Visit).ToList();
        return new(
            $"{zones.Count} zones from UTC{zones.Min(zone => zone.Hours):+0;-0} to UTC{zones.Max(zone => zone.Hours):+0;-0}",
            [.. zones.SelectMany(zone => zone.Lines)],
            [.. zones.SelectMany(zone => zone.Faults)]
        );
    }

    public static Zone Visit(int hours) =>
        Visit(TimeZoneInfo.CreateCustomTimeZone($"UTC{hours:+0;-0}", TimeSpan.FromHours(hours), "zone", "zone"));

    public static Zone Visit(TimeZoneInfo zone)
    {
        var offset = zone.BaseUtcOffset;
        var hours = (int)offset.TotalHours;
        var start = new DateTimeOffset(2025, 3, 12, 23, 40, 0, offset);
        using var device = new Device(new() { Zone = zone, StartTime = start });
        var first = device.Launch(static game => Evening(game));
        var later = device.Launch(static game => SameDayAgain(game));

        var name = $"UTC{hours:+0;-0}";
        var paid = first.DaysPaid.Concat(later.DaysPaid).ToList();
        var faults = first.Faults.Concat(later.Faults).Select(fault => $"{name}: {fault}").ToList();
        if (!paid.SequenceEqual([1, 2]))
            faults.Add($"{name}: gifts of days {string.Join(", ", paid)} were paid, not of days 1 and 2");
        var lines = first.Lines.Concat(later.Lines).Select(line => $"{name}: {line}").ToList();
        return new(hours, paid, lines, faults);
    }

    /// <summary>The gift before midnight, lives spent, then half an hour on past midnight and the gift again.</summary>
    static Zone Evening(GameDriver game)
    {
        var record = new Zone(0, [], [], []);
        var leg = new ClockWalk.Leg(record.Lines, record.Faults);
        game.SetUpPlayer(PlayerLevel);
        UserData.instance.dailyBonusLastTaken = 0;
        UserData.instance.Save(saveToCloud: false);
        ClockWalk.OnTheMap(game);
        Take(game, leg, record);
        UserData.instance.life.ChangeCount(-LivesSpent);
        Take(game, leg, record);

        // Put away over midnight: the lives are counted again when the game comes back.
        game.Minimise();
        game.JumpClock(PastMidnight);
        game.Restore();
        game.RunFor(2);
        var reading = ClockReading.Take();
        record.Lines.Add($"past midnight: {reading}");
        record.Faults.AddRange(reading.Faults());
        var expected = UserData.instance.life.maxCount - LivesSpent + 1;
        if (reading.Lives != expected)
            record.Faults.Add($"{reading.Lives} lives half an hour on, not {expected}");
        Take(game, leg, record);
        Take(game, leg, record);
        return record;
    }

    static Zone SameDayAgain(GameDriver game)
    {
        var record = new Zone(0, [], [], []);
        ClockWalk.OnTheMap(game);
        Take(game, new(record.Lines, record.Faults), record);
        return record;
    }

    /// <summary>Asks for the gift, and notes the day it paid, if it paid.</summary>
    static void Take(GameDriver game, ClockWalk.Leg leg, Zone record)
    {
        var day = UserData.instance.dailyBonusGrade;
        if (game.TopWindow is not DailyBonusWindowController)
            ClockWalk.CloseWindows(game, leg);
        if (ClockWalk.TakesTheGift(game, leg))
            record.DaysPaid.Add(day);
        record.Lines.Add(
            $"{QBExtension.TimestampToDateTimeUtc(QBExtension.GetTimestamp()):MM-dd HH:mm} asked: paid {string.Join(", ", record.DaysPaid)}"
        );
    }
}
