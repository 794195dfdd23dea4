using System.Text;

namespace Zandrel.Game;

/// <summary>
/// Sends the log, line by line, to a receiving tool on another computer of the network: one UDP datagram per line,
/// to the address that a tester typed last. Nothing is sent while no address is stored.
/// </summary>
public static class RemoteDebug
{
    public const string LAST_IP_TAG = "remote_last_ip";

    static DatagramSender? udpClient;

    /// <summary>
    /// Set by a failure, cleared by the next "Connect". A failure is logged, and the log comes back here: without this
    /// every line would try again and log again.
    /// </summary>
    static bool hasFailed;

    /// <summary>True while a line is on its way, so that what sending it logs is not sent in turn.</summary>
    static bool isSending;

    /// <summary>The receiver's UDP port. The shipped one needs privileges to listen on, so a tester may set another.</summary>
    public static int PORT => AppSettings.Int("remoteConsole.port");

    /// <summary>Whether lines are dropped since a failure.</summary>
    public static bool HasFailed => hasFailed;

    /// <summary>Sends one line, connecting first to the stored address when this run has no connection yet.</summary>
    public static void SendMessageToApp(string message)
    {
        if (isSending || hasFailed)
            return;

        isSending = true;
        try
        {
            if (udpClient is null)
                TryAutoConnect();
            if (udpClient is not null)
                Send(udpClient, message);
        }
        finally
        {
            isSending = false;
        }
    }

    /// <summary>Connects to the stored address; false when none is stored.</summary>
    public static bool TryAutoConnect()
    {
        var host = Preferences.GetString(LAST_IP_TAG);
        if (host.Length == 0)
            return false;
        ConnectToServer(host);
        return true;
    }

    public static void ConnectToServer(string host)
    {
        udpClient?.Dispose();
        udpClient = DatagramSender.Connect(host, PORT, out var error);
        if (udpClient is null)
            Fail(error);
        else
            Log.Info($"Connected to {host}:{PORT}");
    }

    /// <summary>
    /// Lets lines through again after a failure; the next one connects afresh to the stored address. A working
    /// connection stays as it is for the rest of the run.
    /// </summary>
    public static void ClearFailure()
    {
        if (!hasFailed)
            return;
        hasFailed = false;
        udpClient?.Dispose();
        udpClient = null;
    }

    /// <summary>A character outside ASCII arrives as "?": the receiving tool reads nothing else.</summary>
    static void Send(DatagramSender client, string message)
    {
        if (client.Send(Encoding.ASCII.GetBytes(message)) is { } error)
            Fail(error);
    }

    static void Fail(string error)
    {
        hasFailed = true;
        Log.Error($"The remote console stopped: {error}");
    }
}
