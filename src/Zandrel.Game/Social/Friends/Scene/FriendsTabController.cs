namespace Zandrel.Game;

/// <summary>One tab of the friends scene: a pooled grid of friends in a frame, or a message when there is nobody.</summary>
public sealed class FriendsTabController : TurningFriendsTab
{
    public const int COLUMN_COUNT_LANDSCAPE = 3;
    public const int COLUMN_COUNT_PORTRAIT = 2;

    /// <summary>The list fades out this share of the splash time before it is bound anew...</summary>
    const float ResetShare = 0.5f;

    /// <summary>...and this share after, while the grid lays itself out.</summary>
    const float LayoutShare = 0.25f;

    public required Grid itemsGrid;
    public required Node noFriendsMessage;
    public required Panel tabView;
    public required InfiniteListPopulatorNew infiniteList;

    /// <summary>How many friends the tab lists, in words; its text holds "{count}" and the plural forms.</summary>
    public required Label countLabel;
    public required string countKey;

    /// <summary>The frame around the list, which takes the shape of the screen.</summary>
    public required UiSprite shelfFrame;

    public static readonly Vector2 FrameLandscape = new(1016, 456);
    public static readonly Vector2 FramePortrait = new(672, 904);

    public void LoadItems(List<BaseFriendData> friends) => infiniteList.Load([.. friends]);

    public void TurnOnTab(List<BaseFriendData> friends)
    {
        noFriendsMessage.SetActive(friends.Count == 0);
        countLabel.Node.SetActive(friends.Count > 0);
        countLabel.Text = LocaleManager.instance.GetItem(countKey, "{count}", friends.Count);
        Node.SetActive(true);
        FitTo(portrait: !orientationController.IsLandscape());
        StartReset();
    }

    public void TurnOffTab()
    {
        noFriendsMessage.SetActive(false);
        tabView.Alpha = 0;
        Node.SetActive(false);
        StopReset();
    }

    public void ChangeColumnCount(int count) => itemsGrid.MaxPerLine = count;

    protected override void OnEnable() => ListenToTurns();

    protected override void OnDisable() => StopListening();

    protected override void OnDestroy() => StopListening();

    protected override void FitTo(bool portrait)
    {
        ChangeColumnCount(portrait ? COLUMN_COUNT_PORTRAIT : COLUMN_COUNT_LANDSCAPE);
        var size = portrait ? FramePortrait : FrameLandscape;
        shelfFrame.Size = size;
        infiniteList.draggablePanel.Size = ScreenShelf.ListSize(size);
    }

    protected override IEnumerator<Wait> ResetBehindFade()
    {
        tabView.Alpha = 0;
        yield return Wait.Seconds(ResetShare * GlobalSceneManager.splashDuration);
        infiniteList.Reset();
        yield return Wait.Seconds(LayoutShare * GlobalSceneManager.splashDuration);
        if (itemsGrid.Node.IsActiveInTree)
            tabView.Alpha = 1;
        WindowsManager.instance.HideLoading();
    }
}
