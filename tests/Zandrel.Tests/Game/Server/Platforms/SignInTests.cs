/*
 * Takes a guest with progress through cancelled, failed and successful sign-ins on VK and OK, and
 * checks which account the settings name and whose progress is loaded. The marker is the level
 * statistics: a guest set up at level 3 has a record for level 2. Tests enter through SignIn, then
 * wait for the map, for the loading overlay to go, or in AwaitSignIn. The internal helpers also
 * serve the OK sign-in tests.
 */
namespace Zandrel.Tests;

/// <summary>What a sign-in does to a guest's progress, the same on either network.</summary>
public class SignInTests
{
    static UserData User => UserData.instance;

    /// <summary>
    /// Any network name other than VK's selects the OK accounts.
    /// </summary>
    static SocialAccount Account(string network, int index) =>
        (network == PlatformVK.NAME ? SandboxVk.KnownAccounts : SandboxOk.KnownAccounts)[index];

    [Theory]
    [InlineData(PlatformVK.NAME)]
    [InlineData(PlatformOK.NAME)]
    public void CancellingThePickerLeavesTheGuestOnTheTitle(string network) =>
        Launch(game =>
        {
            game.SetUpPlayer(level: 3);
            SignIn(game, network, "Cancel");
            // A cancelled sign-in brings no new scene to wait for, so the end of the overlay marks
            // its end.
            game.RunUntil(static () => !WindowsManager.instance.IsLoadingShown, description: "the overlay to go");

            Assert.True(GlobalSceneManager.instance.IsStartScene());
            Assert.Equal(("local", false), (SettingsManager.GetPlatform(), SettingsManager.IsSynchronized()));
            Assert.NotNull(User.levelStatistics.GetStatistics(2));
        });

    /// <summary>The guest's progress must outlive a sign-in whose sync fails, and go with the next one that works.</summary>
    [Theory]
    [InlineData(PlatformVK.NAME)]
    [InlineData(PlatformOK.NAME)]
    public void AFailedSyncAfterAGuestsFirstLoginGoesBackToTheGuest(string network)
    {
        using var device = new Device();
        var account = Account(network, 0);
        device.Launch(game =>
        {
            game.SetUpPlayer(level: 3);
            // Taken before the sign-in, so that the failed sync can be shown to restore all three
            // values and not merely to clear the account's.
            var guest = (SettingsManager.GetId(), SettingsManager.GetSynchronizedAccount(), User.socialID);
            // The server fails only from here on, after the player is set up, so that the sign-in
            // itself meets the failure.
            game.Switch(static switches => switches with { FailingServer = true });
            SignIn(game, network, account.FullName);
            game.RunUntil(static () => !WindowsManager.instance.IsLoadingShown, description: "the overlay to go");

            Assert.True(GlobalSceneManager.instance.IsStartScene());
            Assert.Equal(("local", false), (SettingsManager.GetPlatform(), SettingsManager.IsSynchronized()));
            Assert.Equal(guest, (SettingsManager.GetId(), SettingsManager.GetSynchronizedAccount(), User.socialID));
            Assert.NotNull(User.levelStatistics.GetStatistics(2));

            // The sign-in window waits for another try.
            game.Switch(static switches => switches with { FailingServer = false });
            game.SignInThroughWindow(account.FullName, withOk: network == PlatformOK.NAME);
            game.WaitForScene<MapScene>();
            Assert.Equal(account.Id, SettingsManager.GetId());
            Assert.NotNull(User.levelStatistics.GetStatistics(2));
        });

        // A second launch shows that the retry was saved: StartSignedIn keeps the device's save,
        // so the record of level 2 comes from there.
        device.Launch(game =>
        {
            StartSignedIn(game);
            Assert.Equal((network, account.Id), (SettingsManager.GetPlatform(), SettingsManager.GetId()));
            Assert.NotNull(User.levelStatistics.GetStatistics(2));
        });
    }

    [Theory]
    [InlineData(PlatformVK.NAME)]
    [InlineData(PlatformOK.NAME)]
    public void ASecondAccountHasItsOwnProgressAndTheFirstGetsItsBackOnAnEmptyDevice(string network)
    {
        using var device = new Device();
        device.Launch(game =>
        {
            game.SetUpPlayer(level: 3);
            SignIn(game, network, Account(network, 0).FullName);
            game.WaitForScene<MapScene>();
            LogOutInSettings(game);

            SignIn(game, network, Account(network, 1).FullName);
            AwaitSignIn(game, Account(network, 1));
            // The first account's record of level 2 must not leak into the second account,
            // although both used the same device.
            Assert.Null(User.levelStatistics.GetStatistics(2));
        });

        // With the device emptied, the record found below can only have come back from the server.
        device.Reinstall();
        device.Launch(game =>
        {
            SignIn(game, network, Account(network, 0).FullName);
            AwaitSignIn(game, Account(network, 0));
            Assert.NotNull(User.levelStatistics.GetStatistics(2));
        });
    }

    /// <summary>
    /// The id is compared along with the synchronised state, so that another account's finished
    /// sync does not end the wait.
    /// </summary>
    static void AwaitSignIn(GameDriver game, SocialAccount account) =>
        game.RunUntil(
            () =>
                SettingsManager.IsSynchronized()
                && SettingsManager.GetId() == account.Id
                && !WindowsManager.instance.IsLoadingShown,
            description: "the sign-in"
        );

    /// <summary>The title's Sign in opens the sign-in window, where the player picks the network, then the account.</summary>
    internal static void SignIn(GameDriver game, string network, string choice)
    {
        game.Click(game.ReachTitle().socialBtn);
        game.SignInThroughWindow(choice, withOk: network == PlatformOK.NAME);
    }

    /// <returns>The width of the picture at the address, or 0 when none comes.</returns>
    internal static int FaceWidth(GameDriver game, string? address)
    {
        // A missing address fails here, so that a width of 0 means only that a given address
        // brought no picture.
        Assert.False(string.IsNullOrEmpty(address));
        // Done is kept apart from the width because a failed load calls back with null and gives
        // 0; waiting for a positive width would then never end.
        var face = (Done: false, Width: 0);
        Main.instance.LoadImage(address, picture => face = (true, picture?.PixelWidth ?? 0));
        game.RunUntil(() => face.Done, description: "the face");
        return face.Width;
    }

    /// <summary>A signed-in start asks which save to keep, the device's or the cloud's; the device's is as new.</summary>
    internal static void StartSignedIn(GameDriver game)
    {
        var window = game.WaitForWindow<CloudWindowController>();
        // The window has one view for each orientation, and the click must go to the button of the
        // one that matches the screen.
        game.Click((Screen.IsPortrait ? window.portraitView : window.landscapeView)._localSaveButton);
        game.WaitForScene<MapScene>();
    }

    /// <summary>
    /// Returns right after the confirming click without waiting for the log-out to finish, so
    /// callers go on through ReachTitle, directly or by way of SignIn.
    /// </summary>
    internal static void LogOutInSettings(GameDriver game)
    {
        WindowsManager.instance.ShowSettings();
        game.Click(game.WaitForWindow<SettingsWindowController>().changeProfileBtn);
        game.Click(game.WaitForWindow<AlertWindowController>().okBtn);
    }
}
