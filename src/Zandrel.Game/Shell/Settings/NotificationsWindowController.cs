namespace Zandrel.Game;

/// <summary>
/// The player's notification switches: one for all of the game's notifications, and one for each topic. The profile's
/// flags are the state; they are changed in memory and stored with the profile's next save.
/// </summary>
public sealed class NotificationsWindowController : OrientableWindowController
{
    public required NotificationsWindowView portraitView;
    public required NotificationsWindowView landscapeView;

    static UserData User => UserData.instance;

    NotificationsWindowView[] Views => [portraitView, landscapeView];

    /// <summary>With the main switch off every topic is off as well, whatever was stored for it.</summary>
    public void Init()
    {
        if (!User.mainNotification)
        {
            SetGlobalState(false);
            return;
        }

        SetGameNotificationsState(true);
        SetNoLifesState(User.liveNotification);
        SetNewsState(User.newsNotification);
        SetSpecialOffersState(User.specialNotification);
        SetWallPostsState(User.postsNotification);
    }

    public void SetGlobalState(bool bState)
    {
        SetGameNotificationsState(bState);
        SetNoLifesState(bState);
        SetNewsState(bState);
        SetSpecialOffersState(bState);
        SetWallPostsState(bState);

        // The map need not ask the player to allow notifications any more.
        if (bState)
            User.showNotificationWindow = false;
    }

    public void SetGameNotificationsState(bool bState) =>
        Set(User.mainNotification = bState, view => view.gameNotificationsSwitch);

    public void SetNoLifesState(bool bState) => Set(User.liveNotification = bState, view => view.noLifesSwitch);

    public void SetNewsState(bool bState) => Set(User.newsNotification = bState, view => view.newsSwitch);

    public void SetSpecialOffersState(bool bState) =>
        Set(User.specialNotification = bState, view => view.specialOffersSwitch);

    public void SetWallPostsState(bool bState) => Set(User.postsNotification = bState, view => view.wallPostsSwitch);

    /// <summary>A topic switched on wakes the main switch; the last topic switched off puts it to sleep.</summary>
    public void SwitchGameNotificationsOn(bool bState)
    {
        if (User.mainNotification == bState)
            return;
        if (bState)
            SetGameNotificationsState(true);
        else if (
            !(User.liveNotification || User.newsNotification || User.specialNotification || User.postsNotification)
        )
            SetGameNotificationsState(false);
    }

    public void OnGameNotificationsSwitchClick(bool isPressed)
    {
        if (isPressed)
            SetGlobalState(!User.mainNotification);
    }

    public void OnNoLifesSwitchClick(bool isPressed) => Toggle(isPressed, () => User.liveNotification, SetNoLifesState);

    public void OnNewsSwitchClick(bool isPressed) => Toggle(isPressed, () => User.newsNotification, SetNewsState);

    public void OnSpecialOffersSwitchClick(bool isPressed) =>
        Toggle(isPressed, () => User.specialNotification, SetSpecialOffersState);

    public void OnWallPostsSwitchClick(bool isPressed) =>
        Toggle(isPressed, () => User.postsNotification, SetWallPostsState);

    public void OnClosePress(bool isPressed)
    {
        if (isPressed)
            Close();
    }

    /// <summary>Also after a window above this one has closed: the flags may have changed meanwhile.</summary>
    public override void Show()
    {
        Init();
        base.Show();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Init();
        Open(needHide: true);
    }

    void Set(bool bState, Func<NotificationsWindowView, Switch> control)
    {
        foreach (var view in Views)
            control(view).SetState(bState);
    }

    void Toggle(bool isPressed, Func<bool> flag, Action<bool> setter)
    {
        if (!isPressed)
            return;
        var state = !flag();
        setter(state);
        SwitchGameNotificationsOn(state);
    }
}
