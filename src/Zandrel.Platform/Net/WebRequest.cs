using System.Text;

namespace Zandrel.Platform;

/// <summary>An HTTP request under way, to be polled or waited for by a frame task. It never throws.</summary>
public sealed class WebRequest : IPending, IDisposable
{
    internal readonly record struct Outcome(int Status, byte[] Body, string? Error);

    readonly CancellationTokenSource cancellation = new();
    readonly long sentInFrame = Time.Frame;

    /// <summary>
    /// The client's own time-out runs on real time, which a frame task need not share: a host that takes the
    /// connection and never answers is given up on game time as well.
    /// </summary>
    readonly double giveUpAt = Time.RealNow + Web.Patience.TotalSeconds;
    readonly Task<Outcome> outcome;
    Outcome? givenUp;
    bool wasAwaited;

    internal WebRequest(string url, HttpContent? form)
    {
        Url = url;
        outcome = Send(url, form, cancellation.Token);
    }

    public string Url { get; }

    /// <summary>Never true in the frame that sent the request, however quick the answer.</summary>
    public bool IsDone => Settled() is not null;

    /// <summary>The HTTP status; 0 when there was no answer.</summary>
    public int Status => Settled()?.Status ?? 0;

    /// <summary>Why the request failed, a status outside 200-299 included; null when it did not.</summary>
    public string? Error => Settled()?.Error;

    public byte[] Bytes => Settled()?.Body ?? [];

    public string Text => Encoding.UTF8.GetString(Bytes);

    /// <summary>Holds the whole game until the answer is in or the time is up, and tells whether it came.</summary>
    public bool BlockUntilDone(TimeSpan limit)
    {
        wasAwaited = true;
        return outcome.Wait(limit);
    }

    /// <summary>Gives the request up, if it is still under way.</summary>
    public void Dispose() => cancellation.Cancel();

    /// <summary>The outcome once it is in, or once the request has been given up; null until then.</summary>
    Outcome? Settled()
    {
        if (givenUp is { } late)
            return late;
        if (outcome.IsCompleted)
            return wasAwaited || Time.Frame > sentInFrame ? outcome.Result : null;
        if (Time.RealNow < giveUpAt)
            return null;
        cancellation.Cancel();
        return givenUp = new(0, [], $"No answer in {Web.Patience.TotalSeconds} s");
    }

    internal static async Task<Outcome> Send(string url, HttpContent? form, CancellationToken token)
    {
        try
        {
            using var request = new HttpRequestMessage(form is null ? HttpMethod.Get : HttpMethod.Post, url)
            {
                Content = form,
            };
            using var response = await Web.Client.SendAsync(request, token).ConfigureAwait(false);
            var body = await response.Content.ReadAsByteArrayAsync(token).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            return new(status, body, response.IsSuccessStatusCode ? null : $"{status} {response.ReasonPhrase}");
        }
        catch (Exception exception)
        {
            return new(0, [], exception.Message);
        }
    }
}
