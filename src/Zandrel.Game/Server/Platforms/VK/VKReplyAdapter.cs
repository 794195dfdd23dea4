namespace Zandrel.Game;

/// <summary>
/// One request to the VK plug-in at a time: it listens for the request's replies from its call to the first of them,
/// then stops listening, forgets the callbacks and calls the one that fits.
/// </summary>
/// <typeparam name="T">What a success carries.</typeparam>
public abstract class VKReplyAdapter<T>
{
    protected bool _isBusy;
    protected Action<T>? _successCallback;
    protected Action<string>? _errorCallback;

    public bool IsBusy => _isBusy;

    protected void Send(Action call, Action<T> successCallback, Action<string> errorCallback)
    {
        (_isBusy, _successCallback, _errorCallback) = (true, successCallback, errorCallback);
        Listen(true);
        call();
    }

    /// <summary>Subscribes the two reply handlers, or unsubscribes them.</summary>
    protected abstract void Listen(bool on);

    protected void OnSuccess(T result) => Finish(_successCallback, result);

    protected void OnError(string error) => Finish(_errorCallback, error);

    void Finish<TResult>(Action<TResult>? callback, TResult result)
    {
        Listen(false);
        (_isBusy, _successCallback, _errorCallback) = (false, null, null);
        callback?.Invoke(result);
    }
}
