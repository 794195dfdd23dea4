namespace Zandrel.Game;

/// <summary>
/// Posts to the player's wall on a network, one post at a time, and calls back once the post is done or has failed:
/// the caller learns that the post ended, not whether it worked.
/// </summary>
public abstract class WallPostHelper
{
    protected string _userId = "";
    protected string _message = "";
    protected string _image = "";
    protected string _url = "";
    Action? _callback;
    bool _isBusy;

    public bool IsBusy => _isBusy;

    /// <summary>The start of the warning for a failed post, in the network's words.</summary>
    protected abstract string FailureLine { get; }

    /// <param name="param">The wall's owner, the message, the picture's address and the link.</param>
    public void SetParams(string[] param, Action? callback)
    {
        (_userId, _message, _image, _url) = (Part(0), Part(1), Part(2), Part(3));
        (_callback, _isBusy) = (callback, true);

        string Part(int index) => index < param.Length ? param[index] : "";
    }

    /// <summary>Listens for the plug-in's two replies, then asks it to post.</summary>
    public abstract void SendWallPost();

    public void CancelPost() => OnWallPostError("Canceled!");

    /// <summary>Stops listening for the plug-in's two replies.</summary>
    protected abstract void StopListening();

    protected void OnWallPostError(string error)
    {
        Log.Warning(FailureLine + error);
        OnWallPostDone();
    }

    protected void OnWallPostDone()
    {
        StopListening();
        var callback = _callback;
        (_userId, _message, _image, _url, _callback, _isBusy) = ("", "", "", "", null, false);
        callback?.Invoke();
    }
}
