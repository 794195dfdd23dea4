using System.Diagnostics;

namespace Zandrel.Playtest;

static class BotMeasurements
{
    /// <summary>Long enough for several whole games, so that level starts weigh as they do in a playtest.</summary>
    static readonly TimeSpan PlayingTime = TimeSpan.FromSeconds(20);

    /// <summary>How many seconds of game time pass in a second, while the bot plays the shipped levels in turn.</summary>
    [Measurement]
    static void HeadlessSpeed(Bench bench) =>
        bench.Launch(game =>
        {
            game.SkipTitle();
            var levels = LevelLibrary.instance.items.Select(level => level.id).Order().ToList();

            // The first game compiles what the others run.
            Bot.Play(game, levels[0], seed: 0);
            var (watch, played, gameSeconds) = (Stopwatch.StartNew(), 0, 0.0);
            while (watch.Elapsed < PlayingTime)
                gameSeconds += Bot.Play(game, levels[played % levels.Count], seed: ++played).GameSeconds;
            bench.Report("headlessSpeed", gameSeconds / watch.Elapsed.TotalSeconds);
        });
}
