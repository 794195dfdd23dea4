namespace Zandrel.Game;

/// <summary>One place of the champions panel: who holds it, their face, points, cup and frame, and a life to send.</summary>
public sealed class ChampionPanelItemController : Component
{
    public Label userName = null!;
    public DownloadTexTop userPhoto = null!;
    public Label points = null!;
    public UiSprite cup = null!;
    public UiSprite border = null!;
    public UiTexture? userTexture;

    /// <summary>The place's button that sends its friend a life; the player's own place has it hidden.</summary>
    public Button? sendLifeBtn;

    string _userId = "";

    public string userId => _userId;

    bool IsSelf => _userId == SocialFriendsTopPlayerData.SelfId;

    public void SetUserId(string userId)
    {
        _userId = userId;
        sendLifeBtn?.Node.SetActive(!IsSelf);
    }

    public void SetName(string userName)
    {
        this.userName.Text = userName;
        this.userName.Node.Find<LabelTranslator>()?.FontChange();
        if (IsSelf)
            this.userName.CheckYourNameHasNotSupportedSymbols();
        else
            this.userName.CheckFriendsNameHasNotSupportedSymbols();
    }

    public void SetAvatar(string avatarUrl)
    {
        userPhoto.url = avatarUrl;
        // The picture loads as its node comes active, which it may be already.
        userPhoto.Node.SetActive(false);
        userPhoto.Node.SetActive(true);
    }

    public void SetPoints(int userPoints) => points.Text = Digits.Grouped(userPoints);

    public void SetCup(string spriteName) => cup.SpriteName = spriteName;

    public void SetBorder(string spriteName) => border.SpriteName = spriteName;

    /// <summary>Sends the friend of this place a life and tells them so; it marks nobody as served.</summary>
    public void OnSendLife(Button btn, bool isPressed)
    {
        if (!isPressed || FriendsManager.CheckRequestLimitExceeded() || IsSelf)
            return;
        RequestVirality.GiveLife(_userId);
        var kind = ViralityLibrary.instance.GetByType(ViralityLibrary.TYPE_GIFT_LIVING);
        LogTable.AddTransactionPlatformAction(kind?.id ?? 0, true, UserData.instance.socialID, _userId, "send");
        var message = LocaleManager.instance.ReplaceMacrosItem(
            kind?.wallMessage,
            [Macros.FRIEND_SEX_SEX, FriendsManager.GetBySocialId(_userId)?.PlatformSex]
        );
        UserData.IsOnVirality(() => PlatformCurrent.Notification(message, [_userId], "send_invite", null));
    }

    protected override void OnFirstFrame()
    {
        if (sendLifeBtn is { } button)
            button.Pressed += isPressed => OnSendLife(button, isPressed);
    }
}
