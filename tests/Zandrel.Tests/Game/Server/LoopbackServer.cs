/*
 * Answers one HTTP request on a local port and says whether its form was signed with the expected
 * salt. The constructor starts listening and hands the work to a background thread, where
 * ServeOnce reads the request, lets IsSigned judge it and replies. RequestLine and Form are filled
 * on that thread before the reply goes out, so a test should read them only once it has its
 * answer.
 */
using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Web;

namespace Zandrel.Tests;

/// <summary>A game server on a real socket that checks signatures with code of its own, and does nothing else.</summary>
sealed class LoopbackServer : IDisposable
{
    public const string Acceptance = """{"response":{"data":"accepted"}}""";
    public const string Refusal = """{"response":{"error":"signature"}}""";

    /// <summary>
    /// Port 0 lets the system choose a free port, so servers in parallel tests do not collide.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly string salt;

    public LoopbackServer(string salt)
    {
        this.salt = salt;
        // Address shows the real port only once the listener has started.
        listener.Start();
        new Thread(ServeOnce) { IsBackground = true }.Start();
    }

    public string Address => $"http://{listener.LocalEndpoint}";

    public string RequestLine { get; private set; } = "";

    public Dictionary<string, string> Form { get; private set; } = [];

    public void Dispose() => listener.Dispose();

    static Dictionary<string, string> ReadForm(StreamReader reader)
    {
        var length = 0;
        while (reader.ReadLine() is { Length: > 0 } header)
        {
            // Without this header the length stays 0 and the form is empty.
            if (header.Split(": ") is ["Content-Length", var value])
                length = int.Parse(value);
        }

        var body = new char[length];
        // Waits until the whole body has arrived. The length counts bytes and the array
        // characters, which agree for a percent-encoded form.
        reader.ReadBlock(body);
        var form = HttpUtility.ParseQueryString(new string(body));
        return form.AllKeys.ToDictionary(name => name!, name => form[name]!);
    }

    void ServeOnce()
    {
        try
        {
            using var client = listener.AcceptTcpClient();
            using var reader = new StreamReader(client.GetStream());
            RequestLine = reader.ReadLine() ?? "";
            Form = ReadForm(reader);
            var reply = IsSigned() ? Acceptance : Refusal;
            // Both replies are plain ASCII, so their length in characters is also their length in
            // bytes.
            client.Client.Send(
                Encoding.UTF8.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {reply.Length}\r\n\r\n{reply}")
            );
        }
        catch (Exception exception) when (exception is SocketException or IOException or InvalidOperationException)
        {
            // The test is over, and has failed for want of a reply.
        }
    }

    /// <summary>
    /// Joins the sorted "key=value" texts without separators, adds the salt and compares the
    /// lowercase MD5: fields b=2 and a=1 with salt s give the digest of "a=1b=2s". A missing sig
    /// counts as a wrong one.
    /// </summary>
    [SuppressMessage("Security", "CA5351", Justification = "The wire format signs with MD5")]
    bool IsSigned()
    {
        var texts = Form.Where(field => field.Key != "sig").Select(field => field.Key + "=" + field.Value).ToArray();
        Array.Sort(texts, string.CompareOrdinal);
        var digest = MD5.HashData(Encoding.UTF8.GetBytes(string.Concat(texts) + salt));
        return Form.GetValueOrDefault("sig") == Convert.ToHexStringLower(digest);
    }
}
