namespace Zandrel.Game;

/// <summary>The take and decline buttons of one orientation of a mailbox entry, and what they do.</summary>
public sealed class PresentsItemButtonsController : Component
{
    /// <summary>How long an entry slides out before it is gone, in seconds.</summary>
    public const float fadeTime = 0.15f;

    public const string AcceptButtonsTag = "AcceptButtonsPR";

    /// <summary>Where a leaving entry slides to, left of the list.</summary>
    const float SlideOutX = -560;

    /// <summary>The kind of a friend's request for a life.</summary>
    const int AskLifeKind = 1;

    /// <summary>One lives-full question of a get-all is open; the other life gifts wait for its answer.</summary>
    public static bool alertIsShowing;

    public required Node windowViewGameObject;

    /// <summary>The entry that these buttons belong to.</summary>
    public PresentsItemController presentController =>
        field ??=
            Node.FindAbove<PresentsItemController>() ?? throw new InvalidOperationException("Buttons outside an entry");
    public required bool isLandscape;
    public required KitButton acceptButton;
    public required Button cancelButton;

    public PresentsUI? presentsUI;
    public PresentsItemButtonsActions buttonsActions;

    static UserData User => UserData.instance;

    ViralityLibItem Kind => ViralityLibrary.instance.GetItem(presentController.viralityID)!;

    static bool LivesAreFull => User.life.count >= User.life.baseMaxCount + User.life.tempMaxCount;

    protected override void OnFirstFrame()
    {
        presentsUI = PresentsUI.Instance;
        acceptButton.Node.Tag = AcceptButtonsTag;
        acceptButton.Clicked += () => OnAcceptClick(acceptButton);
        cancelButton.Pressed += isPressed => OnCancelClick(cancelButton, isPressed);
        buttonsActions = new(AcceptForGetAll, () => ClickProcess(false, false), () => presentController.IsProcessed);
        presentsUI?.AddGetAllActionInList(isLandscape, buttonsActions);
    }

    protected override void OnDestroy()
    {
        if (!presentsUI.IsAlive())
            return;
        presentsUI.RemoveGetAllActionFromList(isLandscape, buttonsActions);
        presentsUI.RebuildGrid();
    }

    public void OnAcceptClick(Button btn) => NetworkChecker.CheckConnection(Accept);

    /// <summary>Declining reacts as the finger goes down.</summary>
    public void OnCancelClick(Button btn, bool isPressed)
    {
        if (isPressed)
            NetworkChecker.CheckConnection(Cancel);
    }

    public void Accept()
    {
        if (presentController.IsProcessed)
            return;
        if (Kind.drops.GetLivesItem() is not null && LivesAreFull)
            AskToLetLivesGo(ok =>
            {
                if (ok)
                    ClickProcess(false, false);
            });
        else
            ClickProcess(true, false);
    }

    public void AcceptForGetAll()
    {
        if (presentController.IsProcessed)
            return;
        if (Kind.drops.GetLivesItem() is null || !LivesAreFull)
        {
            ClickProcess(true, true);
            return;
        }
        if (alertIsShowing)
            return;
        alertIsShowing = true;
        AskToLetLivesGo(ok =>
        {
            alertIsShowing = false;
            if (ok)
                presentsUI?.InvokeAcceptWithoutAlertActionsFromList(isLandscape);
        });
    }

    static void AskToLetLivesGo(Action<bool> answer) =>
        WindowsManager
            .instance.ShowConfirm(
                LocaleManager.instance.GetItem("gifts-lost-lives-title"),
                LocaleManager.instance.GetItem("gifts-lost-lives"),
                answer
            )
            ?.MakeStayingTheMainAction();

    public void Cancel()
    {
        if (!presentController.TryProcess())
            return;
        presentsUI?.cancelIds.Add(presentController.notificationID);
        windowViewGameObject.DestroyAfter(fadeTime);
        DecreaseVirality();
    }

    public void ClickProcess(bool needDrop, bool needOnceToAll)
    {
        if (presentController.IsProcessed || presentsUI is null)
            return;
        var kind = Kind;
        Log.Info($"Virality ID:{kind.id}");
        if (kind.id == AskLifeKind)
        {
            // The take buttons went grey when the day's limit was met, and the player was told then: the further
            // requests that a get-all meets stay for another day, without telling the player once for each.
            if (!acceptButton.IsEnabled)
                return;
            if (FriendsManager.CheckRequestLimitExceeded())
            {
                foreach (var button in Stage.FindAllTagged(AcceptButtonsTag))
                    GantryHelper.setButtonEnabled(button.Find<Button>(), false);
                return;
            }
            // The request itself counts towards the day's limit.
            RequestVirality.GiveLife(presentController.friend_id);
        }
        else if (needDrop)
            Grant(kind, needOnceToAll);

        presentController.TryProcess();
        LogTable.AddTransactionPlatformAction(kind.id, true, presentController.friend_id, User.socialID, "referrer");
        presentsUI.acceptIds.Add(presentController.notificationID);
        DecreaseVirality();
        SlideOut();
    }

    /// <summary>
    /// The first gift of a run shows what the player gets; for a get-all, as many lives as it will take, up to the cap.
    /// The informer is shown a copy, so that the catalog's own gift keeps its count.
    /// </summary>
    void Grant(ViralityLibItem kind, bool needOnceToAll)
    {
        if (presentsUI!.CurrentAction == 0)
        {
            var shown = kind.drops.items;
            var lives = kind.drops.GetLivesItem();
            if (needOnceToAll && lives is not null)
            {
                var room = User.life.baseMaxCount + User.life.tempMaxCount - User.life.count;
                var all = new LifeDropItem { count = Math.Min(presentsUI.PendingGetAllCount(isLandscape), room) };
                shown = [.. shown.Select(item => item == lives ? all : item)];
            }
            if (shown.Count > 0)
                WindowsManager.instance.ShowRewardInformer(shown);
        }
        PresentsUI.ApplyDrop(kind, presentController.friend_id);
        presentsUI.CurrentAction = needOnceToAll ? presentsUI.CurrentAction + 1 : 0;
    }

    public void DecreaseVirality()
    {
        if (User.viralityCount <= 0)
            Log.Warning("Virality count less 0");
        else
            User.viralityCount--;
    }

    /// <summary>An expired entry leaves by itself: nothing is reported for it.</summary>
    public void Expire()
    {
        var place = presentController.Node.Position;
        SlideOut();
        presentsUI?.ResortGrid(place.Y);
    }

    void SlideOut()
    {
        var entry = presentController.Node;
        PresentsUI.SlideTo(entry, new(SlideOutX, entry.Position.Y, 0), fadeTime);
        windowViewGameObject.DestroyAfter(fadeTime);
    }
}
