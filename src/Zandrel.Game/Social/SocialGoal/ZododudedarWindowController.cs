using System.Globalization;

namespace Zandrel.Game;

/// <summary>
/// The social goal: sign in, then invite a friend (or, with nobody left to invite, call back a friend who plays), then
/// take the coins. Taking them ends the goal for good. A share that goes through closes the window at once; the reward
/// is taken on a later visit.
/// </summary>
public sealed class ZododudedarWindowController : PanelWindowController
{
    public const string TemplatePath = "Windows/WindowZododudedar";

    /// <summary>The goal pays the bundle of this row of the goal catalog.</summary>
    public const int RewardItemId = 1;

    const string Flow = DebugLogger.ZudiravaduZone;
    const string InviteLabel = "send_invite";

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

    bool _seekFriendForInvite = true;

    /// <summary>The share still looks among friends who do not play; once they are used up, among all friends.</summary>
    public bool seekFriendForInvite
    {
        get => _seekFriendForInvite;
        set => _seekFriendForInvite = value;
    }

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

    public void OnShareClick(Button btn)
    {
        DebugLogger.StepTracking(Flow, $"OnShareClick {btn.Node.Name}");
        UserData.IsOnVirality(() =>
        {
            seekFriendForInvite = true;
            Windows.ShowLoading();
            ShareWithFriends();
        });
    }

    /// <summary>Everyone in the list now searched who was never asked, given or invited before.</summary>
    public void ShareWithFriends()
    {
        var friends = seekFriendForInvite ? FriendsManager.nonAppFriendsList : FriendsManager.friendsList;
        ShareWithFriends([
            .. friends.Where(friend => friend.SocialId is { } id && !User.FriendsRequestLife.ContainsKey(id)),
        ]);
    }

    /// <summary>Sends to one of the candidates at random; each refusal moves on to another of those left.</summary>
    public void ShareWithFriends(List<BaseFriendData> friends)
    {
        DebugLogger.StepTracking(Flow, $"ShareWithFriends {friends.Count}");
        if (friends.Count == 0)
        {
            if (seekFriendForInvite)
            {
                seekFriendForInvite = false;
                ShareWithFriends();
                return;
            }
            Windows.HideLoading();
            Windows.ShowInfoByKeys("no-friends-alert-title", "no-friends-alert-description");
            return;
        }

        var friend = friends[Dice.Range(0, friends.Count)];
        var message = MessageTo(friend);
        friends.Remove(friend);
        PlatformCurrent.Notification(
            message,
            [friend.SocialId!],
            InviteLabel,
            responses => OnShareAnswered(responses, friends)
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

    /// <summary>One friend, one answer: sent, turned down by the player, or not delivered.</summary>
    void OnShareAnswered(List<SocialResponse> responses, List<BaseFriendData> friendsLeft)
    {
        if (responses.Count == 0)
        {
            // The network refused to send at all, being busy; the task stays open, as after a cancel.
            Windows.HideLoading();
            return;
        }
        foreach (var response in responses)
        {
            switch (response.state)
            {
                case SocialResponseState.Fail:
                    ShareWithFriends(friendsLeft);
                    break;
                case SocialResponseState.Cancel:
                    Windows.HideLoading();
                    break;
                case SocialResponseState.Success:
                    OnShared(response.friendId);
                    break;
            }
        }
    }

    void OnShared(string friendId)
    {
        RecordStep(SharedStep);
        Windows.HideLoading();
        User.AddFriendsRequestLife(friendId);
        User.shareFriendsDone = true;
        User.Save(saveToCloud: true);
        Close();
    }

    /// <summary>An invitation reads one of the wall's texts; a call back is addressed to the friend by name.</summary>
    string MessageTo(BaseFriendData friend)
    {
        var kind = ViralityLibrary.instance.GetByType(
            seekFriendForInvite ? ViralityLibrary.TYPE_INVITE : ViralityLibrary.TYPE_FRIEND_RETURN
        );
        if (kind is null)
            return "";
        if (kind.type != ViralityLibrary.TYPE_FRIEND_RETURN.ToString(CultureInfo.InvariantCulture))
            return kind.wallMessage;
        return LocaleManager.instance.GetItem(
            kind.ViralityTextId,
            [
                Macros.FRIEND_NAME,
                friend.FirstName,
                Macros.FRIEND_FULLNAME,
                friend.FullName,
                Macros.FRIEND_SEX_SEX,
                friend.PlatformSex,
            ]
        );
    }

    static void RecordStep(int step)
    {
        LogTable.AddTransactionZudiravaduStepClick(step);
        Main.instance.qbevents.LogSend();
    }
}
