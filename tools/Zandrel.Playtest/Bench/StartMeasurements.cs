using System.Diagnostics;

namespace Zandrel.Playtest;

static class StartMeasurements
{
    const int Starts = 5;

    /// <summary>A player who has won nothing yet keeps no profile, and is asked for consent again.</summary>
    const int ReturningPlayersLevel = 3;

    /// <summary>
    /// From the start of the real program to the title's buttons, for a player who has been here before: a first start
    /// stops at the consent window instead.
    /// </summary>
    [Measurement]
    static void Title(Bench bench)
    {
        using var device = new Device();
        bench.Launch(
            static game => game.SetUpPlayer(ReturningPlayersLevel),
            options: new() { DataFolder = device.DataFolder }
        );
        var starts = Enumerable.Range(0, Starts).Select(_ => MillisecondsToTitle(device.DataFolder)).Order();
        bench.Report("titleMs", starts.ElementAt(Starts / 2));
    }

    static double MillisecondsToTitle(string dataFolder)
    {
        var watch = Stopwatch.StartNew();
        using var game = ChildProcess.Own(
            "Zandrel.Desktop",
            ["--debug", "--size", "1280x720", "--data-dir", dataFolder]
        );
        game.WaitForLine(StartUI.ButtonsShownMessage);
        var milliseconds = watch.Elapsed.TotalMilliseconds;
        game.Terminate();
        return milliseconds;
    }
}
