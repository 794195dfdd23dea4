/*
 * Checks what the error reporter sends after a run that was killed, that failed or that was
 * updated. One Device stands for one installation, so what a launch leaves in storage is found by
 * the next launch, and most tests read the outcome a launch later. CreateReporter only builds the
 * node, which leaves room to act before its first frame, while Run also lets a second pass and
 * returns the messages. The server's list outlives a launch, so expected lists also hold what
 * earlier launches reported.
 */
namespace Zandrel.Tests;

public class ErrorReportTests
{
    [Fact]
    public void AFlowLeftOpenByAKillIsReportedAndWatchedFromThenOn()
    {
        using var device = new Device(new() { Debug = true });
        // The first launch has nothing earlier to report, so its result is dropped; it only leaves
        // the level flow open for the second launch to find.
        device.LaunchBare(DieInALevel);

        Assert.Equal(["Level start"], device.LaunchBare(DieInALevel));
        // The first run's trace is only "start" although it also stepped to "board". Once the flow
        // has been reported its steps are kept, so the second run's trace reads "pause board".
        Assert.Equal(["Level start", "Level pause board"], device.LaunchBare(DieInALevel));

        static List<string> DieInALevel(GameDriver game)
        {
            CreateReporter();

            // Opened before the reporter's first frame, as the start scene does.
            DebugLogger.StartTracking(DebugLogger.LoadZone);
            // These frames let the reporter send what the previous run left open, which the count
            // below relies on. The load flow is finished right after, so it never shows up as a
            // fault.
            game.Step(5);
            DebugLogger.FinishTracking(DebugLogger.LoadZone);
            DebugLogger.StartTracking(DebugLogger.LevelZone);
            DebugLogger.StepTracking(DebugLogger.LevelZone, "board");
            if (game.ReportedErrors.Count > 0)
                DebugLogger.PauseTracking();
            game.Kill();
            return [.. game.ReportedErrors.Select(error => $"{error["message"]} {error["stack_trace"]}")];
        }
    }

    [Fact]
    public void BeingKilledInTheBackgroundIsNoFault()
    {
        // The flow is paused before the game is minimised and killed, and that pause is what
        // separates this case from a kill in the foreground.
        using var device = new Device();
        device.LaunchBare(static game =>
        {
            Run(game);
            DebugLogger.StartTracking(DebugLogger.LevelZone);
            DebugLogger.PauseTracking();
            game.Minimise();
            game.Kill();
        });

        Assert.Empty(device.LaunchBare(Run));
    }

    [Fact]
    public void APauseEarlyInTheStartUpKeepsWhatTheLastRunLeftOpen()
    {
        using var device = new Device();
        device.LaunchBare(static game =>
        {
            Run(game);
            DebugLogger.StartTracking(DebugLogger.LevelZone);
            game.Kill();
        });

        var reported = device.LaunchBare(static game =>
        {
            CreateReporter();
            // No frame has passed since the reporter was created, so the pause comes before the
            // stored flow is sent. It must not overwrite or clear that flow, or the level would be
            // missing from the report.
            DebugLogger.PauseTracking();
            game.RunFor(1);
            return Messages(game);
        });

        Assert.Equal([DebugLogger.LevelZone], reported);
    }

    [Fact]
    public void AnErrorIsReportedWithWhatLedUpToIt()
    {
        using var device = new Device();
        device.LaunchBare(static game =>
        {
            Run(game);
            DebugLogger.StartTracking(DebugLogger.BankZone);
            // Seven warnings go in and five come out: the empty one is skipped, "1" is pushed out
            // by the newer ones, and the 300 characters are cut to 255.
            foreach (var message in new[] { "1", "2", "3", "", "4", "5", new string('x', 300) })
                Log.Warning(message);
            Fail(game, "No coins & no bank");
            // Finished only after the error, so the bank flow is listed as tracked at that moment,
            // yet does not count as left open by the kill.
            DebugLogger.FinishTracking(DebugLogger.BankZone);
            game.Kill();
        });

        device.LaunchBare(static game =>
        {
            Assert.Equal(["No coins & no bank"], Run(game));
            var error = game.ReportedErrors[0];
            Assert.Equal($"2\n3\n4\n5\n{new string('x', 255)}\n", error["log"].AsText());
            Assert.Equal(("Bank\n", 1023), (error["tracking"].AsText(), error["stack_trace"].AsText().Length));
        });
    }

    [Fact]
    public void AnErrorBeforeTheFirstFrameNeitherHidesStoredOnesNorCountsTwice()
    {
        using var device = new Device();
        device.LaunchBare(static game => RunAndFail(game, "stored"));

        var reported = device.LaunchBare(static game =>
        {
            CreateReporter();
            // Raised before the reporter's first frame, while "stored" still waits from the last
            // run. Both must arrive, the older first and each once.
            Fail(game, "early");
            game.Step(5);
            return Messages(game);
        });

        Assert.Equal(["stored", "early"], reported);
    }

    [Fact]
    public void TheNewestFiftyErrorsWaitForAConnectionAndAreReportedOncePerVersion()
    {
        using var device = new Device(new() { Offline = true });
        // With 51 errors and room for fifty, "error 1" is the one dropped, which leaves
        // errors[1..], that is 2 to 51.
        var errors = Enumerable.Range(1, 51).Select(number => $"error {number}").ToArray();
        device.LaunchBare(game => RunAndFail(game, errors));
        Assert.Empty(device.LaunchBare(Run));

        device.Options = new();
        // Run inside RunAndFail sends the fifty first. "error 2" then fails again under the same
        // version, and the last launch must not show it a second time.
        device.LaunchBare(static game => RunAndFail(game, "error 2"));

        Assert.Equal(errors[1..], device.LaunchBare(Run));
    }

    [Fact]
    public void AnUpdateDiscardsTheErrorsOfTheOldVersionOnly()
    {
        using var device = new Device();
        device.LaunchBare(static game =>
        {
            RunAndFail(game, "old");
            // Written after "old" is stored, so the next launch finds a version other than its own
            // and treats itself as an update.
            Preferences.SetString(DebugLogger.CURRENT_VERSION_KEY, "0.9.0");
        });
        device.LaunchBare(static game =>
        {
            CreateReporter();
            Fail(game, "new");
            game.Step(5);
            // The new version's early error is kept but not sent in this launch; the next one
            // reports it.
            Assert.Empty(game.ReportedErrors);
        });

        Assert.Equal(["new"], device.LaunchBare(Run));
    }

    /// <summary>
    /// No frame passes in here, so a caller can still log or track before the reporter first runs.
    /// </summary>
    static void CreateReporter()
    {
        var node = new Node("DebugLogger");
        node.Add<DebugCallback>();
        node.Add<DebugLogger>();
    }

    /// <summary>Lets the reporter send what it has, and gives the messages that the server then holds.</summary>
    static List<string> Run(GameDriver game)
    {
        CreateReporter();
        game.RunFor(1);
        return Messages(game);
    }

    static void RunAndFail(GameDriver game, params string[] messages)
    {
        Run(game);
        Array.ForEach(messages, message => Fail(game, message));
    }

    /// <summary>
    /// The driver is told of the message before it is logged, so that it already expects the error
    /// when it comes.
    /// </summary>
    static void Fail(GameDriver game, string message)
    {
        game.ExpectError(message);
        Log.Error(message);
    }

    static List<string> Messages(GameDriver game) =>
        [.. game.ReportedErrors.Select(error => error["message"].AsText())];
}
