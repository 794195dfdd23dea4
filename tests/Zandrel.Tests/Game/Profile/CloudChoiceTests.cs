/*
 * Drives the window in which a player picks the cloud copy or the local one, and checks what each
 * answer leaves behind. UploadProfile puts a copy worth CloudCoins in the cloud, and two of the
 * tests then give the local profile other values, so that the load has a difference to show. The
 * launches of one Device share its cloud, which outlasts Reinstall, so their order matters.
 */
using static Zandrel.Tests.ShellRig;

namespace Zandrel.Tests;

public class CloudChoiceTests
{
    const int CloudCoins = 4321;

    static UserData User => UserData.instance;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AfterAReinstallPlayOffersTheCloudCopy(bool takesCloud)
    {
        // The orientation is tied to the choice, so the two cases also cover both views: portrait
        // takes the cloud copy, landscape keeps the local one.
        using var device = new Device(new() { Portrait = takesCloud });
        device.Launch(static game =>
        {
            game.SetUpPlayer(level: 3);
            UploadProfile(game);
        });
        device.Reinstall();

        device.Launch(game =>
        {
            game.SetUpPlayer(level: 2);
            var localCoins = User.money.Coins;
            game.Click(game.ReachTitle().playBtn);
            var window = game.WaitForWindow<CloudWindowController>();
            var view = Screen.IsPortrait ? window.portraitView : window.landscapeView;
            Assert.Equal(("2", $"{localCoins}"), (view._localCurrentLevelText.Text, view._localMoneyCountText.Text));
            Assert.Equal(("3", $"{CloudCoins}"), (view._cloudCurrenLevelText.Text, view._cloudMoneyCountText.Text));

            game.Click(takesCloud ? view._cloudSaveButton : view._localSaveButton);
            game.WaitForScene<MapScene>();
            Assert.Equal(
                takesCloud ? (3, CloudCoins) : (2, localCoins),
                (User.CurrentUnlockedLevel!.dotID, User.money.Coins)
            );
            Assert.False(Windows.IsLoadingShown);
        });

        // The two copies agree now, whichever was chosen.
        device.Launch(static game =>
        {
            game.ReachMap();
            Assert.True(game.HasLogged("=== Cloud and local data are same"));
        });
    }

    [Fact]
    public void ASignedInPlayersStartWaitsForTheChoice() =>
        Launch(static game =>
        {
            game.WaitForWindow<PrivacyWindowController>();
            ProfileRig.SwitchToAccount();
            SettingsManager.SetSynchronized(true);
            ProfileRig.Win(level: 1);
            UploadProfile(game);
            // Lowered only after the upload, so the local wallet holds 10 against 4321 in the
            // cloud when the privacy window lets the start go on.
            User.money.SetCount(CurrencyLibrary.Coins, 10);

            game.Click(game.WaitForWindow<PrivacyWindowController>().okBtn);
            var window = game.WaitForWindow<CloudWindowController>();
            // Time passes with the window unanswered; the later loading step must not begin until
            // a button is clicked.
            game.RunFor(3);
            Assert.False(game.HasLogged("START LOAD: start post load"));

            game.Click(window.landscapeView._cloudSaveButton);
            Assert.Equal((CloudCoins, true, 0), (User.money.Coins, User.isCloudAuthSynced, User.cloudMoneyTmp));
            Assert.True(Windows.IsLoadingShown && game.HasLogged("START LOAD: start post load"));
        });

    [Fact]
    public void BackIsNoAnswerAndAFailedAdoptionStillEndsTheLoad() =>
        Launch(static game =>
        {
            game.EnterEmptyScene();
            var finishes = new List<CloudDelegate.ECloudStatusCode>();
            CloudDelegate.OnFinish += finishes.Add;
            Windows.ShowCloudProgress(["1", "10"], ["2", "20"]);
            var window = game.WaitForWindow<CloudWindowController>();

            game.Tap(Key.Escape);
            Assert.True(window.isOpened);

            // The window was opened directly and no copy was received, so there is nothing to
            // adopt. The failure is logged, yet the finish event must still come once and the
            // loading screen must go.
            game.ExpectError("SetLocalData: ");
            game.Click(window.landscapeView._cloudSaveButton);
            Assert.Equal([CloudDelegate.ECloudStatusCode.None], finishes);
            Assert.False(window.isOpened || Windows.IsLoadingShown);
        });

    /// <summary>
    /// Needs a running game with a current user. Writes are allowed before the save asks for an
    /// upload, and the run afterwards gives that upload time to finish before a caller reinstalls
    /// or changes the wallet.
    /// </summary>
    static void UploadProfile(GameDriver game)
    {
        User.money.SetCount(CurrencyLibrary.Coins, CloudCoins);
        User.AllowCloudWrites();
        User.Save(saveToCloud: true);
        game.RunFor(1);
    }
}
