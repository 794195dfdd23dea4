namespace Zandrel.Game;

/// <summary>Which of the friends a list shows.</summary>
public enum FriendDataType
{
    IN_APP = 0,
    NON_APP = 1,
    ALL = 2,
    NULL = 3,
}

/// <summary>
/// Shows one of two scroll views, and lets only its grid centre on a row, each time its own node is switched off.
/// The second grid is left as it was the first time the other view is chosen, while it is still settling.
/// </summary>
public sealed class ListLoadDelegate : Component
{
    public FriendDataType friendDataType;

    /// <summary>Index 0 the view of the friends who play, 1 the other.</summary>
    public required Node[] scrollViews;

    /// <summary>The grids of the two views, in the same order, each with its centring.</summary>
    public required CenterOnChild[] uiGrids;

    public bool isSwitchDone;

    protected override void OnDisable()
    {
        if (friendDataType == FriendDataType.IN_APP)
        {
            scrollViews[1].SetActive(false);
            scrollViews[0].SetActive(true);
            uiGrids[1].Enabled = false;
            uiGrids[0].Enabled = true;
            return;
        }
        scrollViews[0].SetActive(false);
        scrollViews[1].SetActive(true);
        uiGrids[0].Enabled = false;
        if (isSwitchDone)
            uiGrids[1].Enabled = true;
        isSwitchDone = true;
    }
}
