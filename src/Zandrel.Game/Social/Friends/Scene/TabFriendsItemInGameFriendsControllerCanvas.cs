namespace Zandrel.Game;

/// <summary>A row of a friend who plays: how far they are, and a button to ask them for a life.</summary>
public sealed class TabFriendsItemInGameFriendsControllerCanvas : TabFriendsItemBaseControllerCanvas
{
    const string AskCaptionKey = "friends_tab_ask_btn";
    const string AskLabel = "ask_life";

    public required Label levelLabel;
    public required Label starLabel;
    public required Label btnLabel;
    public required Button askLifeBtn;

    public override void Load(object data)
    {
        var friend = (FriendData)data;
        var caption = LocaleManager.instance.GetItem(AskCaptionKey);
        if (caption != LocaleManager.UNDEFINE && caption != "")
            btnLabel.Text = caption;
        LoadFriend(friend);
        levelLabel.Text = friend.Level.ToString();
        starLabel.Text = friend.SumStars.ToString();
        LoadButton(askLifeBtn);
    }

    /// <summary>The server hears of the ask before the network's dialog, whatever the player then does in it.</summary>
    public void OnAskLifeClick() =>
        SendOnline(() =>
        {
            var kind = ViralityLibrary.instance.GetByType(ViralityLibrary.TYPE_ASK_LIVING);
            LogTable.AddTransactionPlatformAction(kind?.id ?? 0, true, UserData.instance.socialID, socialId, "ask");
            RequestVirality.AskLife(socialId ?? "");
            NotifyFriend(kind, AskLabel, askLifeBtn);
        });

    protected override void OnCreate()
    {
        base.OnCreate();
        askLifeBtn.Clicked += OnAskLifeClick;
    }
}
