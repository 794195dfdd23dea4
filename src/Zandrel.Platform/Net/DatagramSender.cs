using System.Net.Sockets;

namespace Zandrel.Platform;

/// <summary>
/// A UDP socket aimed at one receiver, for tools that watch the game from another machine. Each send is one
/// datagram that nobody answers. It never throws: failures come back as their text.
/// </summary>
public sealed class DatagramSender : IDisposable
{
    /// <summary>The most that one datagram over IPv4 can carry.</summary>
    public const int MaxDatagramBytes = 65507;

    readonly UdpClient client;

    DatagramSender(UdpClient client) => this.client = client;

    /// <summary>
    /// Resolves the host and aims a socket at it. Broadcast addresses are allowed, so that every receiver of the
    /// network can listen. Gives null and the reason when the host cannot be reached.
    /// </summary>
    public static DatagramSender? Connect(string host, int port, out string error)
    {
        var client = new UdpClient { EnableBroadcast = true };
        try
        {
            client.Connect(host, port);
            error = "";
            return new(client);
        }
        catch (Exception exception) when (exception is SocketException or ArgumentException)
        {
            client.Dispose();
            error = exception.ToString();
            return null;
        }
    }

    /// <summary>
    /// Sends one datagram; bytes beyond <see cref="MaxDatagramBytes"/> are left out. Gives the failure's text, or
    /// null. A receiver that was not listening when an earlier datagram came is no failure: the system reports it
    /// at the next send, yet the receiver may listen by now, and takes the datagrams from then on.
    /// </summary>
    public string? Send(ReadOnlySpan<byte> datagram)
    {
        var bytes = datagram[..Math.Min(datagram.Length, MaxDatagramBytes)];
        try
        {
            try
            {
                client.Send(bytes);
            }
            catch (SocketException exception) when (exception.SocketErrorCode == SocketError.ConnectionRefused)
            {
                // The report of the earlier datagram is used up now: this one goes out.
                client.Send(bytes);
            }
            return null;
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
        {
            return exception.ToString();
        }
    }

    public void Dispose() => client.Dispose();
}
