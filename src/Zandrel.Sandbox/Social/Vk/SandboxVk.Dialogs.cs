/*
 * Plays the VK dialogs for requests, wall posts and joining a community, and answers whether a
 * user is a member. Calls that are refused reply at once; otherwise a sheet opens and its pressed
 * button sends the reply. Joining writes to the stored JSON at GroupsPath, an object with an array
 * of user ids under each group id, and the membership question reads the same data.
 */
using System.Globalization;

namespace Zandrel.Sandbox;

public sealed partial class SandboxVk
{
    const int Yes = 1;
    const int No = 0;

    /// <summary>
    /// Shared by requests and posts: a request sent first gets "1" and a post after it "2".
    /// Cancelled dialogs use up no number.
    /// </summary>
    int lastId;

    public void AppsSendRequest(string userId, string text, string type, string name)
    {
        if (Refusal() is { } refusal)
        {
            Reply("OnError_AppsSendRequest", refusal);
            return;
        }
        // This friend is refused before any sheet opens, with the same text that the "Refuse"
        // button gives for others.
        if (SimulatedFriends.RefusesRequests(Network, userId))
        {
            Reply("OnError_AppsSendRequest", AccessDenied);
            return;
        }

        // Accounts are named in full and simulated friends by first name; an id that matches
        // neither is shown as "user" and the id.
        var friend =
            Find(userId)?.FullName
            ?? SimulatedFriends.Find(Network, userId)?.FirstName
            ?? Wording.Say("user {0}", userId);
        ShowDialog(
            Wording.Say(type == "REQUEST" ? "Send a request to {0}" : "Invite {0}", friend),
            text,
            new("Send", () => Reply("OnSuccess_AppsSendRequest", NextId())),
            new("Cancel", () => Reply("OnError_AppsSendRequest", Cancelled)),
            new("Refuse", () => Reply("OnError_AppsSendRequest", AccessDenied))
        );
    }

    public void WallPost(string ownerId, string message, string urlLink, string photoLink)
    {
        if ((Refusal() ?? Lacking(WallScope, Denied)) is { } refusal)
        {
            Reply("OnError_WallPost", refusal);
            return;
        }

        ShowDialog(
            "Post on your wall",
            $"{message}\n{urlLink}",
            new("Post", () => Reply("OnSuccess_WallPost", NextId())),
            new("Cancel", () => Reply("OnError_WallPost", Cancelled))
        );
    }

    public void GroupsJoin(string groupId)
    {
        if ((Refusal() ?? Lacking(GroupsScope, Denied)) is { } refusal)
        {
            Reply("OnError_GroupsJoin", refusal);
            return;
        }

        // Membership is stored when "Join" is pressed, not when the sheet opens, so cancelling
        // leaves the stored groups untouched.
        ShowDialog(
            "Join the community",
            Wording.Say("Community {0}", groupId),
            new("Join", () => Reply("OnSuccess_GroupsJoin", Join(groupId) ? $"{Yes}" : $"{No}")),
            new("Cancel", () => Reply("OnError_GroupsJoin", Cancelled))
        );
    }

    public void GroupsIsMember(string groupIdOrShortName, string userId)
    {
        if ((Refusal() ?? Lacking(GroupsScope, Denied)) is { } refusal)
            Reply("OnError_GroupsIsMember", refusal);
        else
            Reply("OnSuccess_GroupsIsMember", MembersOf(groupIdOrShortName).Contains(userId) ? $"{Yes}" : $"{No}");
    }

    string NextId() => (++lastId).ToString(CultureInfo.InvariantCulture);

    List<string> MembersOf(string groupId) => StoredJson.Read(GroupsPath).Member(groupId).Texts();

    bool Join(string groupId)
    {
        // Starts from an empty object when nothing usable is stored. The whole object is written
        // back, so the other groups must be carried along or they would be lost.
        var groups = StoredJson.Read(GroupsPath) as JsonObject ?? [];
        var members = MembersOf(groupId);
        members.Add(SignedIn!.Id);
        // Joining a group twice leaves one entry for the player, since repeated ids are dropped
        // before the write.
        groups[groupId] = members.Distinct().ToJsonArray(id => id);
        StoredJson.Write(GroupsPath, groups);
        return true;
    }
}
