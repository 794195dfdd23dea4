using static Zandrel.Game.Request;

namespace Zandrel.Game;

public abstract partial class PlatformBase
{
    /// <summary>A profile cannot be read without the game data; the start scene tells the player that it is missing.</summary>
    static bool HasGameData => LibraryManager.HasCatalogs;

    public void Sync(Action<bool, string>? successCallback, Action<bool>? failCallback)
    {
        (onSyncSuccess, onSyncFail) = (successCallback, failCallback);
        Log.Info("LOGIN sync");
        try
        {
            RequestSync.Default(SettingsManager.GetPlatform(), SettingsManager.GetId(), OnSyncGet);
        }
        catch (Exception exception)
        {
            Log.Error($"Ошибка sync{exception.Message} {exception.StackTrace}");
            SyncError();
        }
    }

    protected void OnSyncGet(ResponseStatus status, string? response)
    {
        Log.Info("OnSyncGet");
        if (status == ResponseStatus.READY && ServerReply.Accepted(response) is { } accepted)
        {
            var data = accepted.Member("data");
            UpdateGameData(data, () => ApplyReply(response, data));
            return;
        }

        Log.Info(status == ResponseStatus.ERROR ? response ?? "" : DescribeRefusal(response));
        SyncError();
    }

    /// <summary>Goes on with the device's own copy of the profile, or as a new player when there is none.</summary>
    protected void SyncError()
    {
        ReturnToAccountBeforeSignIn();
        if (HasGameData)
        {
            if (UserDataManager.HasLocalCopy)
                UserData.instance.LoadFromSave();
            else
                UserData.instance.Init();
            UserData.instance.Save(saveToCloud: false);
        }
        onSyncFail?.Invoke(false);
    }

    static string DescribeRefusal(string? text) =>
        Json.Parse(text) is not { } reply ? "OnSyncGet: Parse error: " + text
        : reply.Member("response") is not JsonObject response ? "OnSyncGet: response == null"
        : "OnSyncGet: Error != null: " + response.Member("error").AsText();

    static void UpdateGameData(JsonNode? data, Action continuation)
    {
        var key = App.IsDebugBuild ? "try_lib_url" : "lib_url";
        try
        {
            var address = data.Member(key) ?? throw new KeyNotFoundException($"The reply has no {key}");
            LibraryManager.instance.UpdateLibrary(address.AsText(), continuation);
        }
        catch (Exception exception)
        {
            Log.Info("OnSyncGet: library update error: " + exception.Message);
            continuation();
        }
    }

    void ApplyReply(string? response, JsonNode? data)
    {
        ServerTimestampHandler.ProcessResponse(ResponseStatus.READY, response);
        if (data is not JsonObject block || !HasGameData)
        {
            SyncError();
            return;
        }

        MergeIntoProfile(UserData.instance, block);
        HUDMenu.TryShow();
        NewsManager.instance.Load(block.Member("news"));
        UserData.instance.Save(saveToCloud: true);
        LogTable.AddUser();
        accountBeforeSignIn = null;
        onSyncSuccess?.Invoke(profileChange, GetName());
    }

    static void MergeIntoProfile(UserData user, JsonObject data)
    {
        if (profileChange)
            user.Init();
        if (UserDataManager.HasLocalCopy)
            user.LoadFromSave();
        user.DataForLoad(data);
        user.Load(data);
    }
}
