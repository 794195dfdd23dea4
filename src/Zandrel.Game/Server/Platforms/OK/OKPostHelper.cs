using Zandrel.Game.OkSdk;

namespace Zandrel.Game;

/// <summary>Posts to the player's wall, and calls back once the post is done or has failed.</summary>
public sealed class OKPostHelper
{
    string _userId = "";
    string _message = "";
    string _image = "";
    string _url = "";
    Action? _callback;
    bool _isBusy;

    public bool IsBusy => _isBusy;

    /// <param name="param">The wall's owner, the message, the picture's address and the link.</param>
    public void SetParams(string[] param, Action? callback)
    {
        (_userId, _message, _image, _url) = (Part(0), Part(1), Part(2), Part(3));
        (_callback, _isBusy) = (callback, true);

        string Part(int index) => index < param.Length ? param[index] : "";
    }

    public void SendWallPost()
    {
        Events.OnSuccess_WallPost += OnWallPostDone;
        Events.OnError_WallPost += OnWallPostError;
        Api.WallPost(CreateWallPostObject(_message, _image).ToCompactText());
    }

    public void CancelPost() => OnWallPostError("Canceled!");

    /// <summary>OK's post: the text, then the picture as an app's attachment. The owner and link are not sent.</summary>
    public static JsonObject CreateWallPostObject(string message, string image) =>
        new()
        {
            ["media"] = new JsonArray(
                new JsonObject { ["type"] = "text", ["text"] = message },
                new JsonObject
                {
                    ["type"] = "app",
                    ["images"] = new JsonArray(new JsonObject { ["url"] = image, ["mark"] = "" }),
                }
            ),
        };

    void OnWallPostError(string error)
    {
        Log.Warning("OK: Failed to wallpost - " + error);
        OnWallPostDone();
    }

    void OnWallPostDone()
    {
        var callback = _callback;
        Events.OnSuccess_WallPost -= OnWallPostDone;
        Events.OnError_WallPost -= OnWallPostError;
        (_userId, _message, _image, _url, _callback, _isBusy) = ("", "", "", "", null, false);
        callback?.Invoke();
    }
}
