/*
 * Plays whole VK sign-ins through the title's button, the sign-in window and the picker, then
 * checks the stored identity, the profile and the calls the server received. SignInFromTitle only
 * starts the chain, so a test must wait for the map, for the overlay to go or for AwaitSignIn
 * before it asserts. What a Device stores lasts from one Launch to the next, which lets a test
 * span restarts; Reinstall empties the device while the server keeps its accounts.
 */
namespace Zandrel.Tests;

/// <summary>Signing in to VK from the title, as a player does, against the sandbox's plug-in and game server.</summary>
public class VkSignInTests
{
    /// <summary>
    /// Looks the instance up at each use, so no assert holds on to a profile object from an earlier
    /// launch.
    /// </summary>
    static UserData User => UserData.instance;

    static SocialAccount Account(int index) => SandboxVk.KnownAccounts[index];

    /// <summary>
    /// The flag is the expected result of comparing the profile's age with 19: above it for account
    /// 0, not above it for account 1. Both rows otherwise expect the same course.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void APlayerSignsInWithEitherAccountAndOutAgain(int index, bool showsTheYear)
    {
        using var device = new Device();
        var account = Account(index);
        device.Launch(game =>
        {
            game.SetUpPlayer(level: 2);
            SignInFromTitle(game, account.FullName);
            game.WaitForScene<MapScene>();

            Assert.Equal(
                ("vk", account.Id, true),
                (SettingsManager.GetPlatform(), SettingsManager.GetId(), SettingsManager.IsSynchronized())
            );
            Assert.Equal((account.FirstName, account.BirthDate), (User.firstName, User.bdate));
            Assert.Equal(showsTheYear, User.age > 19);
            Assert.Equal((account.Id, account.LastName), (User.socialID, game.ServerAccount?.LastName));
            Assert.Contains(game.CallsTo("mobile_sync/default"), call => call["pid"] == account.Id);

            LogOutInSettings(game);
            game.ReachTitle();
            // Logging out clears the synchronized flag but leaves "vk" as the stored platform,
            // unlike a cancelled sign-in, which stays "local".
            Assert.Equal(("vk", false), (SettingsManager.GetPlatform(), SettingsManager.IsSynchronized()));
            Assert.False(SandboxHost.Vk.IsLoggedIn());
        });
    }

    [Fact]
    public void CancellingThePickerLeavesTheGuestOnTheTitle() =>
        Launch(static game =>
        {
            game.SetUpPlayer(level: 3);
            SignInFromTitle(game, "Cancel");
            // A cancelled sign-in changes no scene, so the overlay's going is the only sign here
            // that the chain has ended.
            game.RunUntil(static () => !WindowsManager.instance.IsLoadingShown, description: "the overlay to go");

            Assert.True(GlobalSceneManager.instance.IsStartScene());
            Assert.Equal(("local", false), (SettingsManager.GetPlatform(), SettingsManager.IsSynchronized()));
            // A player set up at level 3 has a result for level 2, which stands for the guest's
            // progress throughout these tests.
            Assert.NotNull(User.levelStatistics.GetStatistics(2));
        });

    [Fact]
    public void TheSignInHoldsAtTheNextStartWithoutThePicker()
    {
        using var device = new Device();
        var account = Account(1);
        device.Launch(game =>
        {
            game.SetUpPlayer(level: 2);
            SignInFromTitle(game, account.FullName);
            game.WaitForScene<MapScene>();
        });

        device.Launch(game =>
        {
            StartSignedIn(game);
            // With no sheet on top, the picker was not shown again: the identity came from what
            // the first launch stored.
            Assert.Null(Sheet.Top);
            Assert.Equal((account.Id, account.FirstName), (SettingsManager.GetId(), User.firstName));
            Assert.Contains(game.CallsTo("mobile_sync/default"), call => call["pid"] == account.Id);
        });
    }

    /// <summary>The guest's progress must outlive a sign-in whose sync fails, and go with the next one that works.</summary>
    [Fact]
    public void AFailedSyncAfterAGuestsFirstLoginGoesBackToTheGuest()
    {
        using var device = new Device();
        var account = Account(0);
        device.Launch(game =>
        {
            game.SetUpPlayer(level: 3);
            // Taken before the login overwrites these values, so that the rollback can be compared
            // with the true guest state.
            var guest = (SettingsManager.GetId(), SettingsManager.GetSynchronizedAccount(), User.socialID);
            // Switched on before the sign-in, so the account is still picked as usual and it is
            // the sync with the game server that fails.
            game.Switch(static switches => switches with { FailingServer = true });
            SignInFromTitle(game, account.FullName);
            game.RunUntil(static () => !WindowsManager.instance.IsLoadingShown, description: "the overlay to go");

            Assert.Equal(("local", false), (SettingsManager.GetPlatform(), SettingsManager.IsSynchronized()));
            Assert.Equal(guest, (SettingsManager.GetId(), SettingsManager.GetSynchronizedAccount(), User.socialID));
            Assert.NotNull(User.levelStatistics.GetStatistics(2));

            // The sign-in window waits for another try.
            game.Switch(static switches => switches with { FailingServer = false });
            // Goes straight to the window, because the failed try left it open; SignInFromTitle
            // would click the title's button again.
            game.SignInThroughWindow(account.FullName);
            game.WaitForScene<MapScene>();
            Assert.Equal(account.Id, SettingsManager.GetId());
            Assert.NotNull(User.levelStatistics.GetStatistics(2));
        });

        device.Launch(game =>
        {
            StartSignedIn(game);
            Assert.Equal(("vk", account.Id), (SettingsManager.GetPlatform(), SettingsManager.GetId()));
            Assert.NotNull(User.levelStatistics.GetStatistics(2));
        });
    }

    [Fact]
    public void ASecondAccountHasItsOwnProgressAndTheFirstGetsItsBackOnAnEmptyDevice()
    {
        using var device = new Device();
        device.Launch(static game =>
        {
            game.SetUpPlayer(level: 3);
            SignInFromTitle(game, Account(0).FullName);
            game.WaitForScene<MapScene>();
            LogOutInSettings(game);

            SignInFromTitle(game, Account(1).FullName);
            AwaitSignIn(game, Account(1));
            // The guest's level 2 result went to account 0 at its first login, so account 1 must
            // start without it.
            Assert.Null(User.levelStatistics.GetStatistics(2));
        });

        // With the device emptied, the level 2 result can come back only from the server's copy of
        // account 0.
        device.Reinstall();
        device.Launch(static game =>
        {
            SignInFromTitle(game, Account(0).FullName);
            AwaitSignIn(game, Account(0));
            Assert.NotNull(User.levelStatistics.GetStatistics(2));
        });
    }

    /// <summary>
    /// Waits for three things together: the id tells this account from one signed in earlier, the
    /// flag shows that the sync ended well, and the hidden overlay shows that the game can be used
    /// again.
    /// </summary>
    static void AwaitSignIn(GameDriver game, SocialAccount account) =>
        game.RunUntil(
            () =>
                SettingsManager.IsSynchronized()
                && SettingsManager.GetId() == account.Id
                && !WindowsManager.instance.IsLoadingShown,
            description: "the sign-in"
        );

    /// <summary>
    /// The choice is the text to pick in the sign-in: an account's full name, or "Cancel" to back
    /// out.
    /// </summary>
    static void SignInFromTitle(GameDriver game, string choice)
    {
        game.Click(game.ReachTitle().socialBtn);
        game.SignInThroughWindow(choice);
    }

    /// <summary>A signed-in start whose cloud copy agrees with the device has nothing to ask, and goes on to the map.</summary>
    static void StartSignedIn(GameDriver game)
    {
        game.WaitForScene<MapScene>();
        Assert.True(game.HasLogged("=== Cloud and local data are same"));
    }

    /// <summary>
    /// Changing the profile asks for confirmation, so the alert must be accepted before the log-out
    /// happens. Callers then go through ReachTitle, which waits for the title.
    /// </summary>
    static void LogOutInSettings(GameDriver game)
    {
        WindowsManager.instance.ShowSettings();
        game.Click(game.WaitForWindow<SettingsWindowController>().changeProfileBtn);
        game.Click(game.WaitForWindow<AlertWindowController>().okBtn);
    }
}
