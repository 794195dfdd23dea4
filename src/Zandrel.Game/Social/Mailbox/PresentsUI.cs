namespace Zandrel.Game;

/// <summary>
/// The gift mailbox: friends' requests for a life, their gifts and the game's own, each taken or declined, or all taken
/// at once. What was taken and declined is told to the server when the screen is left.
/// </summary>
public sealed partial class PresentsUI : ScrollableUI
{
    /// <summary>The splash lifts at the second of the two signals: the list is filled, and it is laid out.</summary>
    public const int NEED_HIDE_SPLASH = 2;

    public const string SYSTEM_USER = "0";

    public const string ItemTemplatePath = "Windows/Presents/PresentsItem";

    /// <summary>An entry counts for the mail indicator only while more than this many seconds of it are left.</summary>
    const int ExpiryMarginSeconds = 5;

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

    /// <summary>Shows how far down the list the player has come, beside the letters.</summary>
    public ScrollBar? scrollBar;

    public const float ScrollBarWidth = 8;

    /// <summary>
    /// Lying, two lines of letters and a part of the third show, so that a longer list reads as one to scroll; standing,
    /// five letters, with the list's padding around them.
    /// </summary>
    static readonly Vector2 ShelfLandscape = new(1176, 512);
    static readonly Vector2 ShelfPortrait = new(688, 936);

    /// <summary>
    /// How far the letters fade into an edge past which the list goes on. Lying, the fade takes the part of the third
    /// line that shows, from its top down, and leaves the two above it whole; standing, where whole letters fill the
    /// frame, a shorter one only softens the edge of the last.
    /// </summary>
    public const float EdgeFadeLandscape = 96;

    public const float EdgeFadePortrait = 48;

    public readonly List<string> acceptIds = [];
    public readonly List<string> cancelIds = [];

    public int canHideSplash;

    static UserData User => UserData.instance;

    /// <summary>
    /// Now on the server's clock, with which every entry was stamped: the device's clock may run in another zone.
    /// </summary>
    public static int ServerNow => QBExtension.GetTimestamp() + ServerTimestampHandler.Delta;

    /// <summary>The entries of a kind the game knows: one of another kind has nothing to show or to give.</summary>
    public static IEnumerable<JsonNode> KnownEntries(JsonArray entries) =>
        entries
            .OfType<JsonNode>()
            .Where(entry => ViralityLibrary.instance.GetItem(entry.Member("virality_id").AsInt()) is not null);

    public override void OnChangeOrientationToLandscape(object sender, EventArgs args)
    {
        FitShelf(ShelfLandscape);
        scrollView.EdgeFade = EdgeFadeLandscape;
        base.OnChangeOrientationToLandscape(sender, args);
    }

    public override void OnChangeOrientationToPortrait(object sender, EventArgs args)
    {
        FitShelf(ShelfPortrait);
        scrollView.EdgeFade = EdgeFadePortrait;
        base.OnChangeOrientationToPortrait(sender, args);
    }

    void FitShelf(Vector2 size)
    {
        ScreenShelf.Fit(shelfFrame, scrollView, size);
        if (scrollBar is null)
            return;
        // In the margin between the letters and the wood, along the list's whole height.
        scrollBar.Size = new(ScrollBarWidth, scrollView.Size.Y - 2 * ScrollBarWidth);
        scrollBar.Node.X = scrollView.Size.X / 2 - ScrollBarWidth;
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
