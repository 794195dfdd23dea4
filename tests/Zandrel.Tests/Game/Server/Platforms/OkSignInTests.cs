/*
 * Signs in to OK through the title and the sign-in window, then compares the stored settings, the
 * user data and the calls that reached the server with the sandbox's account. The shared steps,
 * such as choosing the network, answering the cloud window, loading a face and logging out, come
 * from SignInTests. The test that restarts the game launches one Device twice, so that the second
 * launch finds what the first one saved. Assertions follow a wait for a scene or a condition,
 * since a sign-in is spread over callbacks.
 */
namespace Zandrel.Tests;

/// <summary>Signing in to OK, as a player does, against the sandbox's plug-in and game server.</summary>
public class OkSignInTests
{
    static UserData User => UserData.instance;

    static SocialAccount Account(int index) => SandboxOk.KnownAccounts[index];

    /// <summary>OK writes the birthday year first, and the second account hides the year.</summary>
    [Theory]
    [InlineData(0, "1988-07-09", true)]
    [InlineData(1, "07-21", false)]
    public void APlayerSignsInWithEitherAccountAndOutAgain(int index, string birthday, bool showsTheYear)
    {
        using var device = new Device();
        var account = Account(index);
        device.Launch(game =>
        {
            game.SetUpPlayer(level: 2);
            SignInWithOk(game, account.FullName);
            game.WaitForScene<MapScene>();

            Assert.Equal(
                ("ok", account.Id, true),
                (SettingsManager.GetPlatform(), SettingsManager.GetId(), SettingsManager.IsSynchronized())
            );
            Assert.Equal(
                (account.FirstName, birthday, account.CountryCode),
                (User.firstName, User.bdate, User.country)
            );
            // The age shows whether a year was read: 1988-07-09 gives far more than 19, while
            // 07-21 has no year to count from and must leave 19 or less.
            Assert.Equal(showsTheYear, User.age > 19);
            Assert.Equal((account.Id, account.LastName), (User.socialID, game.ServerAccount?.LastName));
            Assert.Contains(game.CallsTo("mobile_sync/default"), call => call["pid"] == account.Id);
            // The guest was set up at level 2, so the record of level 1 shows that their progress
            // came along into the account.
            Assert.NotNull(User.levelStatistics.GetStatistics(1));
            Assert.True(SignInTests.FaceWidth(game, User.avatar) > 0);

            SignInTests.LogOutInSettings(game);
            game.ReachTitle();
            // Logging out keeps the network's name and drops only the synchronised state; the
            // plug-in's own login must end as well.
            Assert.Equal(("ok", false), (SettingsManager.GetPlatform(), SettingsManager.IsSynchronized()));
            Assert.False(SandboxHost.Ok.IsLoggedIn());
        });
    }

    /// <summary>The sign-in window drops a sign-in still held, so that the player can choose another account.</summary>
    [Fact]
    public void TheSignInHoldsAtTheNextStartWithoutThePickerAndANewSignInAsksAgain()
    {
        using var device = new Device();
        device.Launch(static game =>
        {
            game.SetUpPlayer(level: 2);
            SignInWithOk(game, Account(0).FullName);
            game.WaitForScene<MapScene>();
        });

        device.Launch(static game =>
        {
            SignInTests.StartSignedIn(game);
            Assert.Null(Sheet.Top);
            Assert.Equal((Account(0).Id, Account(0).FirstName), (SettingsManager.GetId(), User.firstName));
            Assert.Contains(game.CallsTo("mobile_sync/default"), call => call["pid"] == Account(0).Id);

            // Opened straight from the map, with the first account still signed in, which is the
            // case where a held sign-in could hide the picker.
            WindowsManager.instance.ShowAuthorize(null, null, null);
            game.SignInThroughWindow(Account(1).FullName, withOk: true);
            // The id tells the new sign-in from the old one, as the overlay can be hidden before
            // the sign-in as well as after it.
            game.RunUntil(
                static () => SettingsManager.GetId() == Account(1).Id && !WindowsManager.instance.IsLoadingShown,
                description: "the second account's sign-in"
            );
            Assert.Equal((Account(1).Id, Account(1).FirstName), (User.socialID, User.firstName));
        });
    }

    /// <summary>An OK player's circle is the sandbox's twenty animals: who plays stands by their level, with a face.</summary>
    [Fact]
    public void ASignedInPlayerSeesWhoPlaysAtTheirLevelsAndWhoToInvite() =>
        Launch(static game =>
        {
            game.SetUpPlayer(level: 2);
            SignInWithOk(game, Account(0).FullName);
            game.WaitForScene<MapScene>();
            // Reaching the map does not prove that the friends have arrived, so they are awaited
            // on their own.
            game.RunUntil(static () => FriendsManager.AreFriendsLoaded, description: "the friends");
            var playing = SimulatedFriends.All.Where(static friend => friend.Plays).ToList();
            var bear = Assert.IsType<FriendData>(FriendsManager.GetBySocialId(SimulatedFriends.IdOf(playing[1], "ok")));

            Assert.Equal(
                playing.Select(static friend => friend.FirstName),
                FriendsManager.appFriendsList.Select(static friend => friend.FirstName)
            );
            // The other account has not played yet, so it is among those to invite.
            Assert.Equal(SimulatedFriends.All.Count - playing.Count + 1, FriendsManager.nonAppFriends);
            Assert.Equal(("Mikhail Toptygin", 13), (bear.FullName, bear.Level));
            Assert.Contains(bear, FriendsManager.GetByLevel(13));
            Assert.True(SignInTests.FaceWidth(game, bear.AvatarUrl) > 0);
        });

    static void SignInWithOk(GameDriver game, string choice) => SignInTests.SignIn(game, PlatformOK.NAME, choice);
}
