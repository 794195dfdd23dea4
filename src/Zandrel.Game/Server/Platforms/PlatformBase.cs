namespace Zandrel.Game;

/// <summary>What all platforms share: the sign-in chain and the sync that ends it. One chain runs at a time.</summary>
public abstract partial class PlatformBase : IPlatform
{
    protected static Action<bool, string>? onSyncSuccess;
    protected static Action<bool>? onSyncFail;

    /// <summary>The last sign-in went from one social account to another.</summary>
    protected static bool profileChange;
    protected static bool meChange;

    /// <summary>The device's account before the running sign-in; null outside one.</summary>
    static DeviceAccount? accountBeforeSignIn;

    /// <summary>The stored platform when the sign-in began.</summary>
    public static string OldPlatform { get; private set; } = "";

    /// <summary>The stored social id when the sign-in began.</summary>
    public static string OldID { get; private set; } = "";

    public abstract void Init(Action? callback = null);

    /// <summary>An interactive login stores the new account before it reports success.</summary>
    public abstract void LogIn(Action successCallback, Action failCallback);

    /// <summary>Ends in <see cref="TryGetFriends"/>, whether it succeeds or not.</summary>
    public abstract void GetMe();

    public abstract void onlyGetMe(Action? callback);

    public abstract string GetName();

    /// <summary>Ends in <see cref="OnGetAppFriendsDone"/>, with an empty list after a failure.</summary>
    public abstract void GetFriends();

    public abstract void GetFriends(Action<List<JsonNode>> callback);

    public abstract void GetFriendsInvite(Action<List<JsonNode>> callback);

    public abstract FriendData GetFriendData(JsonNode data);

    public abstract void ChangeProfile();

    public virtual void LogOut() => SettingsManager.SetSynchronized(false);

    public abstract void WallPost(string[] param, Action? callback);

    public abstract void Invite(
        string message,
        string[] friendsId,
        string notificationLabel,
        Action<List<SocialResponse>>? callback
    );

    public abstract void Notification(
        string message,
        string[] friendsId,
        string notificationLabel,
        Action<List<SocialResponse>>? callback
    );

    public abstract void IsMemberGroup(string groupId, string userId, Action<bool>? callback);

    public abstract void JoinGroup(string groupId, Action<bool>? callback);

    public void SignIn(Action<bool, string>? successCallback, Action<bool>? failCallback)
    {
        UserData.instance.levelStatistics.ClearLevelsForSync();
        (onSyncSuccess, onSyncFail) = (successCallback, failCallback);
        (OldPlatform, OldID) = (SettingsManager.GetPlatform(), SettingsManager.GetId());
        accountBeforeSignIn = DeviceAccount.Stored();
        LogIn(OnLoginSuccess, OnLoginFail);
    }

    /// <summary>Runs the chain again from the reading of the player's own profile.</summary>
    public void ChangeMe()
    {
        meChange = true;
        TryGetMe();
    }

    protected void OnLoginFail()
    {
        accountBeforeSignIn = null;
        onSyncFail?.Invoke(false);
    }

    protected void OnLoginSuccess()
    {
        var (platform, id) = (SettingsManager.GetPlatform(), SettingsManager.GetId());
        Log.Info($"oldPlatform: {OldPlatform} platform: {platform} oldID: {OldID} id: {id}");
        profileChange = (OldPlatform, OldID) != (platform, id) && OldPlatform != PlatformLocal.name;
        TryGetMe();
    }

    protected void TryGetMe()
    {
        try
        {
            PlatformCurrent.GetMe();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Sync(onSyncSuccess, onSyncFail);
        }
    }

    protected void TryGetFriends()
    {
        try
        {
            PlatformCurrent.GetFriends();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            OnGetAppFriendsDone([]);
        }
    }

    protected virtual void OnGetAppFriendsDone(List<JsonNode> friends)
    {
        FriendsManager.appFriendsForSync = friends;
        SettingsManager.SetSynchronized(true);
        Sync(onSyncSuccess, onSyncFail);
    }

    /// <summary>
    /// A sign-in whose sync fails must leave the device on the account it had, or the next start would load an empty
    /// profile for an account that the server never confirmed.
    /// </summary>
    static void ReturnToAccountBeforeSignIn()
    {
        if (accountBeforeSignIn is not { } before)
            return;
        Log.Info($"The sign-in failed; back to the account {before.Platform}_{before.Id}");
        before.Restore();
        (accountBeforeSignIn, profileChange) = (null, false);
    }

    /// <summary>Which account the device settings name, and whether it is signed in.</summary>
    readonly record struct DeviceAccount(string Platform, string Id, bool IsSynchronized, string SynchronizedAccount)
    {
        public static DeviceAccount Stored() =>
            new(
                SettingsManager.GetPlatform(),
                SettingsManager.GetId(),
                SettingsManager.IsSynchronized(),
                SettingsManager.GetSynchronizedAccount()
            );

        public void Restore()
        {
            SettingsManager.SetPlatform(Platform);
            SettingsManager.SetId(Id);
            SettingsManager.SetSynchronized(IsSynchronized);
            SettingsManager.SetSynchronizedAccount(SynchronizedAccount);
        }
    }
}
