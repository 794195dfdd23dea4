namespace Zandrel.Platform;

/// <summary>
/// A GET of one address that is sent again and again, such as a test of the connection, built once. Each sending runs
/// on the thread pool, and <see cref="Send"/> waits only until the client has taken the request: an answer that the
/// host's handler gives at once is in when it returns, just as with <see cref="Web.Get"/>, so that a run replays
/// exactly. Whatever the client allocates is allocated there, and the game's thread allocates nothing for a sending.
/// </summary>
public sealed class RepeatedGet(string url) : IThreadPoolWorkItem
{
    readonly ManualResetEventSlim taken = new();
    CancellationTokenSource? cancellation;
    Task<WebRequest.Outcome>? outcome;

    public string Url => url;

    /// <summary>The HTTP status of the last answer; 0 while there is none, or when there was no answer.</summary>
    public int Status => Answer?.Status ?? 0;

    /// <summary>Why the last sending failed, a status outside 200-299 included; null when it did not.</summary>
    public string? Error => Answer?.Error;

    /// <summary>The body of the last answer; empty while there is none.</summary>
    public ReadOnlySpan<byte> Body => Answer is { } answer ? answer.Body : [];

    WebRequest.Outcome? Answer => outcome is { IsCompleted: true } done ? done.Result : null;

    /// <summary>Sends the request anew, giving up the last sending if it is still under way.</summary>
    public void Send()
    {
        Abandon();
        taken.Reset();
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        taken.Wait();
    }

    /// <summary>Holds the whole game until the answer is in or the time is up, and tells whether it came.</summary>
    public bool BlockUntilDone(TimeSpan limit) =>
        outcome is { } sent && (sent.IsCompleted || limit > TimeSpan.Zero && sent.Wait(limit));

    /// <summary>Gives the last sending up, if it is still under way.</summary>
    public void Abandon() => cancellation?.Cancel();

    void IThreadPoolWorkItem.Execute()
    {
        cancellation = new();
        outcome = WebRequest.Send(url, null, cancellation.Token);
        taken.Set();
    }
}
