namespace Zandrel.Game;

/// <summary>The close buttons of the friends window, one in each of its layouts.</summary>
public sealed class TabFriendsButtonsController : Component
{
    public TabFriendsWindowController? windowController;
    public required Button[] closeBtn;

    public void OnCloseClick()
    {
        GlobalSceneManager.AllFriendWinActive = false;
        windowController?.Close(false, true);
    }

    protected override void OnFirstFrame()
    {
        foreach (var button in closeBtn)
            button.Clicked += OnCloseClick;
    }

    protected override void OnDestroy()
    {
        foreach (var button in closeBtn)
            button.Clicked -= OnCloseClick;
    }
}
