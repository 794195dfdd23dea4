/*
 * Holds the data of one mailbox entry and drives its two layouts, one for each orientation. The
 * setters of texts and pictures write to both views, so a turn of the screen only has to switch
 * which node is active. SetupButtonForSystem hides the button labels that SetDescription turns on,
 * so it has to run first. Each frame compares expireTime with the server's clock, and an entry
 * whose time is up leaves through the buttons on show. Taking, declining and expiring share the
 * mark IsProcessed, so that only the first of them counts.
 */
namespace Zandrel.Game;

/// <summary>One entry of the mailbox, laid out once for each orientation, counting down to its expiry.</summary>
public sealed class PresentsItemController : Component
{
    public const string ACTION_GIVE = "give";
    public const string ACTION_ASK = "ask";
    /// <summary>
    /// Compared as text: a gift type other than "0" is treated as a life.
    /// </summary>
    public const string BOOST_TYPE_GIFT = "0";

    public string notificationID = "";
    public string friend_id = "";

    /// <summary>Seconds since 1970 on the server's clock.</summary>
    public int expireTime;
    public bool timeExpired;
    /// <summary>
    /// The buttons look up the entry's kind, and with it the drops, in ViralityLibrary by this
    /// number, so it must be one the library knows.
    /// </summary>
    public int viralityID;

    public required Node uiLandscape;
    public required Node uiPortrait;
    public required PresentsItemView viewLandscape;
    public required PresentsItemView viewPortrait;
    public required PresentsItemButtonsController buttonsLandscape;
    public required PresentsItemButtonsController buttonsPortrait;

    /// <summary>
    /// Null until the first frame, and afterwards too if no controller stands above the entry;
    /// OnDestroy then has nothing to unsubscribe.
    /// </summary>
    OrientationController? orientation;

    /// <summary>
    /// Taken, declined or expired. From then on the entry only leaves: a second click on its way out would grant the gift,
    /// or send the life, once more.
    /// </summary>
    public bool IsProcessed { get; private set; }

    /// <summary>Marks the entry processed; false when it was already, and nothing more may happen to it.</summary>
    public bool TryProcess()
    {
        if (IsProcessed)
            return false;
        IsProcessed = true;
        return true;
    }

    PresentsItemView[] Views => [viewLandscape, viewPortrait];

    /// <summary>Only the creation time counts: the lifetime runs on the server's clock from there.</summary>
    public void SetTimeToExpire(int creationTime, int serverTime, int viralityPeriod) =>
        expireTime = creationTime + viralityPeriod;

    public void SetAvatar(string avatarUrl) => Each(view => view.SetUserAvatar(avatarUrl));

    public void SetSystemAvatar(Texture? systemTex) => Each(view => view.SetSystemAvatar(systemTex));

    public void SetSystemLabels() => Each(view => view.SetSystemLabels());

    public void SetUserMessage() => Each(view => view.TurnOnUserMessage());

    public void SetupButtonForSystem(string iconName, string giftType) =>
        Each(view =>
        {
            if (giftType == BOOST_TYPE_GIFT)
                view.SetIconForBoost(iconName);
            else
                view.SetIconForLife();
        });

    public void SetDescription(string actionType, string giftType) =>
        Each(view =>
        {
            var isGift = giftType == BOOST_TYPE_GIFT;
            switch (actionType)
            {
                // The guarded case takes the gifts, which leaves lives to the plain case below it.
                // An action that is neither give nor ask changes no label.
                case ACTION_GIVE when isGift:
                    view.SetLabelForGiveGift();
                    break;
                case ACTION_GIVE:
                    view.SetLabelForGiveLife();
                    break;
                case ACTION_ASK when isGift:
                    view.SetLabelForAskGift();
                    break;
                case ACTION_ASK:
                    view.SetLabelForAskLife();
                    break;
            }
        });

    public void SetFriendNameLabel(string? firstName, string? lastName) =>
        Each(view => view.SetFriendNameLabel(firstName, lastName));

    /// <summary>The buttons of the orientation on show.</summary>
    public PresentsItemButtonsController ActiveButtons => uiPortrait.IsActive ? buttonsPortrait : buttonsLandscape;

    public void FirstCheckOrientation()
    {
        // An orientation other than the two portrait ones gets the landscape layout, so exactly
        // one layout is active after this.
        if (Screen.Orientation is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown)
            OnChangeOrientationToPortrait(this, EventArgs.Empty);
        else
            OnChangeOrientationToLandscape(this, EventArgs.Empty);
    }

    public void OnChangeOrientationToLandscape(object sender, EventArgs args)
    {
        uiLandscape.SetActive(true);
        uiPortrait.SetActive(false);
    }

    public void OnChangeOrientationToPortrait(object sender, EventArgs args)
    {
        uiLandscape.SetActive(false);
        uiPortrait.SetActive(true);
    }

    protected override void OnFirstFrame()
    {
        // The events tell only of later turns, so the layout is first chosen here, before the
        // early return, and an entry without a controller gets one as well.
        FirstCheckOrientation();
        orientation = Node.FindAbove<OrientationController>();
        if (orientation is null)
            return;
        orientation.ToLandscapeEvent += OnChangeOrientationToLandscape;
        orientation.ToPortraitEvent += OnChangeOrientationToPortrait;
    }

    protected override void OnFrame()
    {
        // Zero means that no expiry was set: such an entry shows no countdown and stays.
        if (expireTime == 0 || timeExpired)
            return;
        var remaining = expireTime - PresentsUI.ServerNow;
        // The last second still counts: with creation at 1000 and a period of 600, the entry shows
        // zero at 1600 and expires at 1601.
        if (remaining >= 0)
        {
            var shown = QBExtension.SecondsToTime(remaining, showHours: true);
            Each(view => view.SetLeftedGiftTime(shown));
            return;
        }
        // Set even when the player has already taken or declined the entry, so that the countdown
        // stops; TryProcess then returns false and the entry isn't sent out a second time.
        timeExpired = true;
        if (TryProcess())
            ActiveButtons.Expire();
    }

    protected override void OnDestroy()
    {
        if (orientation is null)
            return;
        orientation.ToLandscapeEvent -= OnChangeOrientationToLandscape;
        orientation.ToPortraitEvent -= OnChangeOrientationToPortrait;
    }

    void Each(Action<PresentsItemView> apply)
    {
        foreach (var view in Views)
            apply(view);
    }
}
