namespace Zandrel.Tests;

/// <summary>Signing in to VK from the title, as a player does, against the sandbox's plug-in and game server.</summary>
public class VkSignInTests
{
    static UserData User => UserData.instance;

    static SocialAccount Account(int index) => SandboxVk.KnownAccounts[index];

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
            Assert.True(SignInTests.FaceWidth(game, User.avatar) > 0);

            SignInTests.LogOutInSettings(game);
            game.ReachTitle();
            Assert.Equal(("vk", false), (SettingsManager.GetPlatform(), SettingsManager.IsSynchronized()));
            Assert.False(SandboxHost.Vk.IsLoggedIn());
        });
    }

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
            SignInTests.StartSignedIn(game);
            Assert.Null(Sheet.Top);
            Assert.Equal((account.Id, account.FirstName), (SettingsManager.GetId(), User.firstName));
            Assert.Contains(game.CallsTo("mobile_sync/default"), call => call["pid"] == account.Id);
        });
    }

    static void SignInFromTitle(GameDriver game, string choice) => SignInTests.SignIn(game, PlatformVK.NAME, choice);
}
