using Zandrel.Game.OkSdk;

namespace Zandrel.Game;

/// <summary>
/// Loads one of the two friend lists at a time: the friends who play, or those who could be invited. OK gives only
/// ids, so their records are then read in batches on the shared request channel.
/// </summary>
public sealed class OKFriendsHelper(PlatformOK platform, OKRequestHelper requestHelper)
{
    public const int MAX_FRIENDS_PER_INFO_REQUEST = 100;
    const string Fields = "uid,first_name,last_name,gender,birthday,pic_1,location";

    Action<List<JsonNode>>? _callback;
    bool _isBusy;
    readonly PlatformOK _platform = platform;
    readonly OKRequestHelper _requestHelper = requestHelper;
    bool _isAppFriendsMode;
    int _friendBatchIndex;
    List<string> _friendIds = [];
    List<JsonNode> _friendInfos = [];

    public bool IsBusy => _isBusy;

    /// <summary>
    /// Takes the load and its mode at once: a load cancelled by a failed login ends by its mode too, and must not take
    /// the mode of the load before, or a sign-in waiting for its app friends would never hear of them.
    /// </summary>
    /// <param name="callback">None during a sign-in, whose chain then goes on with the list.</param>
    public void SetCallback(Action<List<JsonNode>>? callback, bool appFriends) =>
        (_callback, _isAppFriendsMode, _isBusy) = (callback, appFriends, true);

    public void GetAppFriends()
    {
        (_isBusy, _isAppFriendsMode) = (true, true);
        DebugLogger.StepTracking(PlatformOK.TrackingFlow, "GetFriends OK App");
        ListenForAppFriends(true);
        Api.GetAppFriendsList();
    }

    public void GetInviteFriends()
    {
        (_isAppFriendsMode, _isBusy) = (false, true);
        DebugLogger.StepTracking(PlatformOK.TrackingFlow, "GetFriends OK Invite");
        ListenForFriends(true);
        Api.GetFriendsList();
    }

    /// <summary>The login before the load failed.</summary>
    public void CancelGetFriends() => OnDone([]);

    /// <summary>The ids of all the player's friends: a bare array, or one written as text in "result".</summary>
    public static List<string> ParseFriendIds(string response)
    {
        Log.Info("Trying to parse friend ids from: " + response);
        return [.. OKReply.List(response).Items().Select(static id => id.AsText())];
    }

    static List<string> ParseAppFriendIds(string response) =>
        [.. Json.Parse(response).Member("uids").Items().Select(static id => id.AsText())];

    void ListenForFriends(bool on)
    {
        Events.OnSuccess_GetFriendsList -= OnGetFriendsDone;
        Events.OnError_GetFriendsList -= OnGetFriendsError;
        if (!on)
            return;
        Events.OnSuccess_GetFriendsList += OnGetFriendsDone;
        Events.OnError_GetFriendsList += OnGetFriendsError;
    }

    void ListenForAppFriends(bool on)
    {
        Events.OnSuccess_GetAppFriendsList -= OnGetAppFriendsDone;
        Events.OnError_GetAppFriendsList -= OnGetFriendsError;
        if (!on)
            return;
        Events.OnSuccess_GetAppFriendsList += OnGetAppFriendsDone;
        Events.OnError_GetAppFriendsList += OnGetFriendsError;
    }

    void OnGetFriendsDone(string response)
    {
        DebugLogger.StepTracking(PlatformOK.TrackingFlow, "GetFriendsInvite OK Done");
        ListenForFriends(false);
        _friendIds = ParseFriendIds(response);
        if (_friendIds.Count == 0)
        {
            OnGetFriendsError();
            return;
        }
        ListenForAppFriends(true);
        Api.GetAppFriendsList();
    }

    /// <summary>In invite mode the friends who play are taken out, which leaves those who could be invited.</summary>
    void OnGetAppFriendsDone(string response)
    {
        DebugLogger.StepTracking(PlatformOK.TrackingFlow, "GetFriends OK Done");
        ListenForAppFriends(false);
        var appIds = ParseAppFriendIds(response);
        if (_isAppFriendsMode)
            _friendIds = appIds;
        else
            _friendIds.RemoveAll(appIds.Contains);
        StartLoadingFriendsInfo();
    }

    void StartLoadingFriendsInfo()
    {
        (_friendInfos, _friendBatchIndex) = ([], 0);
        if (_friendIds.Count == 0)
            OnFriendsBatchError("No friends found");
        else
            LoadNextFriendsBatch();
    }

    void LoadNextFriendsBatch()
    {
        if (_requestHelper.IsBusy)
        {
            OnFriendsBatchError("Another request in progress! ");
            return;
        }

        var batch = _friendIds
            .Skip(_friendBatchIndex * MAX_FRIENDS_PER_INFO_REQUEST)
            .Take(MAX_FRIENDS_PER_INFO_REQUEST);
        _friendBatchIndex++;
        _requestHelper.SetParams(
            "users.getInfo",
            ["uids", string.Join(',', batch), "fields", Fields],
            OnFriendsBatchDone,
            OnFriendsBatchError
        );
        _requestHelper.SendRequest();
    }

    void OnFriendsBatchDone(string response)
    {
        if (response.Length == 0)
        {
            OnFriendsBatchError("Empty response");
            return;
        }
        if (OKReply.List(response) is not { Count: > 0 } records)
        {
            OnFriendsBatchError("Failed to parse response");
            return;
        }

        _friendInfos.AddRange(records.Items());
        if (_friendBatchIndex * MAX_FRIENDS_PER_INFO_REQUEST < _friendIds.Count)
            LoadNextFriendsBatch();
        else
            OnDone(_friendInfos);
    }

    void OnFriendsBatchError(string error)
    {
        Log.Warning("Finishing early - Failed to get friend infos: " + error);
        OnDone(_friendInfos);
    }

    void OnGetFriendsError()
    {
        Log.Error("Failed to get OK friends");
        ListenForFriends(false);
        ListenForAppFriends(false);
        OnDone([]);
    }

    void OnDone(List<JsonNode> records)
    {
        if (_isAppFriendsMode)
            FriendsManager.appFriendsForSync = records;
        var callback = _callback;
        ClearFriendIds();
        if (callback is not null)
            callback(records);
        else if (_isAppFriendsMode)
            _platform.OnAppFriendsLoaded(records);
    }

    void ClearFriendIds() => (_friendIds, _callback, _isBusy) = ([], null, false);
}
