namespace Zandrel.Game;

/// <summary>
/// The top three of a level as Gold, Silver and Bronze places. Each friend's place can send that friend a life, and
/// send-all gives one to every friend shown who has not been served yet, then tells them through the network.
/// </summary>
public sealed class ChampionsPanelController : Component, IAnimatedSocialPanel
{
    public const string goldCupSprite = "ico_gold";
    public const string silverCupSprite = "ico_silver";
    public const string bronzeCupSprite = "ico_bronze";
    public const string goldBorderSprite = "avatar_03";
    public const string silverBorderSprite = "avatar_04";
    public const string bronseBorderSprite = "avatar_05";

    /// <summary>How long the send-all button waits before it can be pressed, in seconds of game time.</summary>
    const float SendAllDelay = 0.5f;

    public static int MAX_ITEMS_COUNT = 3;

    public Container? grid;
    public Button sendAllBtn = null!;
    public TweenPosition[] animatorsList = [];

    /// <summary>One place per index, Gold first, each carrying its <see cref="ChampionPanelItemController"/>.</summary>
    public TweenPosition[] itemsList = [];

    /// <summary>The panel stands beside a landscape window, where its places slide along one axis, not the other.</summary>
    public bool isLandscape;

    public List<ChampionPanelItemController> currentItemsList = [];

    readonly List<string> _waitSendUserId = [];

    /// <summary>The friends shown, in place order; the player's own place is never among them.</summary>
    public List<string> waitSendUserId => _waitSendUserId;

    static UserData User => UserData.instance;

    public void LoadAllItems(
        Dictionary<SocialFriendsTopPlayerData.Places, SocialFriendsTopPlayerData> playerDatasDictionary
    )
    {
        for (var place = 0; place < MAX_ITEMS_COUNT; place++)
        {
            if (playerDatasDictionary.TryGetValue((SocialFriendsTopPlayerData.Places)place, out var data))
                LoadItem(place, data.userID, data.isUserMobile, data.name, data.avatarURL, data.score);
        }
    }

    public void LoadItem(
        int currentNum,
        string userID,
        bool isUserMobile,
        string userName,
        string avatarUrl,
        int points
    )
    {
        try
        {
            var node = itemsList[currentNum].Node;
            node.SetActive(true);
            var item = node.Get<ChampionPanelItemController>();
            currentItemsList.Add(item);
            item.SetUserId(userID);
            item.SetName(userName);
            item.SetAvatar(avatarUrl);
            item.SetPoints(points);
            var (cup, border) = currentNum switch
            {
                0 => (goldCupSprite, goldBorderSprite),
                1 => (silverCupSprite, silverBorderSprite),
                _ => (bronzeCupSprite, bronseBorderSprite),
            };
            item.SetCup(cup);
            item.SetBorder(border);
            if (userID != SocialFriendsTopPlayerData.SelfId)
                _waitSendUserId.Add(userID);
        }
        catch (Exception exception)
        {
            var line = new System.Diagnostics.StackTrace(exception, true).GetFrame(0)?.GetFileLineNumber() ?? 0;
            Log.Error("Exception catched " + exception.Message + " on line " + line);
        }
    }

    /// <summary>The button takes presses or not; it is switched off and on again so that its look follows at once.</summary>
    public void SetSendAllBtnEnabled(bool value)
    {
        sendAllBtn.IsEnabled = value;
        sendAllBtn.Node.SetActive(false);
        sendAllBtn.Node.SetActive(true);
    }

    public void ActivateSendButton() => SetSendAllBtnEnabled(true);

    public void CheckNeedSendAllButton()
    {
        if (_waitSendUserId.Exists(IsToServe))
            this.Invoke(SendAllDelay, ActivateSendButton);
    }

    public void OnSendAllClick(Button btn)
    {
        var kind = GiftKind;
        foreach (var id in _waitSendUserId.Where(IsToServe))
        {
            LogTable.AddTransactionPlatformAction(kind?.id ?? 0, true, User.socialID, id, "give");
            RequestVirality.GiveLife(id);
        }
        UserData.IsOnVirality(() =>
        {
            SetSendAllBtnEnabled(false);
            if (kind is not null)
                SendNotification(kind, 0);
        });
    }

    /// <summary>
    /// VK takes one friend a dialog, so the friends are told one after another, each after the last one's answer;
    /// other networks take them all in one dialog, worded for the first friend shown.
    /// </summary>
    public void SendNotification(ViralityLibItem libItem, int n)
    {
        Log.Info("SendNotification: " + n + "   " + _waitSendUserId.Count);
        if (n >= _waitSendUserId.Count)
            return;
        if (!SettingsManager.IsPlatform(PlatformVK.NAME))
        {
            var ids = _waitSendUserId.Where(IsToServe).ToArray();
            PlatformCurrent.Notification(MessageFor(libItem, _waitSendUserId[0]), ids, "ask_life", OnAllNotified);
            return;
        }

        var id = _waitSendUserId[n];
        if (!IsToServe(id))
        {
            OnOneNotified(libItem, n, [new("", SocialResponseState.Fail)]);
            return;
        }
        PlatformCurrent.Notification(
            MessageFor(libItem, id),
            [id],
            "ask_life",
            responses => OnOneNotified(libItem, n, responses)
        );
    }

    public void Animate() => StartTask(AnimateCoroutine());

    /// <summary>Lets the grid place the places, then replays their slide along the panel's own axis from there.</summary>
    public IEnumerator<Wait> AnimateCoroutine()
    {
        yield return Wait.EndOfFrame;
        grid?.Reposition();
        yield return Wait.EndOfFrame;
        foreach (var tween in animatorsList)
        {
            var here = tween.Node.Position;
            if (isLandscape)
                (tween.From, tween.To) = (tween.From with { Y = here.Y }, tween.To with { Y = here.Y });
            else
                (tween.From, tween.To) = (tween.From with { X = here.X }, tween.To with { X = here.X });
            tween.Restart();
        }
    }

    public void TurnGameObjectOn()
    {
        Node.SetActive(true);
        SetSendAllBtnEnabled(false);
        if (!UserDataManager.CheckFreebieRegisterDate())
        {
            // Players who came after the free gifts ended give none.
            sendAllBtn.Node.SetActive(false);
            return;
        }
        this.InvokeAfterWaitFrame(CheckNeedSendAllButton);
    }

    public void TurnGameObjectOff()
    {
        StopAllTasks();
        Node.SetActive(false);
    }

    /// <summary>
    /// The panel may first come active long after it was loaded, when the screen turns to its orientation: what it
    /// hides then is only what no load has shown.
    /// </summary>
    protected override void OnCreate()
    {
        foreach (var place in itemsList)
        {
            if (!currentItemsList.Contains(place.Node.Get<ChampionPanelItemController>()))
                place.Node.SetActive(false);
        }
        if (currentItemsList.Count == 0)
            SetSendAllBtnEnabled(false);
    }

    protected override void OnFirstFrame()
    {
        Node.Position = Vector3.Zero;
        sendAllBtn.Clicked += () => OnSendAllClick(sendAllBtn);
    }

    static ViralityLibItem? GiftKind => ViralityLibrary.instance.GetByType(ViralityLibrary.TYPE_GIFT_LIVING);

    static bool IsToServe(string id) => !User.FriendsRequestLife.ContainsKey(id);

    static string MessageFor(ViralityLibItem libItem, string id)
    {
        var friend = FriendsManager.GetBySocialId(id);
        return LocaleManager.instance.ReplaceMacrosItem(
            libItem.wallMessage,
            [
                Macros.FRIEND_FULLNAME,
                friend?.FullName,
                Macros.FRIEND_NAME,
                friend?.FirstName,
                Macros.FRIEND_SEX_SEX,
                friend?.PlatformSex,
            ]
        );
    }

    void OnOneNotified(ViralityLibItem libItem, int n, List<SocialResponse> responses)
    {
        Log.Info("SendNotification response: " + string.Join(", ", responses));
        CountAnswers(responses);
        if (n < _waitSendUserId.Count - 1)
            SendNotification(libItem, n + 1);
    }

    void OnAllNotified(List<SocialResponse> responses) => CountAnswers(responses);

    /// <summary>A friend told is served; any refusal or cancel lets the player try the rest again.</summary>
    void CountAnswers(List<SocialResponse> responses)
    {
        foreach (var response in responses)
        {
            if (response.state == SocialResponseState.Success)
                User.AddFriendsRequestLife(response.friendId);
            else
                SetSendAllBtnEnabled(true);
        }
    }
}
