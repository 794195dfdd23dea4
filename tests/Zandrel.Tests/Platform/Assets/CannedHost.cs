using System.Net;

namespace Zandrel.Tests;

/// <summary>Answers every request with the same body, or with "not found" while it has none.</summary>
sealed class CannedHost : HttpMessageHandler
{
    public byte[]? Body { get; set; }

    protected override Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request,
        CancellationToken cancellation
    ) =>
        Task.FromResult(
            Body is null
                ? new HttpResponseMessage(HttpStatusCode.NotFound)
                : new() { Content = new ByteArrayContent(Body) }
        );
}
