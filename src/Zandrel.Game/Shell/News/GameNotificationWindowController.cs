namespace Zandrel.Game;

/// <summary>Asks whether the game may send its reminders; a yes turns every kind of them on.</summary>
public sealed class GameNotificationWindowController : WindowController
{
    public required Button allowButton;
    public required Button notNowButton;

    /// <summary>The profile is saved with the next save of the map; the choice is not worth one of its own.</summary>
    public void OnAllowClick()
    {
        var user = UserData.instance;
        user.mainNotification = user.liveNotification = user.newsNotification = true;
        user.specialNotification = user.postsNotification = true;
        user.showNotificationWindow = false;
        Close();
    }

    public void OnNotNowClick() => Close();

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Open();
        allowButton.Clicked += OnAllowClick;
        notNowButton.Clicked += OnNotNowClick;
    }
}
