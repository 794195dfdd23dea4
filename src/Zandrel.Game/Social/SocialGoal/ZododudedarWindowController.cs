using System.Globalization;

namespace Zandrel.Game;

/// <summary>
/// The social goal: sign in, then invite a friend (or, with nobody left to invite, call back a friend who plays), then
/// take the coins. Taking them ends the goal for good. A share that goes through closes the window at once; the reward
/// is taken on a later visit.
/// </summary>
public sealed partial class ZododudedarWindowController : PanelWindowController
{
    public const string TemplatePath = "Windows/WindowZododudedar";

    /// <summary>The goal pays the bundle of this row of the goal catalog.</summary>
    public const int RewardItemId = 1;

    const string Flow = DebugLogger.ZudiravaduZone;

    // The steps of the goal as the analytics count them; the rating, step 1, is counted by its own window.
    const int SignedInStep = 2;
    const int SharedStep = 3;
    const int RewardStep = 4;

    public required Button closeBtn;
    public required ZododudedarWindowView portraitView;
    public required ZododudedarWindowView landscapeView;
    public GoalLibItem? libItem;

    /// <summary>The shown scene's UI root, found when the window opens; the map's HUD hangs below it.</summary>
    public Node? uiRootGameObject;

    /// <summary>Runs once the window has gone; the map's chain of windows goes on from it.</summary>
    public Action? callback { get; set; }

    static UserData User => UserData.instance;

    static WindowsManager Windows => WindowsManager.instance;

    ZododudedarWindowView[] Views => [portraitView, landscapeView];

    public void Load(Action? closeCallback) => callback = closeCallback;

    protected override void OnFirstFrame()
    {
        DebugLogger.StartTracking(Flow);
        base.OnFirstFrame();
        Windows.ShowLoading();
        uiRootGameObject = Stage.FindNode(Kit.UiRootName);
        ShowReward();
        BindClicks();
        CheckShareFriendsDone();
        CheckTick();
    }

    protected override void OnDestroy()
    {
        DebugLogger.FinishTracking(Flow);
        base.OnDestroy();
    }

    public override void OnClosed()
    {
        MapHud?.UpdateZododudedarCounter();
        callback?.Invoke();
        base.OnClosed();
    }

    /// <summary>The cards slide in again after a turn, but not on the first frame: the opening shows them.</summary>
    protected override void OnOrientationChanged()
    {
        DebugLogger.StepTracking(Flow, "OnOrientationChanged");
        if (isOpened)
            base.OnOrientationChanged();
    }

    public override void OnBack()
    {
        if (!IsClosing)
            OnCloseClick();
    }

    /// <summary>Sharing needs a signed-in player, and is done once.</summary>
    public void CheckShareFriendsDone()
    {
        var available = SettingsManager.IsSynchronized() && !User.shareFriendsDone;
        foreach (var view in Views)
            view.SetShareAvailable(available);
    }

    /// <summary>Ticks what is done, lets the reward be taken when both tasks are, and shows the cards.</summary>
    public void CheckTick()
    {
        foreach (var view in Views)
        {
            if (SettingsManager.IsSynchronized())
                view.SetAuthDone();
            if (User.shareFriendsDone)
                view.SetShareDone();
        }
        AvailableReward();
        Windows.HideLoading();
        foreach (var animator in animatorsList)
            animator.Restart();
        changebaleObjectsPanel.Alpha = 1;
    }

    public void AvailableReward()
    {
        var available = SettingsManager.IsSynchronized() && User.shareFriendsDone;
        foreach (var view in Views)
            view.SetRewardAvailable(available);
        if (!isOpened)
            Open(needHide: true);
    }

    public void OnCloseClick() => AnimateForExit();

    /// <summary>The map's HUD while the map is the scene shown, reached through that scene's UI root.</summary>
    MapUI? MapHud =>
        GlobalSceneManager.instance.IsMapScene() && uiRootGameObject.IsAlive()
            ? uiRootGameObject.FindBelow<MapUI>()
            : null;

    void ShowReward()
    {
        libItem = GoalLibrary.instance.GetItem(RewardItemId);
        var coins = libItem?.drops.GetCurrency2Count() ?? 0;
        foreach (var view in Views)
            view.SetGoalLabel("+" + coins.ToString(CultureInfo.InvariantCulture));
    }

    void BindClicks()
    {
        closeBtn.Clicked += OnCloseClick;
        foreach (var view in Views)
        {
            Bind(view.AuthBtn, OnAuthClick);
            Bind(view.ShareBtn, OnShareClick);
            Bind(view.RewardBtn, OnRewardClick);
        }
    }

    static void Bind(Button button, Action<Button> onClick) => button.Clicked += () => onClick(button);

    /// <summary>A sign-in reloads the map for the account, with its progress and its friends.</summary>
    public void OnAuthClick(Button btn)
    {
        DebugLogger.StepTracking(Flow, $"OnAuthClick {btn.Node.Name}");
        Windows.ShowAuthorize(
            (_, _) =>
            {
                GlobalSceneManager.instance.ShowMap(0, null);
                RecordStep(SignedInStep);
            },
            null,
            null
        );
    }

    /// <summary>The coins can be taken once: the goal ends with them, and the map's button goes.</summary>
    public void OnRewardClick(Button btn)
    {
        DebugLogger.StepTracking(Flow, $"OnRewardClick {btn.Node.Name}");
        if (!User.zododudedarActive || IsClosing)
            return;
        User.zododudedarActive = false;
        RecordStep(RewardStep);
        var drops = libItem?.drops ?? new();
        User.ApplyDrops(drops);
        User.Save(saveToCloud: true);
        MapHud?.CheckBulbylator();
        RequestSync.Default(SettingsManager.GetPlatform(), SettingsManager.GetId(), null, noResponse: true);
        Close();
        Windows.ShowRewardInformer(drops.items);
    }

    /// <summary>Joining the game's VK group; no task of the goal waits for it.</summary>
    public void OnLikeClick(bool isOK)
    {
        DebugLogger.StepTracking(Flow, $"OnLikeClick {isOK}");
        Close();
        if (!isOK)
            return;
        Log.Info("Like VK group");
        App.OpenUrl(AppSettings.Text("social.vk.groupPage"));
        Log.Info("Group like successful");
        User.likeGroupDone = true;
        User.Save(saveToCloud: false);
    }

    static void RecordStep(int step)
    {
        LogTable.AddTransactionZudiravaduStepClick(step);
        Main.instance.qbevents.LogSend();
    }
}
