/*
 * Holds one pending group question and answers it through a single callback. Take comes first,
 * storing the ids and marking the helper busy; then CheckIsMember or JoinGroup sends the request,
 * or CancelGroupRequest gives it up. Each of these paths ends in Finish, which frees the helper.
 */
namespace Zandrel.Game;

/// <summary>One group question at a time: whether a user is a member, or joining. Any failure answers false.</summary>
public sealed class VKGroupHelper(VKGroupsJoinAdapter groupsJoinAdapter, VKGroupsIsMemberAdapter groupsIsMemberAdapter)
{
    /// <summary>
    /// Any other number means no, including the 0 that stands for an unreadable reply.
    /// </summary>
    const int Yes = 1;

    readonly VKGroupsJoinAdapter _groupsJoinAdapter = groupsJoinAdapter;
    readonly VKGroupsIsMemberAdapter _groupsIsMemberAdapter = groupsIsMemberAdapter;
    string _groupId = "";
    string _userId = "";
    Action<bool>? _callback;
    bool _isBusy;

    public bool IsBusy => _isBusy;

    /// <param name="userId">Empty for joining.</param>
    public void Take(string groupId, string userId, Action<bool>? callback) =>
        (_groupId, _userId, _callback, _isBusy) = (groupId, userId, callback, true);

    public void CheckIsMember() =>
        _groupsIsMemberAdapter.Send(
            _groupId,
            _userId,
            result =>
            {
                Log.Info("OnGroupMemberCheckDone: " + result);
                Finish(result == Yes);
            },
            error =>
            {
                Log.Info("OnGroupMemberCheckError: " + error);
                Finish(false);
            }
        );

    public void JoinGroup() =>
        _groupsJoinAdapter.Send(
            _groupId,
            result => Finish(result == Yes),
            error =>
            {
                Log.Info("OnGroupJoinError: " + error);
                Finish(false);
            }
        );

    public void CancelGroupRequest() => Finish(false);

    void Finish(bool result)
    {
        // The state is cleared before the callback runs, so the callback may call Take again at
        // once without its new question being wiped.
        var callback = _callback;
        (_groupId, _userId, _callback, _isBusy) = ("", "", null, false);
        callback?.Invoke(result);
    }
}
