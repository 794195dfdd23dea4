/*
 * Checks the datagrams the game's remote console sends, using a UDP socket on the loopback address
 * as the listening side. A test builds a device whose settings file names the socket's port,
 * launches the game on it, connects and logs inside the launch callback, and then drains the
 * socket and compares the text. The socket belongs to the test instance, and xUnit makes a new
 * instance for each test case, so cases don't see each other's lines. Device data outlives a
 * launch, which the restart test relies on.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Zandrel.Tests;

public sealed class RemoteConsoleTests : IDisposable
{
    const int PatienceMs = 2000;

    /// <summary>
    /// Port 0 lets the system choose a free port. The socket is bound from construction on, so
    /// datagrams sent during a launch queue up in it until they are read.
    /// </summary>
    readonly UdpClient receiver = new(new IPEndPoint(IPAddress.Loopback, 0));

    /// <summary>
    /// Bounds a blocking Receive, so that a missing datagram ends in an exception rather than a
    /// hang.
    /// </summary>
    public RemoteConsoleTests() => receiver.Client.ReceiveTimeout = PatienceMs;

    /// <summary>
    /// Readable only while the receiver is open, so a device must be made before a test disposes
    /// the receiver.
    /// </summary>
    int Port => ((IPEndPoint)receiver.Client.LocalEndPoint!).Port;

    public void Dispose() => receiver.Dispose();

    /// <summary>A device whose remote console sends to this test's receiver rather than to a privileged port.</summary>
    Device DeviceSendingHere(bool debug = true)
    {
        var device = new Device(new() { Debug = debug });
        // Written before any launch and kept in the data folder, so a second launch on the same
        // device finds the same port. In the raw string single braces are literal and the doubled
        // ones insert the port.
        File.WriteAllText(
            Path.Combine(device.DataFolder, AppSettings.FileName),
            $$"""{ "remoteConsole": { "port": {{Port}} } }"""
        );
        return device;
    }

    List<string> Received()
    {
        var lines = new List<string>();
        // Waiting happens only while the list is empty; after the first datagram the loop takes
        // just what is already queued. Silence therefore costs the full two seconds and gives an
        // empty list.
        while (receiver.Available > 0 || lines.Count == 0 && TryWait())
        {
            var from = new IPEndPoint(IPAddress.Any, 0);
            lines.Add(Encoding.ASCII.GetString(receiver.Receive(ref from)));
        }
        return lines;
    }

    /// <summary>
    /// Poll counts in microseconds: 2000 ms * 1000 is 2,000,000, or two seconds.
    /// </summary>
    bool TryWait() => receiver.Client.Poll(PatienceMs * 1000, SelectMode.SelectRead);

    static void OpenConsole() => new Node("Console").Add<HUDWidget.Console>();

    [Fact]
    public void EveryLineReachesTheReceiverOnceAnAddressIsTypedAndAfterARestart()
    {
        using var device = DeviceSendingHere();
        var version = device.LaunchBare(static game =>
        {
            OpenConsole();
            Log.Info("before any address");
            HUDWidget.RemoteDebuggerWidget.Connect("127.0.0.1");
            // The three Cyrillic letters must arrive as three question marks, one byte each; in
            // UTF-8 they would take six bytes.
            Log.Info("Кот <b>sleeps</b>");
            game.ExpectError("Reply");
            Log.Error("Reply: \"<script>\"");
            return App.Version;
        });
        // Drained before the second launch, so that the lines of the two runs stay apart.
        var firstRun = Received();
        // No Connect here: the warning can arrive only if the address typed in the first run was
        // kept.
        device.LaunchBare(static game =>
        {
            OpenConsole();
            Log.Warning("Still here");
        });

        // The line logged before Connect is absent. An error carries its stack trace, which
        // differs between machines, so each line is cut at its first frame.
        Assert.Equal(
            [
                $"Zandrel (and, v{version}) connected",
                "<font color=\"green\">??? &lt;b&gt;sleeps&lt;/b&gt;</font><br>",
                "<font color=\"red\">Reply: &quot;&lt;script&gt;&quot;</font><br><font color=\"#ff6400\">",
            ],
            [.. firstRun.Select(line => line.Split("   at ")[0])]
        );
        // Searches from the orange tag on, because the red message before it already ends in a
        // line break.
        Assert.Contains("<br>", firstRun[2][firstRun[2].IndexOf("#ff6400", StringComparison.Ordinal)..]);
        Assert.Equal(["<font color=\"#FFA500\">Still here</font><br>"], Received());
    }

    [Fact]
    public void TheWindowConnectsToTheTypedAddressAndTheConsoleSendsLaterLinesThere()
    {
        using var device = DeviceSendingHere();
        var version = device.Launch(static game =>
        {
            game.SkipTitle();
            game.Step();
            game.ClickDebug("DEBUG");
            game.ClickDebug("Console");
            game.ClickDebug("Remote console");
            game.Step();
            game.TypeDebug("IP: ", "127.0.0.1");
            game.ClickDebug("Connect");
            Log.Info("typed and connected");
            game.ClickDebug("Close");
            game.Step();

            Assert.Null(game.DebugControl("Connect"));
            Assert.Equal("127.0.0.1", Preferences.GetString(RemoteDebug.LAST_IP_TAG));
            return App.Version;
        });

        var lines = Received();
        Assert.Equal($"Zandrel (and, v{version}) connected", lines[0]);
        // A full launch may log lines of its own, so this one is looked for anywhere after the
        // greeting.
        Assert.Contains("<font color=\"green\">typed and connected</font><br>", lines[1..]);
    }

    [Fact]
    public void AFailedConnectionDropsLinesUntilTheNextConnect()
    {
        using var device = DeviceSendingHere();
        var failures = device.LaunchBare(static game =>
        {
            OpenConsole();
            game.ExpectError("The remote console stopped");
            // The top-level name "invalid" is reserved and doesn't resolve, so this connection
            // fails on any network.
            HUDWidget.RemoteDebuggerWidget.Connect("remote-console.invalid");
            foreach (var line in new[] { "one", "two", "three" })
                Log.Info(line);
            // Counted before the next Connect: three lines logged after the failure must add up to
            // one error.
            var failures = game.Logged.Count(entry => entry.Level == LogLevel.Error);

            HUDWidget.RemoteDebuggerWidget.Connect("127.0.0.1");
            Log.Info("back");
            return failures;
        });

        Assert.Equal(1, failures);
        var lines = Received();
        Assert.EndsWith(" connected", lines[0], StringComparison.Ordinal);
        Assert.Equal(["<font color=\"green\">back</font><br>"], lines[1..]);
    }

    [Fact]
    public void AReceiverThatStartsListeningLateGetsTheLinesFromThenOn()
    {
        using var device = DeviceSendingHere();
        // Nobody listens on the port while the first lines go out.
        receiver.Dispose();
        var heard = device.LaunchBare(static game =>
        {
            OpenConsole();
            HUDWidget.RemoteDebuggerWidget.Connect("127.0.0.1");
            Log.Info("nobody listens");
            Log.Info("still nobody");

            // Takes over the port that the disposed receiver gave up; the console's own PORT
            // supplies it, as a static lambda can't capture the test's.
            using var late = new UdpClient(new IPEndPoint(IPAddress.Loopback, RemoteDebug.PORT));
            late.Client.ReceiveTimeout = PatienceMs;
            Log.Info("heard at last");
            var from = new IPEndPoint(IPAddress.Any, 0);
            // The first datagram heard must be the third line. Sending to a closed local port can
            // surface as a socket error on a later call, and that must not mark the console as
            // failed.
            return (Encoding.ASCII.GetString(late.Receive(ref from)), RemoteDebug.HasFailed);
        });

        Assert.Equal(("<font color=\"green\">heard at last</font><br>", false), heard);
    }

    [Theory]
    [InlineData("player", false)]
    [InlineData("admin", true)]
    public void AReleaseBuildForwardsTheLogForAnAdministratorOnly(string userType, bool forwards)
    {
        using var device = DeviceSendingHere(debug: false);
        device.LaunchBare(game =>
        {
            UserData.instance.type = userType;
            OpenConsole();
            HUDWidget.RemoteDebuggerWidget.Connect("127.0.0.1");
            Log.Info("hello");
        });

        // Looks for the one line only, so the result doesn't depend on whether a greeting arrives.
        Assert.Equal(forwards, Received().Contains("<font color=\"green\">hello</font><br>"));
    }
}
