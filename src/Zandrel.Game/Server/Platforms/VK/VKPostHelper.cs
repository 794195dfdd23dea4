using Zandrel.Game.VkSdk;

namespace Zandrel.Game;

/// <summary>Posts to a wall, and calls back once the post is done or has failed.</summary>
public sealed class VKPostHelper
{
    string _userId = "";
    string _message = "";
    string _image = "";
    string _url = "";
    Action? _callback;
    bool _isBusy;

    public bool IsBusy => _isBusy;

    /// <param name="param">The wall's owner, the message, the picture's address and the link.</param>
    public void Take(string[] param, Action? callback)
    {
        (_userId, _message, _image, _url) = (Part(0), Part(1), Part(2), Part(3));
        (_callback, _isBusy) = (callback, true);

        string Part(int index) => index < param.Length ? param[index] : "";
    }

    public void SendWallPost()
    {
        Listen(true);
        Api.WallPost(_userId, _message, _url, _image);
    }

    public void CancelPost() => OnError("Canceled!");

    void Listen(bool on)
    {
        Events.OnSuccess_WallPost -= OnPosted;
        Events.OnError_WallPost -= OnError;
        if (!on)
            return;
        Events.OnSuccess_WallPost += OnPosted;
        Events.OnError_WallPost += OnError;
    }

    void OnError(string error)
    {
        Log.Warning("VK: Failed to wallpost - " + error);
        OnPosted();
    }

    void OnPosted()
    {
        Listen(false);
        var callback = _callback;
        (_userId, _message, _image, _url, _callback, _isBusy) = ("", "", "", "", null, false);
        callback?.Invoke();
    }
}
