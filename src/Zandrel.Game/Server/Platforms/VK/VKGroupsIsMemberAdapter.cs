using Zandrel.Game.VkSdk;

namespace Zandrel.Game;

/// <summary>The plug-in's request whether a user belongs to a group; success carries 1 for a member.</summary>
public sealed class VKGroupsIsMemberAdapter : VKReplyAdapter<int>
{
    public void Send(string groupId, string userId, Action<int> successCallback, Action<string> errorCallback) =>
        Send(() => Api.GroupsIsMember(groupId, userId), successCallback, errorCallback);

    protected override void Listen(bool on)
    {
        Events.OnSuccess_GroupsIsMember -= OnSuccess;
        Events.OnError_GroupsIsMember -= OnError;
        if (!on)
            return;
        Events.OnSuccess_GroupsIsMember += OnSuccess;
        Events.OnError_GroupsIsMember += OnError;
    }
}
