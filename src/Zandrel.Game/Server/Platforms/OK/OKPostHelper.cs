using Zandrel.Game.OkSdk;

namespace Zandrel.Game;

/// <summary>Posts the message and the picture to the player's OK wall.</summary>
public sealed class OKPostHelper : WallPostHelper
{
    protected override string FailureLine => "OK: Failed to wallpost - ";

    public override void SendWallPost()
    {
        Events.OnSuccess_WallPost += OnWallPostDone;
        Events.OnError_WallPost += OnWallPostError;
        Api.WallPost(CreateWallPostObject(_message, _image).ToCompactText());
    }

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

    protected override void StopListening()
    {
        Events.OnSuccess_WallPost -= OnWallPostDone;
        Events.OnError_WallPost -= OnWallPostError;
    }
}
