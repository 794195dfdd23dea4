/*
 * Plays the OK dialogs for notifications, invitations and wall posts as sheets whose buttons stand
 * for the ways the real ones can end. A call that is refused at the outset gets its error reply
 * and shows no sheet. Otherwise the pressed button sends the single reply, which reaches the
 * game's listener on a later frame. Notifications and invitations take one path and differ in
 * title and reply names.
 */
using System.Globalization;

namespace Zandrel.Sandbox;

public sealed partial class SandboxOk
{
    const string DialogFailed = "Dialog failed: the friends could not be reached";
    const string PostCancelled = "User canceled the post";
    const string NotificationsOff = "PERMISSION_DENIED : The users have switched off notifications from this app";

    int lastPostId;

    public void SendAppNotification(string message, string usersIds) =>
        ShowFriendsDialog(
            "Send a notification",
            message,
            usersIds,
            "OnSuccess_SendNotification",
            "OnError_SendNotification"
        );

    public void SendAppInvite(string message, string usersIds) =>
        ShowFriendsDialog("Invite friends", message, usersIds, "OnSuccess_SendInvite", "OnError_SendInvite");

    public void WallPost(string json)
    {
        if (Refusal() is { } refusal)
        {
            Reply("OnError_WallPost", refusal);
            return;
        }

        // Only the first entry of "media" gives the sheet its text; later entries are not shown.
        var text = Json.Parse(json).Member("media").Items().FirstOrDefault().Member("text").AsText();
        ShowDialog(
            "Post on your page",
            text,
            new("Post", () => Reply("OnSuccess_WallPost", NextPostId())),
            new("Cancel", () => Reply("OnError_WallPost", PostCancelled))
        );
    }

    /// <summary>OK's dialog lets the player choose among the friends offered; closing it answers "CANCELLED".</summary>
    void ShowFriendsDialog(string title, string message, string usersIds, string success, string error)
    {
        // The first reason found wins: offline, then signed out, then the missing permission. A
        // sign-in stored without scopes passes the last check.
        if ((Refusal() ?? Lacking(InviteScope, Denied)) is { } refusal)
        {
            Reply(error, refusal);
            return;
        }

        var ids = usersIds.Split(',', StringSplitOptions.RemoveEmptyEntries);
        // Simulated ids are a prefix and a three-digit position, so of "570000002,570000008" only
        // the first stays, as the eighth friend refuses requests. An empty list of ids also ends
        // in the reply below.
        var reachable = ids.Where(id => !SimulatedFriends.RefusesRequests(Network, id)).ToArray();
        if (reachable.Length == 0)
        {
            Reply(error, NotificationsOff);
            return;
        }

        // Three of the four endings use the success message, so the listener has to read "code"
        // and "selected" to tell them apart. The text names all the ids given, but "Send" returns
        // only the reachable ones.
        ShowDialog(
            title,
            $"{message}\n{Wording.Say("To: {0}", string.Join(", ", ids.Select(NameOf)))}",
            new("Send", () => Reply(success, Chosen(reachable))),
            new("Send to nobody", () => Reply(success, Chosen([]))),
            new("Close", () => Reply(success, new JsonObject { ["code"] = "CANCELLED" }.ToCompactText())),
            new("Fail", () => Reply(error, DialogFailed))
        );
    }

    /// <summary>A friend who has switched notifications off is named, but never among those the dialog reaches.</summary>
    string NameOf(string id)
    {
        var name = Anybody(id)?.FullName ?? Wording.Say("user {0}", id);
        return SimulatedFriends.RefusesRequests(Network, id) ? Wording.Say("{0} (notifications off)", name) : name;
    }

    /// <summary>The chosen friends come as the text of an array, as OK sends them.</summary>
    static string Chosen(string[] ids) =>
        new JsonObject { ["code"] = "OK", ["selected"] = ids.ToJsonArray(id => id).ToCompactText() }.ToCompactText();

    /// <summary>
    /// Counts from "1" for each plug-in object, and moves on only when "Post" is pressed.
    /// </summary>
    string NextPostId() => (++lastPostId).ToString(CultureInfo.InvariantCulture);
}
