/*
 * SetParams stores one membership question and marks the helper busy; CheckIsMember then sends it
 * over the shared request channel, while CancelGroupRequest ends it with false. Either way the
 * helper is idle again before the answer reaches the callback.
 */
namespace Zandrel.Game;

/// <summary>Asks whether a user belongs to a group. Any reply that shows no active membership answers false.</summary>
public sealed class OKGroupHelper(OKRequestHelper requestHelper)
{
    static readonly string[] MemberStatuses = ["ACTIVE", "MODERATOR", "ADMIN"];

    readonly OKRequestHelper _requestHelper = requestHelper;
    string _groupId = "";
    string _userId = "";
    Action<bool>? _callback;
    bool _isBusy;

    public bool IsBusy => _isBusy;

    public void SetParams(string groupId, string userId, Action<bool>? callback) =>
        (_groupId, _userId, _callback, _isBusy) = (groupId, userId, callback, true);

    public void CheckIsMember()
    {
        // Success and error share one handler, so an error text is parsed like a reply and gives
        // false unless it lists a membership.
        _requestHelper.SetParams(
            "group.getUserGroupsByIds",
            ["group_id", _groupId, "uids", _userId],
            OnGroupMemberCheckDone,
            OnGroupMemberCheckDone
        );
        _requestHelper.SendRequest();
    }

    public void CancelGroupRequest() => OnRequestDone(false);

    /// <summary>The first membership listed, bare or written as text in "result".</summary>
    public static bool ParseIsMember(string text) =>
        OKReply.List(text).Items().FirstOrDefault().Member("status").AsText() is var status
        && MemberStatuses.Contains(status);

    void OnGroupMemberCheckDone(string text)
    {
        Log.Info("OnGroupMemberCheckDone: " + text);
        OnRequestDone(ParseIsMember(text));
    }

    void OnRequestDone(bool result)
    {
        // Taken before the fields are cleared, so a callback that asks about another group at once
        // does not have its new parameters wiped.
        var callback = _callback;
        (_groupId, _userId, _callback, _isBusy) = ("", "", null, false);
        callback?.Invoke(result);
    }
}
