namespace Zandrel.Game;

// The social goal, the mailbox and its news of gifts.
public sealed partial class MapUI
{
    public required Button zododudedarBtn;
    public required Label zododudedarCounter;

    /// <summary>The social goal's second button: a call to a friend who stopped playing.</summary>
    public required Button returnFriendBtn;

    /// <summary>One flavour has no rating among its social goals.</summary>
    static string GoalsSuffix => IsFlavour(QBEvents.VK_AND) ? "[FEDE59]/2[-]" : "[FEDE59]/3[-]";

    /// <summary>The social goal's button stands only while the goal runs and the player can reach the network.</summary>
    public void CheckBulbylator()
    {
        var shows =
            Settings.bulbEnabled && User.zododudedarActive && DeviceInfo.IsNetworkAvailable() && Settings.showAuth;
        zododudedarBtn.Node.SetActive(shows);
        zododudedarBtn.Clicked -= OnZododudedarClick;
        if (!shows)
            return;
        UpdateZododudedarCounter();
        zododudedarBtn.Clicked += OnZododudedarClick;
    }

    public void UpdateZododudedarCounter()
    {
        if (!zododudedarBtn.IsAlive() || !zododudedarBtn.Node.IsActive)
            return;
        var done =
            (SettingsManager.IsSynchronized() ? 1 : 0)
            + (User.shareFriendsDone ? 1 : 0)
            + (!IsFlavour(QBEvents.VK_AND) && User.appRateDone ? 1 : 0);
        zododudedarCounter.Text = done + GoalsSuffix;
    }

    /// <summary>Only a signed-in player online, with the friends features on, has friends to call back.</summary>
    public void CheckReturnFriendButton()
    {
        var shows =
            Settings.showAuth
            && Settings.isOnVirality
            && SettingsManager.IsSynchronized()
            && DeviceInfo.IsNetworkAvailable();
        returnFriendBtn.Node.SetActive(shows);
        returnFriendBtn.Clicked -= OnReturnFriendClick;
        if (shows)
            returnFriendBtn.Clicked += OnReturnFriendClick;
    }

    /// <summary>Gifts waiting bring the mail button out; no gifts only put its light out, and never hide it.</summary>
    public void SetActiveMailIndicator(bool value)
    {
        if (value && !IsFlavour(QBEvents.FB_IOS))
        {
            mailBtn.Node.SetActive(true);
            UpdateButtonsPos();
        }
        mailBtnIndicator.SetActive(value);
    }

    public void ActivateMailIndicator() => SetActiveMailIndicator(User.messageCount > 0);

    static void OnZododudedarClick() => NetworkChecker.CheckConnection(() => Windows.ShowZododudedar(null));

    static void OnReturnFriendClick() => Windows.ShowReturnFriend();
}
