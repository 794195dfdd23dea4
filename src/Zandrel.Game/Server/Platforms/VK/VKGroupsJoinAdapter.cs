using Zandrel.Game.VkSdk;

namespace Zandrel.Game;

/// <summary>The plug-in's request to join a group; success carries 1 when the player has joined.</summary>
public sealed class VKGroupsJoinAdapter : VKReplyAdapter<int>
{
    public void Send(string groupId, Action<int> successCallback, Action<string> errorCallback) =>
        Send(() => Api.GroupsJoin(groupId), successCallback, errorCallback);

    protected override void Listen(bool on)
    {
        Events.OnSuccess_GroupsJoin -= OnSuccess;
        Events.OnError_GroupsJoin -= OnError;
        if (!on)
            return;
        Events.OnSuccess_GroupsJoin += OnSuccess;
        Events.OnError_GroupsJoin += OnError;
    }
}
