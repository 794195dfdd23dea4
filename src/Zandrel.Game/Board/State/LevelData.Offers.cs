namespace Zandrel.Game;

// What the continue offer and the ask-a-friend buttons remember for the length of one play.
public sealed partial class LevelData
{
    /// <summary>Friends who do not play the game.</summary>
    public readonly List<BaseFriendData> notAppFriendsForInvite = [];

    /// <summary>Friends who do.</summary>
    public readonly List<BaseFriendData> friendsForInvite = [];

    public BaseFriendData? friendForInvite;

    /// <summary>Raised by the ask-boost window once friends have been asked.</summary>
    public Action? onBoostAsk;

    public bool helpAsked;
    public bool boostAsked;
    public bool adsShowed;
    public bool restrictionPanelWatchBtnShowed;

    /// <summary>Extra moves were bought after a loss.</summary>
    public bool useTurns;

    public AdditionalMovesWindowPrices additionalMovesWindowPrices
    {
        get => field ?? throw new InvalidOperationException("No level is loaded");
        private set;
    }

    public bool HasFriendsForInvite => notAppFriendsForInvite.Count > 0 || friendsForInvite.Count > 0;

    /// <summary>Prefers a friend who does not play yet.</summary>
    public void TryLoadRandomFriendForInvite() =>
        friendForInvite = QBExtension.GetRandomElement(
            notAppFriendsForInvite.Count > 0 ? notAppFriendsForInvite : friendsForInvite
        );

    /// <summary>Runs at load, and again when the player signs in during the level.</summary>
    public void LoadFrendsForInvite() => UserData.IsOnVirality(CollectFriendsForInvite);

    void CollectFriendsForInvite()
    {
        if (!SettingsManager.IsSynchronized())
            return;

        UserData.instance.InitializeViralityFriends(FriendsManager.nonAppFriendsList, FriendsManager.appFriendsList);
        if (Array.Exists(["vk", "ok", "fb"], SettingsManager.IsPlatform))
        {
            notAppFriendsForInvite.AddRange([.. FriendsManager.nonAppFriendsList.Except(notAppFriendsForInvite)]);
            friendsForInvite.AddRange([.. FriendsManager.appFriendsList.Except(friendsForInvite)]);
        }
        UserData.instance.onBoostCountChange?.Invoke();
    }
}
