/*
 * Checks that analytics rows reach the server once each, whatever happens to the network, the
 * files or the process. Rows travel by two routes: Buffer puts them in LogTable.jarr until LogSend
 * posts them, while Spend sends at once and falls back on a file that ResendActions reads again.
 * Each row carries a small number as its mark, and Arrived reads the marks back from the server in
 * order of arrival. Tests that restart the game launch the same device twice, so its files carry
 * over.
 */
namespace Zandrel.Tests;

public class SenderTests
{
    static QBEvents Sender => Main.instance.qbevents;

    static UserData User => UserData.instance;

    [Fact]
    public void RowsMadeOfflineArriveAfterARestartEachOnce()
    {
        using var device = new Device();
        device.LaunchBare(static game =>
        {
            game.StartServices();
            game.GoOffline();
            Buffer(1);
            Sender.LogSend();
            Buffer(2);
            Spend(3);
            Spend(4);

            // Still offline: what is read from the file must find its way back into it.
            ResendActions();
        });

        device.LaunchBare(static game =>
        {
            game.StartServices();
            game.GoOnline();
            // The second round would deliver duplicates if the first left sent rows in the buffer
            // or the file.
            for (var round = 0; round < 2; round++)
            {
                Sender.LogSend();
                ResendActions();
                game.Step(2);
            }
            Assert.Equal([1, 2, 3, 4], Arrived(game));
        });
    }

    [Fact]
    public void RowsUnderWayAreNotPostedAgain() =>
        LaunchBare(static game =>
        {
            game.StartServices();
            Buffer(1);
            Sender.LogSend();
            Buffer(2);
            // No frame has run since the first post, so row 1 is still under way and must not join
            // this one.
            Sender.LogSend();
            Buffer(3);
            game.Step(2);

            Assert.Equal([1, 2], Arrived(game));
            // Row 3 was buffered after the last LogSend and has to be still waiting.
            Assert.Single(LogTable.jarr);
        });

    [Theory]
    [InlineData(1, 1)]
    [InlineData(75, 51)]
    public void PostsThatFailTogetherKeepTheNewestHundredRows(int rowsPerPost, int oldestKept) =>
        LaunchBare(game =>
        {
            game.StartServices();
            game.Switch(switches => switches with { FailingServer = true });
            // Makes two posts that are both in flight when they fail. With 75 rows each, 150 come
            // back and the newest hundred stay: 51 to 150. With one row each, both are kept.
            foreach (var rows in Enumerable.Range(1, 2 * rowsPerPost).Chunk(rowsPerPost))
            {
                Array.ForEach(rows, Buffer);
                Sender.LogSend();
            }
            // Gives both posts time to fail and return their rows before the server recovers.
            game.Step(2);

            game.Switch(_ => new());
            Sender.LogSend();

            Assert.Equal(Enumerable.Sequence(oldestKept, 2 * rowsPerPost, 1), Arrived(game));
        });

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void QuittingNeitherLosesNorRepeatsRows(bool failing, bool hanging)
    {
        using var device = new Device();
        device.LaunchBare(game =>
        {
            game.StartServices();
            game.GoOnline();
            game.Switch(_ => new() { FailingServer = failing, HangingHosts = hanging });
            Buffer(1);
            Sender.LogSend();
            Spend(2);
            // The launch ends with no frame in between, so quitting meets rows 1 and 2 under way
            // and row 3 still buffered.
            Buffer(3);
        });

        device.LaunchBare(static game =>
        {
            game.Switch(_ => new());
            game.StartServices();
            Sender.LogSend();
            ResendActions();
            // Sorted, because the two routes may deliver in either order; a lost or repeated row
            // still shows.
            Assert.Equal([1, 2, 3], Arrived(game).Order());
        });
    }

    [Fact]
    public void DamagedFilesCostOnlyTheirDamagedRows() =>
        LaunchBare(static game =>
        {
            game.StartServices();
            File.WriteAllText(LogTable.PATH, """[{"step_id":""");
            // One array per line: an empty one, a good one, a blank line, a word that isn't JSON
            // and another good one. Rows 2 and 3 must survive.
            File.WriteAllText(Sender.actionTableLogFilePath, "[]\n[{\"step_id\":2}]\n\noops\n[{\"step_id\":3}]");
            Buffer(1);

            Sender.LogSend();
            ResendActions();

            Assert.Equal([1, 2, 3], Arrived(game));
            Assert.Single(game.Logged, entry => entry.Message.Contains("Wrong json format"));
            // Both files must end up as empty arrays, so that neither the damage nor the sent rows
            // are read again.
            Assert.Equal("[][]", File.ReadAllText(LogTable.PATH) + File.ReadAllText(Sender.actionTableLogFilePath));
        });

    /// <summary>
    /// The limit is exclusive: a pause of exactly 20 seconds continues the session and one
    /// millisecond more begins another.
    /// </summary>
    [Theory]
    [InlineData(20_000, 0)]
    [InlineData(20_001, 1)]
    public void APauseReportsTheSessionAndALongOneBeginsTheNext(int pauseMilliseconds, int newSessions) =>
        LaunchBare(game =>
        {
            game.StartServices();
            GlobalSceneManager.instance = new() { isLoad = false };
            User.SessionBeginTime = QBExtension.GetTimestampInMilliseconds();
            game.JumpClock(TimeSpan.FromSeconds(3));

            game.Minimise();
            game.JumpClock(TimeSpan.FromMilliseconds(pauseMilliseconds));
            game.Restore();

            Assert.Equal(["actions", "sessions"], game.AnalyticsRows.Select(row => row["table"].AsText()));
            // The session began three seconds before the game was minimised, so 3000 ms shows that
            // the pause isn't counted.
            Assert.Equal(3000, game.AnalyticsRows[^1]["duration"].AsInt());
            Assert.Equal(newSessions, User.SessionID);
        });

    [Fact]
    public void APauseThatBeganDuringTheFirstLoadingChangesNoSession() =>
        LaunchBare(static game =>
        {
            game.StartServices();
            GlobalSceneManager.instance = new() { isLoad = true };

            game.Minimise();
            // Loading ends during the pause. The state at its beginning decides, so no row is sent
            // and no session begins.
            GlobalSceneManager.instance.isLoad = false;
            game.Restore();

            Assert.Equal((0, 0), (User.SessionID, game.AnalyticsRows.Count));
        });

    /// <summary>
    /// The mark becomes the row's step_id.
    /// </summary>
    static void Buffer(int mark) => LogTable.AddTransactionZudiravaduStepClick(mark);

    /// <summary>
    /// The mark becomes the row's boost_id.
    /// </summary>
    static void Spend(int mark) => LogTable.AddTransactionSpend(levelID: 1, objectID: mark);

    static void ResendActions() => LogTable.CheckFileReadAndSendLogs(Sender.actionTableLogFilePath);

    /// <summary>The marks of the rows that the server has, in order of arrival.</summary>
    static IEnumerable<int> Arrived(GameDriver game) =>
        game.AnalyticsRows.Select(row => (row["step_id"] ?? row["boost_id"]).AsInt()).Where(mark => mark > 0);
}
