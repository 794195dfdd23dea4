namespace Zandrel.Game;

public sealed partial class UserData
{
    static readonly TimeSpan InviteQueueLifetime = TimeSpan.FromHours(24);

    public delegate void MessageCountChangeDelegate();

    public event MessageCountChangeDelegate? onMessageCountChange;

    /// <summary>The messages waiting in the mailbox. Write <see cref="viralityCount"/> to have the change announced.</summary>
    public int messageCount;

    /// <summary>When each friend was last asked for a life or sent one: social id to time stamp.</summary>
    public Dictionary<string, string> FriendsRequestLife = [];

    /// <summary>The social ids of friends still to invite, shuffled.</summary>
    public List<string> viralityFriends = [];

    public string? viralityFriendsUpdateTime;

    /// <summary>The social ids of friends already invited.</summary>
    public List<string> notAppInvites = [];

    // When the limit on asking friends for help was last reached, and the requests sent since.
    public int ViralityLastSend;
    public int ViralitySendCount;

    /// <summary>A block stamped this far ahead of the clock began before the clock was set back.</summary>
    const int ViralityClockToleranceSeconds = 10;

    /// <summary>
    /// Seconds since asking friends for help was last blocked. A block stamped ahead of the clock began before the
    /// clock was set back: it runs again from now, rather than for the set-back's length besides.
    /// </summary>
    public int SecondsSinceViralityBlock
    {
        get
        {
            var now = QBExtension.GetTimestamp();
            if (ViralityLastSend > now + ViralityClockToleranceSeconds)
                ViralityLastSend = now;
            return now - ViralityLastSend;
        }
    }

    // Rewarded calls to friends who stopped playing.
    public int secondaryPanel_requestCount;
    public DateTime secondaryPanel_lastRequest;

    // The social goal and its steps.
    public bool zododudedarActive;
    public bool isZododudedarForceShowed;
    public bool appRateDone;
    public bool likeGroupDone;
    public bool shareFriendsDone;

    // How the last sign-in to the game services went.
    public bool isAuthenticated;
    public bool isAuthDeclined;

    public int viralityCount
    {
        get => messageCount;
        set
        {
            messageCount = value;
            onMessageCountChange?.Invoke();
        }
    }

    /// <summary>Runs <paramref name="succes"/> if social actions are switched on; otherwise tells the player so.</summary>
    public static void IsOnVirality(Action? succes, Action? fail = null)
    {
        if (Controls.instance.isOnVirality)
        {
            succes?.Invoke();
            return;
        }
        WindowsManager.instance.HideLoading();
        WindowsManager.instance.ShowInfoVirality(fail);
    }

    public void Clean() => viralityCount = 0;

    public void AddFriendsRequestLife(string friendId) =>
        FriendsRequestLife[friendId] = QBExtension.GetTimestamp().ToString();

    /// <summary>Takes everyone who was asked for a life today out of both lists.</summary>
    public void InitializeViralityFriends(List<BaseFriendData> appNotFriends, List<BaseFriendData> appFriends)
    {
        foreach (var friendId in FriendsRequestLife.Keys)
        {
            InitializeViralityFriend(appFriends, friendId);
            InitializeViralityFriend(appNotFriends, friendId);
        }
    }

    /// <summary>Counts one request for a friend's help, and starts the block when that was the last one allowed.</summary>
    public void TryBlockVirality()
    {
        if (QBEvents.BuildName() != QBEvents.VK_AND)
            return;
        if (++ViralitySendCount >= Controls.instance.viralitySendMaxCount)
            (ViralityLastSend, ViralitySendCount) = (QBExtension.GetTimestamp(), 0);
        Save(saveToCloud: true);
    }

    /// <summary>Refills the queue of friends to invite when it is a day old.</summary>
    public void InitializeViralityFriends()
    {
        if (!DateTime.TryParse(viralityFriendsUpdateTime, out var filled) || Clock.Now - filled >= InviteQueueLifetime)
            PopulateViralityFriends();
    }

    public void PopulateViralityFriends()
    {
        viralityFriends = [.. FriendsManager.nonAppFriendsList.Select(friend => friend.SocialId).OfType<string>()];
        ArrayHelper.Shuffle(viralityFriends);
        notAppInvites.Clear();
        viralityFriendsUpdateTime = Clock.Now.ToString();
    }

    public bool HasViralityFriends() => viralityFriends.Count > 0;

    /// <summary>Takes the next friend to invite off the queue and marks them invited; empty when nobody is left.</summary>
    public string GetViralityFriend()
    {
        while (HasViralityFriends())
        {
            var friendId = viralityFriends[0];
            viralityFriends.RemoveAt(0);
            if (notAppInvites.Contains(friendId))
                continue;
            notAppInvites.Add(friendId);
            return friendId;
        }
        return "";
    }

    void InitializeViralityFriend(List<BaseFriendData> friends, string friendId)
    {
        var wasAskedToday =
            int.TryParse(FriendsRequestLife[friendId], out var askedAt)
            && QBExtension.TimestampToDateTimeUtc(askedAt).Date == Clock.Now.Date;
        if (wasAskedToday && FindFriend(friends, friendId) is { } friend)
            friends.Remove(friend);
    }

    static BaseFriendData? FindFriend(List<BaseFriendData> friends, string friendId)
    {
        var hasSocialIds = SettingsManager.GetPlatform() is "vk" or "ok";
        return friends.Find(friend =>
            friendId == (hasSocialIds ? friend.SocialId : friend.FirstName + friend.LastName)
        );
    }

    void ResetSocialState()
    {
        FriendsRequestLife = [];
        viralityFriends = [];
        viralityFriendsUpdateTime = "";
        ViralityLastSend = secondaryPanel_requestCount = 0;
        zododudedarActive = true;
        isZododudedarForceShowed = appRateDone = likeGroupDone = shareFriendsDone = false;
    }
}
