/*
 * Stands between the game's HTTP client and the network. SendAsync first acts out the connection
 * switches, then sends ".invalid" hosts to Answer and the rest to the real handler. Answer chooses
 * by path alone: the ping, the game server, the error sink, or a file from the content host.
 */
using System.Net;

namespace Zandrel.Sandbox;

/// <summary>
/// Answers the hosts under ".invalid" in-process and lets every other through to the real network. Its own answers
/// are complete when the call returns, so that a run replays exactly.
/// </summary>
sealed class SandboxNetwork() : DelegatingHandler(new SocketsHttpHandler())
{
    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
    {
        var switches = SandboxHost.Switches;
        // Both connection switches come before the host check, so they hit real hosts as well.
        if (switches.Offline)
            throw new HttpRequestException("Network is unreachable");
        // The delay ends only by cancellation, which throws, so a hanging request never reaches
        // the lines below.
        if (switches.HangingHosts)
            await Task.Delay(Timeout.Infinite, token).ConfigureAwait(false);

        return request.RequestUri is { } address && address.Host.EndsWith(".invalid", StringComparison.Ordinal)
            ? Answer(address, request.Content, switches)
            : await base.SendAsync(request, token).ConfigureAwait(false);
    }

    /// <summary>
    /// The failing arm must precede the plain ones for the same paths; its condition covers both,
    /// while the ping still answers OK.
    /// </summary>
    static HttpResponseMessage Answer(Uri address, HttpContent? body, Switches switches) =>
        address.AbsolutePath switch
        {
            "/ping.txt" => Text("OK"),
            "/game.php" or "/elastic.php" when switches.FailingServer => new(HttpStatusCode.InternalServerError),
            "/game.php" => Text(ServerAnswer(Call.Read(address, body))),
            "/elastic.php" => Text(SandboxHost.Server.TakeErrorReport(Call.Read(address, body))),
            _ => SandboxHost.ContentHost.Find(address) is { } file
                ? new(HttpStatusCode.OK)
                {
                    Content = new ByteArrayContent(Tampering.Download(address.AbsolutePath, file)),
                }
                : new(HttpStatusCode.NotFound),
        };

    /// <summary>
    /// The server has already handled and remembered the call when its reply is tampered with.
    /// </summary>
    static string ServerAnswer(Call call) => Tampering.Reply(call.Route, SandboxHost.Server.Answer(call));

    static HttpResponseMessage Text(string text) => new(HttpStatusCode.OK) { Content = new StringContent(text) };
}
