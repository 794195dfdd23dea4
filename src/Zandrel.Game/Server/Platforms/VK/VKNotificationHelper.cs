/*
 * Walks through a list of friends, sending the next request only once the previous one has been
 * answered. SetParams stores the job and StartSending begins it, or CancelSending ends it unsent.
 * Each reply goes through Next, which records the result, moves the index on and calls
 * SendOrFinish. The index doubles as the busy flag.
 */
using Zandrel.Game.VkSdk;

namespace Zandrel.Game;

/// <summary>Sends one app request after another, to each friend in the order given, and reports how each went.</summary>
public sealed class VKNotificationHelper : IFriendsNotifier
{
    const string RequestName = "Ask life";
    /// <summary>
    /// Lies outside the valid indexes, since 0 already means the first friend.
    /// </summary>
    const int Idle = -1;

    Action<List<SocialResponse>>? _callback;
    string _message = "";
    string[] _friendsIds = [];
    readonly List<SocialResponse> _result = [];
    int _friendIdIndex = Idle;

    public bool IsBusy => _friendIdIndex != Idle;

    public void SetParams(string message, string[] friendsIds, Action<List<SocialResponse>>? callback)
    {
        Log.Info("VK Notification message: " + message);
        (_friendIdIndex, _message, _friendsIds, _callback) = (0, message, friendsIds, callback);
        _result.Clear();
    }

    public void StartSending()
    {
        // The handlers stay subscribed for the whole run, not per request. With no friends,
        // SendOrFinish ends at once with an empty result list.
        Listen(true);
        SendOrFinish();
    }

    /// <summary>The login before the requests failed: one cancelled result stands for them all.</summary>
    public void CancelSending()
    {
        _result.Clear();
        _result.Add(new("", SocialResponseState.Cancel));
        Finish();
    }

    /// <summary>How a refused request went, by the plug-in's error text.</summary>
    public static SocialResponseState StateOfError(string error)
    {
        var text = error.ToLowerInvariant();
        // The order matters: a text holding both "cancel" and "code: 15" counts as cancelled. An
        // empty text fails, and an unrecognised one counts as cancelled.
        return text.Length == 0 ? SocialResponseState.Fail
            : text.Contains("cancel", StringComparison.Ordinal) ? SocialResponseState.Cancel
            : text.Contains("code: 15", StringComparison.Ordinal) ? SocialResponseState.Fail
            : SocialResponseState.Cancel;
    }

    /// <summary>
    /// A friend found in the app's friend list gets REQUEST, anyone else INVITE.
    /// </summary>
    static EAppsSendRequestType TypeFor(string friendId) =>
        FriendsManager.appFriendsList.Exists(friend => friend.SocialId == friendId)
            ? EAppsSendRequestType.REQUEST
            : EAppsSendRequestType.INVITE;

    void Listen(bool on)
    {
        Events.OnSuccess_AppsSendRequest -= OnSent;
        Events.OnError_AppsSendRequest -= OnRefused;
        if (!on)
            return;
        Events.OnSuccess_AppsSendRequest += OnSent;
        Events.OnError_AppsSendRequest += OnRefused;
    }

    void SendOrFinish()
    {
        if (_friendIdIndex >= _friendsIds.Length)
        {
            Finish();
            return;
        }
        var friendId = _friendsIds[_friendIdIndex];
        Api.AppsSendRequest(friendId, _message, TypeFor(friendId), RequestName);
    }

    void OnSent() => Next(SocialResponseState.Success);

    void OnRefused(string error) => Next(StateOfError(error));

    void Next(SocialResponseState state)
    {
        // Must come before the index moves, as the index still names the friend this reply is
        // about.
        _result.Add(new(_friendsIds[_friendIdIndex], state));
        _friendIdIndex++;
        SendOrFinish();
    }

    void Finish()
    {
        Listen(false);
        // The caller gets a copy because the next SetParams clears _result. Resetting the fields
        // before the callback lets it start another run.
        var (callback, results) = (_callback, new List<SocialResponse>(_result));
        (_friendIdIndex, _message, _friendsIds, _callback) = (Idle, "", [], null);
        callback?.Invoke(results);
    }
}
