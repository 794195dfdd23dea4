/*
 * Connects the buttons of one layout to the NotificationsWindowController that both layouts share.
 * A press travels from here to the controller, which changes the profile's flag and then sets the
 * matching switch in both views. The view therefore keeps no state of its own.
 */
namespace Zandrel.Game;

/// <summary>The six controls of one layout of the notification settings. Both layouts always show the same.</summary>
public sealed class NotificationsWindowView : Component
{
    public required NotificationsWindowController windowController;
    public required Button closeButton;
    public required Switch gameNotificationsSwitch;
    public required Switch noLifesSwitch;
    public required Switch newsSwitch;
    public required Switch specialOffersSwitch;
    public required Switch wallPostsSwitch;

    public Button CloseButton => closeButton;

    public Switch GameNotificationsSwitch => gameNotificationsSwitch;

    public Switch NoLifesSwitch => noLifesSwitch;

    public Switch NewsSwitch => newsSwitch;

    public Switch SpecialOffersSwitch => specialOffersSwitch;

    public Switch WallPostsSwitch => wallPostsSwitch;

    protected override void OnCreate()
    {
        closeButton.Pressed += windowController.OnClosePress;
        PressOf(gameNotificationsSwitch).Pressed += windowController.OnGameNotificationsSwitchClick;
        PressOf(noLifesSwitch).Pressed += windowController.OnNoLifesSwitchClick;
        PressOf(newsSwitch).Pressed += windowController.OnNewsSwitchClick;
        PressOf(specialOffersSwitch).Pressed += windowController.OnSpecialOffersSwitchClick;
        PressOf(wallPostsSwitch).Pressed += windowController.OnWallPostsSwitchClick;
    }

    /// <summary>
    /// The Switch is only told what to show, through SetState; the press comes from a Button that
    /// has to sit on the same node.
    /// </summary>
    static Button PressOf(Switch control) => control.Node.Get<Button>();
}
