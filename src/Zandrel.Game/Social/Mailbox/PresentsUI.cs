namespace Zandrel.Game;

/// <summary>
/// The gift mailbox: friends' requests for a life, their gifts and the game's own, each taken or declined, or all taken
/// at once. What was taken and declined is told to the server when the screen is left.
/// </summary>
public sealed class PresentsUI : ScrollableUI
{
    /// <summary>The splash lifts at the second of the two signals: the list is filled, and it is laid out.</summary>
    public const int NEED_HIDE_SPLASH = 2;

    public const string SYSTEM_USER = "0";

    public const string ItemTemplatePath = "Windows/Presents/PresentsItem";

    /// <summary>An entry counts for the mail indicator only while more than this many seconds of it are left.</summary>
    const int ExpiryMarginSeconds = 5;

    const float ConnectionCheckDelay = 0.2f;
    const int LoadedFrames = 5;
    const float ListReturnSeconds = 0.25f;
    const float ResortSeconds = 0.25f;

    public static PresentsUI? Instance { get; private set; }

    /// <summary>Set by the debug mail cheat before the screen opens: the list then comes from its own reply.</summary>
    public static bool testMail;

    public required Template itemGridPrototype;
    public required Label exceptionLabel;
    public Texture? avatarSystemUser;
    public required KitButton getAllButton;

    /// <summary>The list's frame, which takes the shape of the screen.</summary>
    public required UiSprite shelfFrame;

    static readonly Vector2 ShelfLandscape = new(1144, 464);
    static readonly Vector2 ShelfPortrait = new(672, 920);

    /// <summary>The frame's rim, inside which the list scrolls.</summary>
    const float ShelfRim = 16;

    public readonly List<PresentsItemButtonsActions> landscapeGetAllActionList = [];
    public readonly List<PresentsItemButtonsActions> portraitGetAllActionList = [];
    public readonly List<string> acceptIds = [];
    public readonly List<string> cancelIds = [];

    public int canHideSplash;

    /// <summary>The gifts that the running get-all has granted so far; 0 when none runs.</summary>
    public int CurrentAction { get; set; }

    static UserData User => UserData.instance;

    /// <summary>
    /// Now on the server's clock, with which every entry was stamped: the device's clock may run in another zone.
    /// </summary>
    public static int ServerNow => QBExtension.GetTimestamp() + ServerTimestampHandler.Delta;

    /// <summary>Refreshes the count that the map's mail button shows, for a signed-in player who is online.</summary>
    public static void GetPresentsCount()
    {
        if (SettingsManager.IsSynchronized() && DeviceInfo.IsNetworkAvailable())
            RequestVirality.Get(OnViralityGet);
    }

    public static void OnViralityGet(Request.ResponseStatus status, string? response)
    {
        DebugLogger.StepTracking(DebugLogger.MailZone, $"OnViralityGet status {status} response {response}");
        if (ServerReply.Data(status, response) is not JsonArray entries)
            return;
        var now = ServerNow;
        User.viralityCount = KnownEntries(entries)
            .Count(entry =>
                entry.Member("creation").AsInt() + Controls.instance.viralityLifetime - now - ExpiryMarginSeconds > 0
            );
    }

    /// <summary>The entries of a kind the game knows: one of another kind has nothing to show or to give.</summary>
    public static IEnumerable<JsonNode> KnownEntries(JsonArray entries) =>
        entries
            .OfType<JsonNode>()
            .Where(entry => ViralityLibrary.instance.GetItem(entry.Member("virality_id").AsInt()) is not null);

    public override void OnChangeOrientationToLandscape(object sender, EventArgs args)
    {
        FitShelf(ShelfLandscape);
        base.OnChangeOrientationToLandscape(sender, args);
    }

    public override void OnChangeOrientationToPortrait(object sender, EventArgs args)
    {
        FitShelf(ShelfPortrait);
        base.OnChangeOrientationToPortrait(sender, args);
    }

    void FitShelf(Vector2 size)
    {
        shelfFrame.Size = size;
        scrollView.Size = size - new Vector2(2 * ShelfRim);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
        getAllButton.Clicked += () => OnGetAllButtonClick(getAllButton);
        orientationController.Enabled = false;
        StartTask(CheckServerConnection());
    }

    protected override void OnFirstFrame()
    {
        DebugLogger.StartTracking(DebugLogger.MailZone);
        exceptionLabel.Node.SetActive(false);
        AudioManager.instance.PlayMapTheme();
    }

    protected override void OnDestroy()
    {
        testMail = false;
        SendRequestOnServer();
        base.OnDestroy();
        if (Instance == this)
            Instance = null;
        DebugLogger.FinishTracking(DebugLogger.MailZone);
    }

    IEnumerator<Wait> CheckServerConnection()
    {
        yield return Wait.Seconds(ConnectionCheckDelay);
        var online = DeviceInfo.IsNetworkAvailable() || testMail;
        var signedIn = SettingsManager.IsSynchronized() || testMail;
        if (online && signedIn)
        {
            exceptionLabel.Node.SetActive(false);
            LoadItems();
            yield break;
        }
        FinishEmpty(online ? "authorization-required" : "check-network-connection");
    }

    public void LoadItems() => RequestVirality.Get(OnViralityItemsGet);

    public void OnViralityItemsGet(Request.ResponseStatus status, string? response)
    {
        DebugLogger.StepTracking(DebugLogger.MailZone, $"OnViralityItemsGet status {status} response {response}");
        if (!itemsGrid.IsAlive())
            return;
        // In test mode the debug mail cheat's own reply stands for the server's, which still had to answer.
        if (testMail && status == Request.ResponseStatus.READY)
            response = HUDWidget.mail.ResponseMail().ToJsonString();
        if (ServerReply.Data(status, response) is not JsonArray data)
        {
            FinishEmpty("check-network-connection");
            return;
        }

        var entries = KnownEntries(data).ToList();
        User.viralityCount = entries.Count;
        foreach (var entry in entries)
        {
            var item = PrefabHelper.InstantiatePrefab(itemGridPrototype, itemsGrid.Node);
            StartTask(LoadAllDataFromJTokenToItem(entry, item.Get<PresentsItemController>()));
        }
        CheckIsGridNull();
        StartTask(OnLoaded());
    }

    /// <summary>Nothing could be listed: the player is told why, and the screen opens as after a load.</summary>
    void FinishEmpty(string messageKey)
    {
        ShowMessage(messageKey);
        StartTask(OnLoaded());
    }

    void ShowMessage(string key)
    {
        exceptionLabel.Text = LocaleManager.instance.GetItem(key);
        exceptionLabel.Node.SetActive(true);
    }

    IEnumerator<Wait> LoadAllDataFromJTokenToItem(JsonNode entry, PresentsItemController goItem)
    {
        yield return Wait.EndOfFrame;
        if (!goItem.IsAlive())
            yield break;
        goItem.viralityID = entry.Member("virality_id").AsInt();
        goItem.notificationID = entry.Member("id").AsText();
        goItem.friend_id = SenderOf(entry);
        var kind = ViralityLibrary.instance.GetItem(goItem.viralityID)!;
        if (goItem.friend_id == SYSTEM_USER)
            FillSystemGift(goItem, kind);
        else
            FillFriendsEntry(goItem, kind, entry.Member("action").AsText());
        goItem.SetTimeToExpire(
            entry.Member("creation").AsInt() - ExpiryMarginSeconds,
            0,
            Controls.instance.viralityLifetime
        );
    }

    /// <summary>Each network's reply names the sender in its own place; elsewhere every entry is the game's own.</summary>
    static string SenderOf(JsonNode entry) =>
        SettingsManager.IsPlatform("vk") ? entry.Member("from_user_id").AsText(SYSTEM_USER)
        : SettingsManager.IsPlatform("ok") ? entry.Member("from_user").Member("platform_id").AsText(SYSTEM_USER)
        : SYSTEM_USER;

    void FillSystemGift(PresentsItemController item, ViralityLibItem kind)
    {
        item.SetSystemAvatar(avatarSystemUser);
        item.SetupButtonForSystem(
            kind.drops.GetIcon().Replace("75x75", "256x256"),
            PresentsItemController.BOOST_TYPE_GIFT
        );
        item.SetSystemLabels();
    }

    static void FillFriendsEntry(PresentsItemController item, ViralityLibItem kind, string action)
    {
        item.SetupButtonForSystem(kind.drops.GetIcon(), "");
        item.SetDescription(action, "");
        if (FriendsManager.friendsList.Find(friend => friend.SocialId == item.friend_id) is { } sender)
        {
            item.SetFriendNameLabel(sender.FirstName, sender.LastName);
            if (!string.IsNullOrEmpty(sender.AvatarUrl))
                item.SetAvatar(sender.AvatarUrl);
        }
        item.SetUserMessage();
    }

    public void CheckIsGridNull()
    {
        if (GetLeftedItemGridCount() <= 0)
            ShowMessage("no-gifts");
    }

    IEnumerator<Wait> OnLoaded()
    {
        for (var frame = 0; frame < LoadedFrames; frame++)
            yield return Wait.EndOfFrame;
        orientationController.Enabled = true;
        if (GetLeftedItemGridCount() <= 0)
            TurnOffGetAllButton();
        CheckNeedHideSplash();
    }

    public void CheckNeedHideSplash()
    {
        if (++canHideSplash < NEED_HIDE_SPLASH)
            return;
        GlobalSceneManager.instance.HideSplash();
        scrollViewAnimator.AnimateToCurrentPosition(new(0, -Ratio * Screen.Height), delay: 0, ListReturnSeconds);
    }

    public int GetLeftedItemGridCount() => itemsGrid.IsAlive() ? itemsGrid.Node.Children.Count : 0;

    /// <summary>The entries still to be taken or declined: those on their way out are not.</summary>
    public int GetPendingItemCount() =>
        itemsGrid.IsAlive()
            ? itemsGrid.Node.Children.Count(child => child.Find<PresentsItemController>() is { IsProcessed: false })
            : 0;

    /// <summary>Once the last letter has gone, the list says that it is empty, as it would on the next visit.</summary>
    protected override void RebuildGridChangeablePart()
    {
        if (GetLeftedItemGridCount() > 0)
            return;
        TurnOffGetAllButton();
        ShowMessage("no-gifts");
    }

    public void TurnOffGetAllButton() => GantryHelper.setButtonEnabled(getAllButton, false);

    /// <summary>The entries below a leaving one move up a row into its place.</summary>
    public void ResortGrid(float boundCondition)
    {
        if (GetPendingItemCount() <= 0)
        {
            Log.Warning("ARRAY SIZE IS NULL");
            ShowMessage("no-gifts");
        }
        foreach (var child in itemsGrid.Node.Children)
        {
            if (child.Position.Y < boundCondition)
                SlideTo(child, child.Position + new Vector3(0, itemsGrid.CellSize.Y, 0), ResortSeconds);
        }
    }

    /// <summary>Moves a part to a place in that many seconds, with the one position tween that it keeps for this.</summary>
    public static void SlideTo(Node part, Vector3 place, float seconds)
    {
        var tween = part.Find<TweenPosition>() ?? part.Add(new TweenPosition());
        tween.From = part.Position;
        tween.To = place;
        tween.Duration = seconds;
        tween.Delay = 0;
        tween.Restart();
    }

    public void OnGetAllButtonClick(Button btn)
    {
        DebugLogger.StepTracking(DebugLogger.MailZone, $"OnGetAllButtonClick {btn.Node.Name}");
        NetworkChecker.CheckConnection(InvokeAcceptActionsFromList);
    }

    public void InvokeAcceptActionsFromList()
    {
        // A copy: the entries leave the list as they are destroyed.
        foreach (var actions in ListOf(orientationController.IsLandscape()).ToList())
            actions.acceptAction();
    }

    public void InvokeAcceptWithoutAlertActionsFromList(bool isLandscape)
    {
        foreach (var actions in ListOf(isLandscape).ToList())
            actions.acceptWithoutAlertAction();
    }

    public void AddGetAllActionInList(bool isLandscape, PresentsItemButtonsActions actions) =>
        ListOf(isLandscape).Add(actions);

    public void RemoveGetAllActionFromList(bool isLandscape, PresentsItemButtonsActions actions)
    {
        ListOf(isLandscape).Remove(actions);
        CurrentAction = 0;
    }

    /// <summary>How many entries a get-all in that orientation would still take.</summary>
    public int PendingGetAllCount(bool isLandscape) => ListOf(isLandscape).Count(actions => !actions.IsProcessed());

    List<PresentsItemButtonsActions> ListOf(bool isLandscape) =>
        isLandscape ? landscapeGetAllActionList : portraitGetAllActionList;

    public static void ApplyDrop(ViralityLibItem libItem, string friendId)
    {
        User.ApplyDrops(libItem.drops);
        User.Save(true);
    }

    /// <summary>Reports the visit's taken and declined entries, once; offline they stay on the server for the next.</summary>
    public void SendRequestOnServer()
    {
        DebugLogger.StepTracking(DebugLogger.MailZone, "SendRequestOnServer");
        if (!DeviceInfo.IsNetworkAvailable() || !SettingsManager.IsSynchronized())
            return;
        if (acceptIds.Count > 0)
            RequestVirality.Accept(string.Join(",", acceptIds));
        if (cancelIds.Count > 0)
            RequestVirality.Cancel(string.Join(",", cancelIds));
    }

    /// <summary>Behind the splash the grid takes its new shape; then the screen's parts slide in again.</summary>
    protected override IEnumerator<Wait> ChangeOrientationCoroutine()
    {
        GlobalSceneManager.instance.ShowSplash();
        HideAnimatedElements();
        yield return Wait.Seconds(GlobalSceneManager.splashDuration * 0.5f);
        ResetScrollView();
        yield return Wait.Seconds(GlobalSceneManager.splashDuration * 0.5f);
        CheckNeedHideSplash();
        foreach (var animator in animatorsList)
            animator.Restart();
        ShowAnimatedElements();
    }
}
