namespace Zandrel.Game;

/// <summary>The panels beside a level window in one orientation: the friends' top and the sign-in.</summary>
public sealed class SocialFriendsWindowView : Component
{
    public ChampionsPanelController? topPanel;
    public AuthPanelController? authPanel;

    /// <summary>What makes way for a panel, such as the cat that stands where the panel comes.</summary>
    public Node? giveWay;

    IAnimatedSocialPanel? currentPanel;

    public IAnimatedSocialPanel? Panel => currentPanel;

    public void SetTopPanel()
    {
        if (!topPanel.IsAlive())
            return;
        topPanel.Node.SetActive(true);
        currentPanel = topPanel;
        giveWay?.SetActive(false);
    }

    public void SetAuthPanel()
    {
        if (!authPanel.IsAlive())
            return;
        authPanel.Node.SetActive(true);
        currentPanel = authPanel;
        giveWay?.SetActive(false);
    }

    /// <summary>
    /// A view in the orientation not on show first runs when the screen turns, which may be after a panel was set:
    /// that one stays.
    /// </summary>
    protected override void OnFirstFrame()
    {
        if (currentPanel != topPanel)
            topPanel?.Node.SetActive(false);
        if (currentPanel != authPanel)
            authPanel?.Node.SetActive(false);
    }
}
