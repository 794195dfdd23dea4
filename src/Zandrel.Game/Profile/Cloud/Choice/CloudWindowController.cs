namespace Zandrel.Game;

/// <summary>Lets the player choose between this device's progress and the cloud's. A load waits for the answer.</summary>
public sealed class CloudWindowController : OrientableWindowController
{
    public required CloudWindowView landscapeView;
    public required CloudWindowView portraitView;

    CloudWindowView[] Views => [landscapeView, portraitView];

    /// <summary>Each side is its level and its coins.</summary>
    public void Load(string[] localArgs, string[] cloudArgs)
    {
        // A signed-in player's cloud coins may have been paid for: no copy goes up until the wallet holds as many.
        if (!Account.Current.IsGuest && int.TryParse(cloudArgs[1], out var cloudCoins))
            UserData.instance.cloudMoneyTmp = cloudCoins;
        foreach (var view in Views)
        {
            view.InitConstText();
            view.SetText(localArgs[0], localArgs[1], cloudArgs[0], cloudArgs[1]);
            view.SetButtons();
        }
    }

    public void OnLocalSaveClick() => Choose(cloud => cloud.KeepLocalData(), "Local save click failed: ");

    public void OnCloudSaveClick() => Choose(cloud => cloud.SetLocalData(), "Cloud save click failed: ");

    /// <summary>There is no way out but to choose: the load would wait for ever.</summary>
    public override void OnBack() { }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        foreach (var view in Views)
        {
            view.OnLocalSaveClick = OnLocalSaveClick;
            view.OnCloudSaveClick = OnCloudSaveClick;
        }
        Open();
    }

    void Choose(Action<CloudDelegate> choice, string failure)
    {
        try
        {
            if (CloudDelegate.Find() is { } cloud)
                choice(cloud);
        }
        catch (Exception exception)
        {
            QBEvents.sessionID = 0;
            Log.Error($"Caught exception! {failure}{exception}");
        }
        CloseWindow();
    }

    void CloseWindow()
    {
        Close();
        CloudDelegate.InvokeOnFinish(CloudDelegate.ECloudStatusCode.None);
        if (GlobalSceneManager.instance.IsStartScene())
            WindowsManager.instance.ShowLoading();
    }
}
