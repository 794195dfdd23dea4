using static Zandrel.Game.Request;

namespace Zandrel.Game;

/// <summary>
/// The daily bonus: five gift cards of which today's is lit. Continue asks the server's clock whether today's gift is
/// still to take, grants it and slides out; with the share box ticked and a friend found, the friend is invited first,
/// and a share that goes through pays extra coins. The close callback tells whether the gift still waits.
/// </summary>
public sealed class DailyBonusWindowController : PanelWindowController
{
    public const string TemplatePath = "Windows/WindowDailyBonus/WindowDailyBonus";
    const string Flow = DebugLogger.DailyBonusZone;
    const string ErrorTitle = "ERROR";
    const string Vk = "vk";

    public required DailyBonusWindowView portraitView;
    public required DailyBonusWindowView landscapeView;
    public required Toggle shareToggle;
    public required Node friendPanel;
    public required DownloadTexTop friendAvatar;
    public required Button closeBtn;
    public required KitButton continueBtn;

    public DateTime startTime;
    public string friendId = "";
    public bool isFriendForInvite = true;
    public bool activeDailyBonus = true;
    public Action<bool>? callback;
    public Drops bonusDrops = new();

    bool hasShownPanels;

    static UserData User => UserData.instance;

    static Controls Tuning => Controls.instance;

    static WindowsManager Windows => WindowsManager.instance;

    static string Text(string key) => LocaleManager.instance.GetItem(key);

    protected override void OnFirstFrame()
    {
        DebugLogger.StartTracking(Flow);
        base.OnFirstFrame();
        isFriendForInvite = true;
        closeBtn.Clicked += OnCloseClick;
        continueBtn.Clicked += OnContinueClick;
        startTime = User.CalcDailyBonus();
        Log.Info($"-== daily bonus window: today {startTime}, grade {User.dailyBonusGrade}");
        if (Tuning.daily_bonus_invite_enabled)
            UserData.IsOnVirality(InviteFriends);
        portraitView.SetBonusItems();
        landscapeView.SetBonusItems();
        Open();
    }

    protected override void OnDestroy()
    {
        DebugLogger.FinishTracking(Flow);
        base.OnDestroy();
    }

    public override void OnClosed()
    {
        base.OnClosed();
        User.Save(saveToCloud: true);
        callback?.Invoke(activeDailyBonus);
    }

    /// <summary>The window shows its cards at once the first time; after that a turn slides them in again.</summary>
    protected override void OnOrientationChanged()
    {
        if (hasShownPanels)
        {
            base.OnOrientationChanged();
            return;
        }
        hasShownPanels = true;
        foreach (var animator in animatorsList)
            animator.Restart();
        changebaleObjectsPanel.Alpha = 1;
    }

    public void OnCloseClick()
    {
        portraitView.Node.SetActive(false);
        landscapeView.Node.SetActive(false);
        AnimateForExit();
    }

    /// <summary>Back is the close button: the gift stays to take.</summary>
    public override void OnBack()
    {
        if (!IsClosing)
            OnCloseClick();
    }

    public void OnContinueClick()
    {
        Windows.ShowLoading();
        NetworkChecker.CheckConnection(() => ServerTimestampHandler.Get(OnServerTimestampReceive), Windows.HideLoading);
    }

    /// <summary>The server's clock decides: a new day grants the gift, or shares it first; the same day refuses.</summary>
    public void OnServerTimestampReceive(ResponseStatus status)
    {
        if (status != ResponseStatus.READY)
        {
            Refuse("sync-error");
            return;
        }

        // The stamp counts the local wall clock as if it were UTC, so its day is read as it stands.
        var lastTaken = QBExtension.TimestampToDateTimeUtc(User.dailyBonusLastTaken).Date;
        var today = ServerTimestampHandler.ServerTime.Date;
        Log.Info($"-== daily bonus continue: last taken {lastTaken:yyyy-MM-dd}, server date {today:yyyy-MM-dd}");
        if (lastTaken == today)
        {
            Refuse("take-daily-bonus");
            return;
        }

        continueBtn.IsEnabled = false;
        if (friendId == "" || !shareToggle.IsOn)
        {
            Windows.HideLoading();
            GiveDailyBonus();
            Windows.ShowRewardInformer(bonusDrops.items);
            AnimateForExit();
            return;
        }
        UserData.IsOnVirality(FriendRequest);
    }

    void Refuse(string key)
    {
        AnimateForExit();
        activeDailyBonus = false;
        Windows.ShowInfo(ErrorTitle, Text(key));
        Windows.HideLoading();
    }

    public void GiveDailyBonus()
    {
        Log.Info($"-== db day set to {User.dailyBonusGrade}");
        User.dailyBonusLastInc += QBExtension.SECONDS_PER_DAY;
        bonusDrops = DailyBonusLibrary.instance.GetItemByDay(User.dailyBonusGrade)?.drops ?? new();
        User.SetDailyBonusGrade(User.dailyBonusGrade + 1);
        User.ApplyDrops(bonusDrops);
        User.dailyBonusLastTaken = QBExtension.GetTimestamp(User.GetServerTime());
        User.dailyBonusDelta = ServerTimestampHandler.ServerTime.Ticks - Clock.Now.Ticks;
        activeDailyBonus = false;
        LogGiftRows();
    }

    void LogGiftRows()
    {
        foreach (var boost in bonusDrops.GetBoostItems())
            LogTable.AddTransactionGifts(LogTable.TransactionType.DAILY_BONUS, boost.libItem, boost.count);
        if (bonusDrops.GetCurrency2Count() is > 0 and var coins)
            LogTable.AddTransactionGifts(LogTable.TransactionType.DAILY_BONUS, 0, coins);
    }

    public void InviteFriends()
    {
        DebugLogger.StepTracking(Flow, "InviteFriends");
        if (
            !SettingsManager.IsSynchronized()
            || !DeviceInfo.IsNetworkAvailable()
            || PlatformCurrent.GetName() == PlatformLocal.name
        )
            return;
        AskForFriendsToInvite();
    }

    void AskForFriendsToInvite() => AskForFriends(PlatformCurrent.GetFriendsInvite);

    /// <summary>The map loads the friends as it comes, and the network would turn away a second fetch beside it.</summary>
    void AskForFriends(Action<Action<List<JsonNode>>> fetch) =>
        FriendsManager.AfterLoadUnderWay(() =>
        {
            if (this.IsAlive())
                AskPlatform(() => fetch(OnFriendsGot));
        });

    /// <summary>Picks one friend at random to share with; with no one to invite, one of the friends who play.</summary>
    public void OnFriendsGot(List<JsonNode> friends)
    {
        DebugLogger.StepTracking(Flow, $"OnFriendsGot {friends.Count}");
        if (friends.Count == 0)
        {
            if (!isFriendForInvite)
                return;
            isFriendForInvite = false;
            AskForFriends(PlatformCurrent.GetFriends);
            return;
        }

        var friend = friends[Dice.Range(0, friends.Count)];
        var isVk = PlatformCurrent.GetName() == Vk;
        friendAvatar.Node.SetActive(false);
        friendPanel.SetActive(false);
        friendPanel.SetActive(true);
        friendAvatar.url = friend.Member(isVk ? "photo_50" : "pic_1").AsText();
        friendAvatar.Node.SetActive(true);
        friendId = (isVk ? friend.At("id.value") : friend.Member("uid")).AsText() ?? "";
    }

    public void FriendRequest()
    {
        DebugLogger.StepTracking(Flow, "FriendRequest");
        if (SettingsManager.IsSynchronized())
        {
            var message = Text(isFriendForInvite ? "come-play" : "window-return-friend-title");
            AskPlatform(() => PlatformCurrent.Notification(message, [friendId], "", OnCallBack));
        }
        Windows.ShowLoading();
    }

    /// <summary>
    /// How the share ended. Only a share that went through grants; any other end takes the loading overlay down and
    /// gives Continue back, so that the player can take the gift without sharing or try again.
    /// </summary>
    public void OnCallBack(List<SocialResponse> responses)
    {
        DebugLogger.StepTracking(Flow, $"OnCallBack {responses.Count}");
        if (responses is not [var first, ..])
        {
            GiveBackContinue();
            return;
        }
        switch (first.state)
        {
            case SocialResponseState.Success:
                GrantWithShare(first.friendId);
                break;
            case SocialResponseState.Cancel:
                GiveBackContinue();
                if (Tuning.daily_bonus_invite_enabled)
                    UserData.IsOnVirality(InviteFriends);
                friendPanel.SetActive(false);
                friendPanel.SetActive(true);
                break;
            case SocialResponseState.Fail:
                isFriendForInvite = true;
                GiveBackContinue();
                Windows.ShowInfo(Text("error"), DisabledNotice(first.friendId), PickAnotherFriend);
                break;
        }
    }

    void GiveBackContinue()
    {
        Windows.HideLoading();
        continueBtn.IsEnabled = true;
    }

    void GrantWithShare(string friend)
    {
        GiveDailyBonus();
        var viralityType = isFriendForInvite ? ViralityLibrary.TYPE_INVITE : ViralityLibrary.TYPE_FRIEND_RETURN;
        LogTable.AddTransactionPlatformAction(
            ViralityLibrary.instance.GetByType(viralityType)?.id ?? 0,
            !isFriendForInvite,
            User.socialID,
            friend,
            "send"
        );
        User.AddFriendsRequestLife(friend);
        var reward = Tuning.daily_bonus_invite_reward;
        User.money.AddCount(CurrencyLibrary.Coins, reward);
        LogTable.AddTransactionGifts(LogTable.TransactionType.VIRALITY, 0, reward);
        Windows.HideLoading();
        Windows.ShowRewardInformerWithMoney(bonusDrops.items, reward);
        AnimateForExit();
    }

    void PickAnotherFriend()
    {
        if (IsClosing)
            return;
        AskForFriendsToInvite();
    }

    static string DisabledNotice(string socialId)
    {
        var friend = FriendsManager
            .friendsList.Concat(FriendsManager.nonAppFriendsList)
            .FirstOrDefault(known => known.SocialId == socialId);
        return friend is null
            ? ""
            : Text("friend-disabled-notifications-description")
                .Replace("{friend_name}", $"{friend.FirstName} {friend.LastName}");
    }

    /// <summary>A network without friends throws; the window then goes on without a friend to share with.</summary>
    static void AskPlatform(Action call)
    {
        try
        {
            call();
        }
        catch (Exception error)
        {
            Log.Warning(error.Message + " " + error.StackTrace);
        }
    }
}
