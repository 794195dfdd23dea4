using Zandrel.Game.VkSdk;

namespace Zandrel.Game;

/// <summary>Posts to a VK wall: the owner's, with the message, the link and the picture.</summary>
public sealed class VKPostHelper : WallPostHelper
{
    protected override string FailureLine => "VK: Failed to wallpost - ";

    public override void SendWallPost()
    {
        StopListening();
        Events.OnSuccess_WallPost += OnWallPostDone;
        Events.OnError_WallPost += OnWallPostError;
        Api.WallPost(_userId, _message, _url, _image);
    }

    protected override void StopListening()
    {
        Events.OnSuccess_WallPost -= OnWallPostDone;
        Events.OnError_WallPost -= OnWallPostError;
    }
}
