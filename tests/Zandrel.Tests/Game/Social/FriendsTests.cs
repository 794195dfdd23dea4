namespace Zandrel.Tests;

/// <summary>A VK player's circle: who plays and how far, who can be invited, and a load that always ends.</summary>
public class FriendsTests
{
    static UserData User => UserData.instance;

    static SocialAccount Player => SandboxVk.KnownAccounts[0];

    /// <summary>Signs in from the title and reaches the map with the friends in.</summary>
    internal static void SignInWithFriends(GameDriver game)
    {
        game.SetUpPlayer(level: 2);
        game.Click(game.ReachTitle().socialBtn);
        game.SignInThroughWindow(Player.FullName);
        game.WaitForScene<MapScene>();
        // The sign-in loads them before it lets the map come, so that the map shows them by their levels.
        Assert.True(FriendsManager.AreFriendsLoaded);
    }

    [Fact]
    public void ASignedInPlayerSeesWhoPlaysAtTheirLevelsAndWhoToInvite() =>
        Launch(static game =>
        {
            SignInWithFriends(game);
            var playing = SimulatedFriends.All.Where(static friend => friend.Plays).ToList();
            var bear = Assert.IsType<FriendData>(FriendsManager.GetBySocialId(SimulatedFriends.IdOf(playing[1], "vk")));

            Assert.Equal(
                (playing.Count, SimulatedFriends.All.Count - playing.Count),
                (FriendsManager.appFriends, FriendsManager.nonAppFriends)
            );
            Assert.Equal(
                playing.Select(static friend => friend.FirstName),
                FriendsManager.appFriendsList.Select(static f => f.FirstName)
            );
            // The server counts the bear's twelve won levels from 0; the map shows him on the thirteenth.
            Assert.Equal(("Mikhail Toptygin", 13, 24), (bear.FullName, bear.Level, bear.SumStars));
            Assert.Equal(SimulatedFriends.AvatarAddress("bear"), bear.AvatarUrl);
            var face = (Done: false, Width: 0);
            Main.instance.LoadImage(bear.AvatarUrl!, picture => face = (true, picture?.PixelWidth ?? 0));
            game.RunUntil(() => face.Done, description: "the bear's face");
            Assert.True(face.Width > 0);
            Assert.Contains(bear, FriendsManager.GetByLevel(13));
            Assert.Empty(FriendsManager.GetByLevel(3));
            Assert.All(FriendsManager.nonAppFriendsList, static friend => Assert.Equal(0, ((FriendData)friend).Level));
            Assert.Equal(
                [.. playing.Select(static friend => SimulatedFriends.IdOf(friend, "vk"))],
                FriendsManager.GetAppFriendsSyncArray()
            );
            Assert.Equal(
                [.. playing.Select(static friend => SimulatedFriends.IdOf(friend, "vk"))],
                game.ServerAccount!.Friends
            );
        });

    /// <summary>Each caller is called back once, by one load; a refused fetch counts as no friends, and the load ends.</summary>
    [Fact]
    public void CallersWhoAskDuringALoadShareItAndARefusedFetchStillEndsIt() =>
        Launch(static game =>
        {
            SignInWithFriends(game);
            var asked = game.CallsTo("mobile_contacts/get").Count;
            var calls = new List<string>();
            FriendsManager.Get(true, () => calls.Add("first"));
            FriendsManager.Get(false, () => calls.Add("second"));
            game.RunUntil(() => calls.Count == 2, description: "both callbacks");
            game.RunFor(1);
            Assert.Equal(["first", "second"], calls);
            Assert.Equal(asked + 1, game.CallsTo("mobile_contacts/get").Count);

            // The platform turns the registry away while a fetch of its own is under way.
            game.ExpectError("VK: Cannot get friends, get friends already in progress");
            PlatformCurrent.GetFriends(static _ => { });
            var ended = false;
            FriendsManager.Get(true, () => ended = true);
            game.RunUntil(() => ended, description: "the refused load to end");
        });

    /// <summary>Friends asked today are not offered to ask or invite again, yet still count among the friends.</summary>
    [Fact]
    public void FriendsAskedTodayLeaveTheListsToAskButStayFriends() =>
        Launch(static game =>
        {
            SignInWithFriends(game);
            var fox = SimulatedFriends.IdOf(SimulatedFriends.All[0], "vk");
            var mouse = SimulatedFriends.IdOf(SimulatedFriends.All.First(static friend => !friend.Plays), "vk");
            User.AddFriendsRequestLife(fox);
            User.AddFriendsRequestLife(mouse);
            var counts = (FriendsManager.appFriends, FriendsManager.nonAppFriends);

            var loaded = false;
            FriendsManager.Get(true, () => loaded = true);
            game.RunUntil(() => loaded, description: "the friends to load again");
            Assert.DoesNotContain(FriendsManager.appFriendsList, friend => friend.SocialId == fox);
            Assert.DoesNotContain(FriendsManager.nonAppFriendsList, friend => friend.SocialId == mouse);
            Assert.Contains(FriendsManager.friendsList, friend => friend.SocialId == fox);
            Assert.Contains(FriendsManager.friendsList, friend => friend.SocialId == mouse);
            Assert.Equal(counts, (FriendsManager.appFriends, FriendsManager.nonAppFriends));
        });

    [Fact]
    public void AGuestOrAnOfflinePlayerIsCalledBackAtOnceWithNobody() =>
        Launch(static game =>
        {
            game.SkipTitle();
            var called = 0;
            FriendsManager.Get(true, () => called++);
            SettingsManager.SetSynchronized(true);
            game.GoOffline();
            FriendsManager.Get(true, () => called++);
            Assert.Equal((2, false), (called, FriendsManager.AreFriendsLoaded));
        });

    /// <summary>Contacts as the server may send them, read field by field; a bad value stops the reading there.</summary>
    [Theory]
    [InlineData("""{"level":0,"online":"yes"}""", 1, true, null, 0)]
    [InlineData("""{"level":4,"online":true,"summary_stars":9}""", 5, false, null, 9)]
    [InlineData("""{"level":1,"online":"1","platform_avatar_info":[]}""", 2, false, null, 0)]
    [InlineData("""{"level":1,"platform_avatar_info":[{"size":50}]}""", 2, false, null, 0)]
    [InlineData("""{"level":1,"platform_avatar_info":"a.png"}""", 2, false, null, 0)]
    [InlineData("""{"level":1,"platform_avatar_info":[{"link":"a.png"}]}""", 2, false, "a.png", 0)]
    public void AServerContactReadsItsProgress(string contact, int level, bool online, string? avatar, int stars) =>
        LaunchBare(game =>
        {
            var friend = new FriendData(Json.Parse(contact)!);
            Assert.Equal(
                (level, online, avatar, stars, true),
                (friend.Level, friend.IsOnline, friend.AvatarUrl, friend.SumStars, friend.CanSendLife)
            );
        });

    [Fact]
    public void ADamagedContactKeepsWhatWasReadBeforeTheFault() =>
        LaunchBare(static game =>
        {
            game.ExpectError("Friend load error: ");
            var friend = new FriendData(
                Json.Parse("""{"platform_id":"7","level":2,"summary_stars":"many","mobile":true}""")!
            );
            Assert.Equal(("7", 3, 0, false), (friend.SocialId, friend.Level, friend.SumStars, friend.HasMobile));
        });

    /// <summary>The player's 500 is the best when no friend's point beats it; a point that is no number counts as 0.</summary>
    [Theory]
    [InlineData("""[{"pid":"1","point":"500"},{"pid":"2","point":"300"}]""", "1")]
    [InlineData("""[{"pid":"1","point":"300"},{"pid":"2","point":"501"}]""", null)]
    [InlineData("""[{"pid":"1","point":"lots"},{"pid":"2","point":200}]""", "1")]
    [InlineData("[]", null)]
    [InlineData(null, null)]
    public void APlayersScoreIsBestOnlyWhenNoFriendsPointBeatsIt(string? top, string? best) =>
        LaunchBare(game =>
        {
            var found = FriendsManager.CheckIfBestOnLevel(500, top is null ? null : (JsonArray)Json.Parse(top)!);
            Assert.Equal(best, found?.Member("pid").AsText());
        });
}
