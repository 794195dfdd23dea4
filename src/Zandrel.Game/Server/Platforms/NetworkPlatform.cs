namespace Zandrel.Game;

/// <summary>
/// A social network reached through its plug-in: VK and OK alike. The plug-in must be initialised before anything
/// works; each kind of operation has a helper that serves one at a time, and an operation that finds the player
/// signed out logs in first. What the networks do differently (the plug-in's calls, the login, the friends) stays
/// in each, and so do the lines each writes under its own name (<see cref="NetworkLines"/>).
/// </summary>
public abstract class NetworkPlatform : PlatformBase
{
    /// <summary>The flow under which the steps of a sign-in are tracked.</summary>
    public const string TrackingFlow = "Authorization";

    string _userId = "";
    Action? _loginSuccessCallback;
    Action? _loginFailCallback;

    /// <summary>Whether the plug-in is ready; until then every guarded operation is refused.</summary>
    protected bool _isInitDone;

    /// <summary>The lines and tracking steps that both networks write, each in its own words.</summary>
    protected abstract NetworkLines Lines { get; }

    /// <summary>The reader of the player's own profile.</summary>
    protected abstract GetMeHelper GetMeHelper { get; }

    /// <summary>Whatever must be free for the profile to be read: the reader and the channel it asks through.</summary>
    protected abstract bool IsGetMeBusy { get; }

    protected abstract WallPostHelper PostHelper { get; }

    /// <summary>The sender of app requests, notifications and invitations to friends.</summary>
    protected abstract IFriendsNotifier NotificationHelper { get; }

    /// <summary>Whether the plug-in holds a sign-in at this moment.</summary>
    protected abstract bool IsPluginLoggedIn();

    protected abstract void PluginLogout();

    /// <summary>Listens for the replies of the login the plug-in is asked for, or stops.</summary>
    protected abstract void ListenForLogin(bool on);

    /// <returns>False when the load was refused, and so will not call back.</returns>
    /// <param name="appFriends">The friends who play; else the friends who may be invited.</param>
    protected abstract bool TryLoadFriends(Action<List<JsonNode>>? callback, string logLine, bool appFriends);

    public override void LogOut()
    {
        if (RefusedAsUninitialised())
            return;
        DebugLogger.StepTracking(TrackingFlow, Lines.LogOut);
        base.LogOut();
        PluginLogout();
    }

    public override void ChangeProfile()
    {
        SettingsManager.SetPlatform(GetName());
        SettingsManager.SetId(GetUserId());
    }

    /// <summary>The id of this run's login, or else the stored one.</summary>
    public string GetUserId() => _userId.Length > 0 ? _userId : SettingsManager.GetId();

    /// <summary>The sign-in's step: a refusal goes on to the friends, as a failed reading does.</summary>
    public override void GetMe()
    {
        if (RefusedAsUninitialised() || RefusedAsBusy(IsGetMeBusy, Lines.GetMeBusy))
        {
            TryGetFriends();
            return;
        }

        var isLoggedIn = LogTryingToGetMe();
        GetMeHelper.SetCallback(GetUserId(), TryGetFriends);
        if (SettingsManager.GetId() != UserData.instance.socialID)
            ChangeProfile();
        if (isLoggedIn)
            GetMeHelper.SendGetMeRequest();
        else
            LogIn(GetMeHelper.SendGetMeRequest, GetMeHelper.CancelGetMeRequest);
    }

    /// <summary>Reads the profile only when the plug-in already holds a sign-in; never asks the player to log in.</summary>
    public override void onlyGetMe(Action? callback)
    {
        if (!_isInitDone || IsGetMeBusy)
        {
            Log.Warning(!_isInitDone ? Lines.NotInitialised : Lines.GetMeBusy);
            callback?.Invoke();
            return;
        }

        if (!LogTryingToGetMe())
        {
            callback?.Invoke();
            return;
        }
        GetMeHelper.SetCallback(GetUserId(), callback);
        GetMeHelper.SendGetMeRequest();
    }

    /// <summary>The sign-in's step: a refusal goes on to the sync with no friends, as a failed load does.</summary>
    public override void GetFriends()
    {
        if (!TryLoadFriends(null, Lines.GetFriends, appFriends: true))
            OnGetAppFriendsDone([]);
    }

    /// <summary>A refused fetch answers with no friends, so that whoever waits for the list goes on.</summary>
    public override void GetFriends(Action<List<JsonNode>> callback)
    {
        if (!TryLoadFriends(callback, Lines.GetFriendsWithCallback, appFriends: true))
            callback([]);
    }

    public override void GetFriendsInvite(Action<List<JsonNode>> callback)
    {
        if (!TryLoadFriends(callback, Lines.GetFriendsInvite, appFriends: false))
            callback([]);
    }

    /// <param name="param">The wall's owner, the message, the picture's address and the link.</param>
    public override void WallPost(string[] param, Action? callback)
    {
        if (RefusedAsUninitialised() || RefusedAsBusy(PostHelper.IsBusy, Lines.WallPostBusy))
            return;
        PostHelper.SetParams(param, callback);
        WhenLoggedIn(PostHelper.SendWallPost, PostHelper.CancelPost);
    }

    /// <param name="send">The sender's step that asks the plug-in, once the player is signed in.</param>
    protected void SendToFriends(
        string message,
        string[] friendsId,
        Action<List<SocialResponse>>? callback,
        Action send
    )
    {
        // A refusal answers with no results, so that whoever waits under the loading overlay goes on.
        if (RefusedAsUninitialised() || RefusedAsBusy(NotificationHelper.IsBusy, Lines.NotificationBusy))
        {
            callback?.Invoke([]);
            return;
        }
        NotificationHelper.SetParams(message, friendsId, callback);
        WhenLoggedIn(send, NotificationHelper.CancelSending);
    }

    /// <summary>The end of the friends step of a sign-in.</summary>
    internal void OnAppFriendsLoaded(List<JsonNode> friends) => OnGetAppFriendsDone(friends);

    /// <summary>A refusal must still end the sign-in, or its loading overlay would stay up.</summary>
    /// <returns>True when the login was refused and has already failed.</returns>
    protected bool RefusedLogIn(Action failCallback)
    {
        if (!RefusedAsUninitialised())
            return false;
        failCallback();
        return true;
    }

    /// <summary>Keeps the callbacks of the login that the plug-in is now asked for.</summary>
    protected void HoldLoginCallbacks(Action? successCallback, Action? failCallback) =>
        (_loginSuccessCallback, _loginFailCallback) = (successCallback, failCallback);

    /// <summary>The plug-in's login succeeded: the device's account is this user's from now on.</summary>
    protected void OnLoginDone(string userId)
    {
        DebugLogger.StepTracking(TrackingFlow, Lines.LogInSuccess);
        Log.Info(Lines.LogInSuccessUserId + userId);
        ListenForLogin(false);
        _userId = userId;
        ChangeProfile();
        EndLogin(_loginSuccessCallback);
    }

    protected void OnLoginError()
    {
        DebugLogger.StepTracking(TrackingFlow, Lines.LogInFailed);
        Log.Info(Lines.LogInFailed);
        ListenForLogin(false);
        EndLogin(_loginFailCallback);
    }

    /// <summary>Both held callbacks are forgotten before the one runs, so that it may start another login.</summary>
    void EndLogin(Action? callback)
    {
        (_loginSuccessCallback, _loginFailCallback) = (null, null);
        callback?.Invoke();
    }

    /// <summary>Runs the step now when the plug-in holds a sign-in, else after a login, or cancels it when that fails.</summary>
    protected void WhenLoggedIn(Action step, Action cancel)
    {
        if (IsPluginLoggedIn())
            step();
        else
            LogIn(step, cancel);
    }

    protected bool RefusedAsUninitialised()
    {
        if (_isInitDone)
            return false;
        Log.Error(Lines.NotInitialised);
        return true;
    }

    protected static bool RefusedAsBusy(bool isBusy, string refusal)
    {
        if (isBusy)
            Log.Error(refusal);
        return isBusy;
    }

    /// <returns>Whether the plug-in holds a sign-in.</returns>
    bool LogTryingToGetMe()
    {
        var isLoggedIn = IsPluginLoggedIn();
        Log.Info(Lines.TryingToGetMe + (isLoggedIn ? "True" : "False"));
        return isLoggedIn;
    }
}

/// <summary>The lines that each network writes in its own words where both do the same.</summary>
/// <param name="GetFriends">The friends load of the sign-in, which has no callback.</param>
public sealed record NetworkLines(
    string NotInitialised,
    string GetMeBusy,
    string TryingToGetMe,
    string FriendsBusy,
    string GetFriends,
    string GetFriendsWithCallback,
    string GetFriendsInvite,
    string NotificationBusy,
    string WallPostBusy,
    string LogOut,
    string LogInSuccess,
    string LogInSuccessUserId,
    string LogInFailed
);

/// <summary>Sends one message to a list of friends and answers with one result per friend, one sending at a time.</summary>
public interface IFriendsNotifier
{
    bool IsBusy { get; }

    /// <summary>Takes the sending: from now on the sender is busy until it calls back.</summary>
    void SetParams(string message, string[] friendsIds, Action<List<SocialResponse>>? callback);

    /// <summary>The login that the sending waited for failed: it ends as cancelled, and calls back all the same.</summary>
    void CancelSending();
}

/// <summary>The age that a network's birth date gives, as both networks count it.</summary>
public static class ProfileAge
{
    /// <summary>An age counts whole years of 365 days, leap days or not.</summary>
    const long SecondsInAYear = 31_536_000;

    /// <summary>The whole years from the day's start (UTC) to now.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The date does not exist.</exception>
    public static int YearsSince(int year, int month, int day)
    {
        var born = new DateTime(year, month, day, 0, 0, 0, DateTimeKind.Utc);
        return (int)((long)(Clock.UtcNow - born).TotalSeconds / SecondsInAYear);
    }
}
