namespace Zandrel.Game;

/// <summary>One tab of the friends window: a pooled grid of friends, or a message when there is nobody.</summary>
public sealed class TabFriendsTabController : TurningFriendsTab
{
    public const int COLUMN_COUNT_LANDSCAPE = 3;
    public const int COLUMN_COUNT_PORTRAIT = 2;

    /// <summary>The shares of the splash time that the list waits between its layouts, while it is faded out.</summary>
    const float FirstLayoutShare = 0.5f;

    const float SecondLayoutShare = 0.25f;

    public required TabFriendsInfiniteListPopulator infiniteList;
    public TabFriendsWindowController? windowController;
    public required Grid itemsGrid;
    public required ScrollView scrollView;
    public required Panel scrollViewUIPanel;
    public required Node noFriendsMessage;

    /// <summary>The bar beside the list, which tells a list that runs on from one that ends in the well.</summary>
    public ScrollBar? scrollBar;

    public void ChangeColumnCount(int count)
    {
        itemsGrid.MaxPerLine = count;
        infiniteList.SetColumnCount(count);
    }

    public void LoadItems(List<BaseFriendData> friends)
    {
        infiniteList.Load([.. friends]);
        StartReset();
    }

    public void TurnOnTab(List<BaseFriendData> friends)
    {
        noFriendsMessage.SetActive(friends.Count == 0);
        WindowsManager.instance.ShowLoading();
        itemsGrid.Node.SetActive(true);
        StartReset();
    }

    public void TurnOffTab()
    {
        noFriendsMessage.SetActive(false);
        itemsGrid.Node.SetActive(false);
        scrollViewUIPanel.Alpha = 0;
        StopReset();
    }

    protected override void OnCreate()
    {
        ListenToTurns();
        FitTo(Screen.IsPortrait);
    }

    protected override void OnDestroy() => StopListening();

    /// <summary>The list fills the well of the window's frame for that orientation.</summary>
    protected override void FitTo(bool portrait)
    {
        ChangeColumnCount(portrait ? COLUMN_COUNT_PORTRAIT : COLUMN_COUNT_LANDSCAPE);
        scrollView.Size = portrait ? TabFriendsWindowTemplate.ListPortrait : TabFriendsWindowTemplate.ListLandscape;
        if (scrollBar is not null)
            (scrollBar.Node.XY, scrollBar.Size) = TabFriendsWindowTemplate.ScrollBarFit(portrait);
    }

    /// <summary>The list is bound and laid out three times while hidden, as the grid and the view settle.</summary>
    protected override IEnumerator<Wait> ResetBehindFade()
    {
        scrollViewUIPanel.Alpha = 0;
        infiniteList.Reset();
        LayOut();
        yield return Wait.Seconds(FirstLayoutShare * GlobalSceneManager.splashDuration);
        infiniteList.Reset();
        LayOut();
        yield return Wait.Seconds(SecondLayoutShare * GlobalSceneManager.splashDuration);
        LayOut();
        infiniteList.LateReset();
        yield return Wait.Seconds(SecondLayoutShare * GlobalSceneManager.splashDuration);
        if (itemsGrid.Node.IsActiveInTree)
            scrollViewUIPanel.Alpha = 1;
        WindowsManager.instance.HideLoading();
    }

    void LayOut()
    {
        itemsGrid.Reposition();
        scrollView.ResetPosition();
    }
}
