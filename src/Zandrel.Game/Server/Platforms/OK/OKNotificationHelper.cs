/*
 * SetParams stores the message, the friends and the callback, then SendNotifications or
 * SendInvitations subscribes to its pair of events and opens the dialog. The reply or error is
 * reduced to one state, which is copied to each friend id. OnDone then unsubscribes, resets the
 * fields and hands over the list. CancelSending reaches the same end without opening a dialog.
 */
using Zandrel.Game.OkSdk;

namespace Zandrel.Game;

/// <summary>
/// Sends one notification or invitation to several friends in one dialog. OK reports the dialog as a whole, so every
/// friend gets the same outcome.
/// </summary>
public sealed class OKNotificationHelper : IFriendsNotifier
{
    const string Cancelled = "CANCELLED";

    Action<List<SocialResponse>>? _callback;
    string _message = "";
    string[] _friendsIds = [];
    bool _isBusy;

    public bool IsBusy => _isBusy;

    public void SetParams(string message, string[] friendsIds, Action<List<SocialResponse>>? callback)
    {
        Log.Info("OK Notification message: " + message);
        (_message, _friendsIds, _callback, _isBusy) = (message, friendsIds, callback, true);
    }

    public void SendNotifications()
    {
        // Subscribed before the call, so that a reply cannot arrive unheard; Clear unsubscribes
        // once the dialog has ended.
        Events.OnError_SendNotification += OnNotificationError;
        Events.OnSuccess_SendNotification += OnNotificationSuccess;
        Api.SendAppNotification(_message, string.Join(',', _friendsIds));
    }

    public void SendInvitations()
    {
        Events.OnError_SendInvite += OnInviteError;
        Events.OnSuccess_SendInvite += OnInviteSuccess;
        Api.SendAppInvite(_message, string.Join(',', _friendsIds));
    }

    /// <summary>The login before the dialog failed.</summary>
    public void CancelSending() => OnDone(ForceStateForAllFriends(SocialResponseState.Cancel));

    /// <summary>How the dialog ended, by its reply: closed, nobody chosen or unreadable, or sent.</summary>
    public static SocialResponseState ParseSuccessResponse(string response)
    {
        if (Json.Parse(response) is not JsonObject { Count: > 0 } reply || reply.Member("code") is not { } code)
            return SocialResponseState.Fail;
        // Checked before the selection, so {"code":"CANCELLED"} without "selected" counts as
        // Cancel and not as Fail.
        if (code.AsText() == Cancelled)
            return SocialResponseState.Cancel;
        if (reply.Member("selected") is not { } selected || Json.Parse(selected.AsText()) is null)
            return SocialResponseState.Fail;
        Log.Info("selecteds = " + selected.AsText());
        // Only the brackets are stripped, to see whether anything was chosen: "[]" becomes empty
        // and fails, while "[12,34]" leaves "12,34" and succeeds. The ids are not compared with
        // the friends asked.
        var chosen = selected
            .AsText()
            .Replace("[", "", StringComparison.Ordinal)
            .Replace("]", "", StringComparison.Ordinal);
        Log.Info("selecteds after replace= " + chosen);
        if (chosen.Length == 0)
            return SocialResponseState.Fail;
        Log.Info("notification success");
        return SocialResponseState.Success;
    }

    /// <summary>A refused dialog counts as cancelled when its text says so, in any letter case.</summary>
    public static SocialResponseState StateOfError(string error) =>
        error.Contains("cancel", StringComparison.OrdinalIgnoreCase)
            ? SocialResponseState.Cancel
            : SocialResponseState.Fail;

    void OnNotificationSuccess(string response) => OnDone(ForceStateForAllFriends(ParseSuccessResponse(response)));

    void OnNotificationError(string error)
    {
        Log.Warning("OK: Failed notification " + error);
        OnDone(ForceStateForAllFriends(StateOfError(error)));
    }

    void OnInviteSuccess(string response) => OnNotificationSuccess(response);

    void OnInviteError(string error) => OnNotificationError(error);

    /// <summary>
    /// Reads the stored ids, so it must run before Clear empties them; callers build the list as
    /// the argument of OnDone, which keeps that order. With no friends the list is empty.
    /// </summary>
    List<SocialResponse> ForceStateForAllFriends(SocialResponseState state) =>
        [.. _friendsIds.Select(id => new SocialResponse(id, state))];

    void OnDone(List<SocialResponse> results)
    {
        // Kept locally because Clear drops the field. Calling it last lets the callback start
        // another dialog without losing its parameters or subscriptions.
        var callback = _callback;
        Clear();
        callback?.Invoke(results);
    }

    void Clear()
    {
        // Both pairs are removed whichever dialog was opened. Removing a handler that was not
        // subscribed does nothing, so this also works for a cancel before sending.
        Events.OnError_SendNotification -= OnNotificationError;
        Events.OnSuccess_SendNotification -= OnNotificationSuccess;
        Events.OnError_SendInvite -= OnInviteError;
        Events.OnSuccess_SendInvite -= OnInviteSuccess;
        (_callback, _message, _friendsIds, _isBusy) = (null, "", [], false);
    }
}
