namespace Zandrel.Playtest;

/// <summary>
/// The clock moved during a level against the clock: in play, while minimised, and after the game was left in the
/// middle of the level, which costs a life at the next start. The seconds left may never exceed what the level gives.
/// </summary>
public static class LevelRun
{
    /// <summary>A level of ninety seconds.</summary>
    const int TimedLevel = 18;

    const float SecondsAfterAJump = 2;

    public static ClockOutcome Play(int seed)
    {
        var (lines, faults) = (new List<string>(), new List<string>());
        using var device = new Device(new() { Seed = seed });
        var (seen, limit) = device.Launch(static game =>
        {
            game.SetUpPlayer(TimedLevel);
            var level = LevelLibrary.instance.FindLevel(LevelLibItem.TYPE_USUAL, TimedLevel)!;
            game.StartLevel(level);
            game.RunFor(SecondsAfterAJump);
            var seen = new List<(string Moment, int Left, string Shown)> { Look(game, "start") };

            game.JumpClock(-TimeSpan.FromDays(1));
            game.RunFor(SecondsAfterAJump);
            seen.Add(Look(game, "in play -1 day"));

            game.Minimise();
            game.JumpClock(-TimeSpan.FromHours(5));
            game.Restore();
            game.RunFor(SecondsAfterAJump);
            seen.Add(Look(game, "minimised -5 h"));

            game.JumpClock(TimeSpan.FromSeconds(20));
            game.RunFor(SecondsAfterAJump);
            seen.Add(Look(game, "in play +20 s"));
            return (seen, level.restriction.value);
        });
        foreach (var (moment, left, shown) in seen)
        {
            lines.Add($"{moment}: {left} s left, the counter reads \"{shown}\"");
            if (left < 0 || left > limit)
                faults.Add($"{moment}: {left} s left of a {limit} s level");
        }

        // Left in the middle of the level; the clock set back two days before the next start.
        device.Now -= TimeSpan.FromDays(2);
        var (lives, max, next, period) = device.Launch(static game =>
        {
            game.ReachMap();
            game.WaitForMapAtRest();
            var life = UserData.instance.life;
            return (life.count, life.maxCount, life.GetTimeToNextAutoIncrement(), life.autoIncrementPeriod);
        });
        lines.Add($"restarted 2 days earlier: lives {lives}/{max}, next in {next} s");
        if (lives != max - 1)
            faults.Add($"the level left unfinished cost {max - lives} lives");
        if (next < 0 || next > period)
            faults.Add($"the next life is due in {next} s, of a {period} s period");
        return new(
            $"level {TimedLevel} against the clock, the clock moved in play, minimised and between runs",
            lines,
            faults
        );
    }

    static (string, int, string) Look(GameDriver game, string moment)
    {
        var left = LevelScene.levelData.GetLeftTime(QBExtension.GetTimestamp());
        var counter = Stage.FindAll<RestrictionPanelController>().FirstOrDefault();
        return (moment, left, counter?.labelCount.Text ?? "");
    }
}
