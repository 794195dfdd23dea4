/*
 * Stands in the cloud backend's place by remembering the requested save name and logging, while
 * received data still goes through the base class's handling.
 */
namespace Zandrel.Game;

/// <summary>A second backend, with the shorter payload. No service is behind it: it sends and fetches nothing.</summary>
public sealed class AmazonCloud : CloudBackend
{
    /// <summary>The saved game last asked for.</summary>
    public string _gameSaveTag = "";

    private protected override AuthPayload.Field[] Layout => AuthPayload.ShortLayout;

    public override void SaveToCloud(string gameName)
    {
        _gameSaveTag = gameName;
        // The payload is built and then dropped; only the name outlasts the call.
        _ = MakePayload();
    }

    /// <summary>
    /// The delegate name is not used, so no answer is reported from here.
    /// </summary>
    public override void LoadFromCloud(string gameName, string goDelegate) => _gameSaveTag = gameName;

    public override void DeleteSaveFromCloud(string gameName) => Log.Info("=== Trying to save an empty data to cloud");

    public override void DisplaySavedGames() => Log.Info("Not implemented on Amazon platform");

    public override void HandleReceivedSave(string byteString)
    {
        // An empty save is reported as an error and stops here, so the base class never gets it.
        if (byteString == "")
        {
            Log.Info("=== Handle received save is EMPTY");
            CloudDelegate.InvokeOnFinish(CloudDelegate.ECloudStatusCode.Error);
            return;
        }
        Log.Info($"=== Handle Save : {byteString}");
        base.HandleReceivedSave(byteString);
    }

    public void OnNewCloudData() => Log.Info("On new cloud data");

    public void OnDataUploadedToCloud() => Log.Info("On data uploaded to cloud");
}
