using Zandrel.Game.OkSdk;

namespace Zandrel.Game;

/// <summary>
/// The one channel for OK's API methods, shared by the profile, the friends and the groups. It is free again before
/// it calls back, so that a callback may send the next request at once.
/// </summary>
public sealed class OKRequestHelper
{
    bool _isBusy;
    string _methodName = "";
    string[] _params = [];
    Action<string>? _successCallback;
    Action<string>? _errorCallback;

    public bool IsBusy => _isBusy;

    /// <param name="param">Parameter names and values, alternating.</param>
    public void SetParams(
        string methodName,
        string[] param,
        Action<string> successCallback,
        Action<string> errorCallback
    )
    {
        (_methodName, _params, _successCallback, _errorCallback) = (methodName, param, successCallback, errorCallback);
        _isBusy = true;
    }

    public void SendRequest()
    {
        Listen(true);
        Api.SendRequest(_methodName, _params);
    }

    public void CancelRequest() => OnRequestError("Canceled");

    void Listen(bool on)
    {
        Events.OnError_SendRequest -= OnRequestError;
        Events.OnSuccess_SendRequest -= OnRequestSuccess;
        if (!on)
            return;
        Events.OnError_SendRequest += OnRequestError;
        Events.OnSuccess_SendRequest += OnRequestSuccess;
    }

    void OnRequestSuccess(string text) => Finish(_successCallback, text);

    void OnRequestError(string text) => Finish(_errorCallback, text);

    void Finish(Action<string>? callback, string text)
    {
        Listen(false);
        (_isBusy, _methodName, _params, _successCallback, _errorCallback) = (false, "", [], null, null);
        callback?.Invoke(text);
    }
}
