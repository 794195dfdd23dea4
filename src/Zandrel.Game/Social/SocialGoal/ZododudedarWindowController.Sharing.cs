using System.Globalization;

namespace Zandrel.Game;

// Sharing: an invitation to a friend who does not play yet, or a call back to one who does, sent to one friend at a
// time until one goes through.
public sealed partial class ZododudedarWindowController
{
    const string InviteLabel = "send_invite";

    bool _seekFriendForInvite = true;

    /// <summary>The share still looks among friends who do not play; once they are used up, among all friends.</summary>
    public bool seekFriendForInvite
    {
        get => _seekFriendForInvite;
        set => _seekFriendForInvite = value;
    }

    public void OnShareClick(Button btn)
    {
        DebugLogger.StepTracking(Flow, $"OnShareClick {btn.Node.Name}");
        UserData.IsOnVirality(() =>
        {
            seekFriendForInvite = true;
            Windows.ShowLoading();
            ShareWithFriends();
        });
    }

    /// <summary>Everyone in the list now searched who was never asked, given or invited before.</summary>
    public void ShareWithFriends()
    {
        var friends = seekFriendForInvite ? FriendsManager.nonAppFriendsList : FriendsManager.friendsList;
        ShareWithFriends([
            .. friends.Where(friend => friend.SocialId is { } id && !User.FriendsRequestLife.ContainsKey(id)),
        ]);
    }

    /// <summary>Sends to one of the candidates at random; each refusal moves on to another of those left.</summary>
    public void ShareWithFriends(List<BaseFriendData> friends)
    {
        DebugLogger.StepTracking(Flow, $"ShareWithFriends {friends.Count}");
        if (friends.Count == 0)
        {
            if (seekFriendForInvite)
            {
                seekFriendForInvite = false;
                ShareWithFriends();
                return;
            }
            Windows.HideLoading();
            Windows.ShowInfoByKeys("no-friends-alert-title", "no-friends-alert-description");
            return;
        }

        var friend = friends[Dice.Range(0, friends.Count)];
        var message = MessageTo(friend);
        friends.Remove(friend);
        PlatformCurrent.Notification(
            message,
            [friend.SocialId!],
            InviteLabel,
            responses => OnShareAnswered(responses, friends)
        );
    }

    /// <summary>One friend, one answer: sent, turned down by the player, or not delivered.</summary>
    void OnShareAnswered(List<SocialResponse> responses, List<BaseFriendData> friendsLeft)
    {
        if (responses.Count == 0)
        {
            // The network refused to send at all, being busy; the task stays open, as after a cancel.
            Windows.HideLoading();
            return;
        }
        foreach (var response in responses)
        {
            switch (response.state)
            {
                case SocialResponseState.Fail:
                    ShareWithFriends(friendsLeft);
                    break;
                case SocialResponseState.Cancel:
                    Windows.HideLoading();
                    break;
                case SocialResponseState.Success:
                    OnShared(response.friendId);
                    break;
            }
        }
    }

    void OnShared(string friendId)
    {
        RecordStep(SharedStep);
        Windows.HideLoading();
        User.AddFriendsRequestLife(friendId);
        User.shareFriendsDone = true;
        User.Save(saveToCloud: true);
        Close();
    }

    /// <summary>An invitation reads one of the wall's texts; a call back is addressed to the friend by name.</summary>
    string MessageTo(BaseFriendData friend)
    {
        var kind = ViralityLibrary.instance.GetByType(
            seekFriendForInvite ? ViralityLibrary.TYPE_INVITE : ViralityLibrary.TYPE_FRIEND_RETURN
        );
        if (kind is null)
            return "";
        if (kind.type != ViralityLibrary.TYPE_FRIEND_RETURN.ToString(CultureInfo.InvariantCulture))
            return kind.wallMessage;
        return LocaleManager.instance.GetItem(
            kind.ViralityTextId,
            [
                Macros.FRIEND_NAME,
                friend.FirstName,
                Macros.FRIEND_FULLNAME,
                friend.FullName,
                Macros.FRIEND_SEX_SEX,
                friend.PlatformSex,
            ]
        );
    }
}
