/*
 * Plays both offers through the map's buttons and windows, and checks the player's coins after
 * each step. Tests that span several runs launch the same Device again, so a later launch sees
 * only what the earlier one stored. Rewards are measured against a balance read just before them,
 * which leaves the player's starting coins out of the result.
 */
namespace Zandrel.Tests;

/// <summary>The coins for installing a partner's app, and for joining our other game, each given once.</summary>
public sealed class InstallOfferTests
{
    /// <summary>The coins of each offer in the shipped tuning values.</summary>
    const int OfferCoins = 100;

    static UserData User => UserData.instance;

    /// <summary>
    /// Read anew at each use, so a test that needs a difference first copies the balance into a
    /// local.
    /// </summary>
    static int Coins => User.money.Coins;

    /// <summary>
    /// A null stands for a callback that is never called, which differs from the answer false given
    /// for a known country outside the offer.
    /// </summary>
    [Theory]
    [InlineData("RU", true)]
    [InlineData("Russia", true)]
    [InlineData("РОССИЯ", true)]
    [InlineData("Ukraine", false)]
    [InlineData("0", null)]
    [InlineData("", null)]
    public void ThePartnerAppIsOfferedInRussiaAndAPlayerOfNoKnownCountryGetsNoAnswer(string country, bool? offered) =>
        Launch(game =>
        {
            game.SkipTitle();
            User.country = country;
            // Collecting the answers in a list also checks their number: one for a known country,
            // none for "0" or an empty one.
            List<bool> answers = [];
            SupersaleManager.Instance.CheckSupersaleAvailability(answers.Add);
            Assert.Equal(offered is { } answer ? [answer] : [], answers);
        });

    [Fact]
    public void ThePartnerAppPaysOnceAfterItIsInstalledFromItsStorePage()
    {
        using var device = new Device();
        device.Launch(static game =>
        {
            // A player whose social profile names Russia, whom the offer is for.
            game.SetUpPlayer(3);
            User.country = "RU";
            game.ReachMap();
            game.WaitForMapAtRest();
            var button = MapUI.instance!._supersaleButton!;
            Assert.True(button.IsActive);
            // Reaching the map must leave the country as it was set, because the offer depends on
            // it.
            Assert.Equal("RU", User.country);

            var coins = Coins;
            game.Click(button.Get<Button>());
            var offer = game.WaitForWindow<SupersaleWindowController>();
            // The window shows one button at a time: the store page before the install, the reward
            // after it.
            Assert.Equal((true, false), (offer.playStoreButton!.Node.IsActive, offer.rewardButton!.Node.IsActive));
            Assert.Contains(OfferCoins.ToString(), offer.descriptionLabel.Text);
            game.Click(offer.playStoreButton);
            game.PressOnSheet("Install");
            game.RunUntil(() => !offer.IsAlive());
            // Installing closes the window but pays nothing yet. The map button has to stay, as it
            // is the way back to the reward.
            Assert.True(button.IsActive);
            Assert.Equal(coins, Coins);

            game.Click(button.Get<Button>());
            offer = game.WaitForWindow<SupersaleWindowController>();
            Assert.Equal((false, true), (offer.playStoreButton!.Node.IsActive, offer.rewardButton!.Node.IsActive));
            game.Click(offer.rewardButton);
            game.RunUntil(() => !offer.IsAlive());
            Assert.Equal(coins + OfferCoins, Coins);
            Assert.False(button.IsActive);

            // With the button hidden the player cannot ask again, so this calls the manager
            // directly: it must refuse by itself, leaving the balance unchanged and logging the
            // reason.
            SupersaleManager.Instance.GiveReward();
            Assert.Equal(coins + OfferCoins, Coins);
            Assert.Contains(game.Logged, entry => entry.Message == "Reward for SuperSale app has already given!");
        });

        // A new run on the same device must still know that the reward was taken, and keep the
        // button hidden.
        device.Launch(static game =>
        {
            game.ReachMap();
            game.WaitForMapAtRest();
            Assert.False(MapUI.instance!._supersaleButton!.IsActive);
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void JoiningTheOtherGamePaysAMinuteLaterOnTheMapOrAtTheNextEntryAndNeverAgain(bool leavesTheMap)
    {
        using var device = new Device();
        device.Launch(game =>
        {
            game.SetUpPlayer(3);
            game.ReachMap(withOffers: true);
            var hud = MapUI.instance!;
            var offer = game.WaitForWindow<OrvanneWindowController>();
            Assert.True(hud.orvanneOfferBtn!.Node.IsActive);
            game.Click(offer.registrationBtn);
            // Closing the sheet is enough to count as registered; the offer's window then goes,
            // and its map button with it.
            game.PressOnSheet("Close");
            game.RunUntil(() => !offer.IsAlive());
            Assert.True(User.isOrvanneOfferRegistered);
            Assert.False(hud.orvanneOfferBtn.Node.IsActive);

            var coins = Coins;
            if (leavesTheMap)
            {
                // Here the delay runs out inside a level, so the reward window has to come at the
                // next map entry instead of on the map where the player waited.
                game.StartLevel(1);
                game.RunFor(OrvanneOfferManager.RewardDelaySeconds + 1);
                GlobalSceneManager.instance.ShowMap();
                game.WaitForScene<MapScene>();
            }
            else
                game.RunFor(OrvanneOfferManager.RewardDelaySeconds + 1);

            // Back takes the coins as well as the button does, with no test that the game was installed.
            game.WaitForWindow<OrvanneRewardWindowController>();
            game.Tap(Key.Escape);
            game.RunFor(1);
            Assert.Equal(coins + OfferCoins, Coins);
            // This mark is kept apart from the registration: one records that the player joined,
            // the other that the coins were given.
            Assert.True(User.isOrvanneOfferDropGet);
            Assert.False(MapUI.instance!.orvanneOfferBtn!.Node.IsActive);
        });

        device.Launch(static game =>
        {
            game.ReachMap(withOffers: true);
            game.WaitForMapAtRest();
            // callChain is null once the map's round of windows has ended. Checking for an empty
            // screen before that could pass merely because a window had not opened yet.
            game.RunUntil(static () => MapUI.callChain is null);
            Assert.Null(game.TopWindow);
            Assert.False(MapUI.instance!.orvanneOfferBtn!.Node.IsActive);
        });
    }

    /// <summary>
    /// The map's round of windows offers the other game once a run: a player who turns it down meets it on no later
    /// map entry of that run, whether from a level or from a start window closed over it, and meets it again in the
    /// next run.
    /// </summary>
    [Fact]
    public void TheMapOffersTheOtherGameOnceARun()
    {
        using var device = new Device();
        device.Launch(static game =>
        {
            game.SetUpPlayer(3);
            game.ReachMap(withOffers: true);
            // Turning the offer down registers nothing, so only the once-a-run rule can keep it
            // away for the rest of this launch.
            game.Click(game.WaitForWindow<OrvanneWindowController>().exitBtn);
            game.RunUntil(static () => MapUI.callChain is null);

            game.StartLevel(1);
            GlobalSceneManager.instance.ShowMap();
            game.WaitForScene<MapScene>();
            game.RunUntil(static () => MapUI.callChain is null);
            Assert.Null(game.TopWindow);

            // The second way back to the map: no scene is loaded, only a window closed above it.
            // The wait then needs both conditions, the window gone and the round ended.
            WindowsManager.instance.ShowStartLevel(LevelLibrary.instance.GetItem(2)!);
            game.WaitForWindow<StartLevelWindowController>().Close(forced: false);
            game.RunUntil(() => game.TopWindow is null && MapUI.callChain is null);
            Assert.False(OrvanneOfferManager.Instance.needShowOnMap);
        });

        // The wait is itself the check: it succeeds only if the offer opens again, so the refusal
        // must not outlast its run.
        device.Launch(static game =>
        {
            game.ReachMap(withOffers: true);
            game.WaitForWindow<OrvanneWindowController>();
        });
    }
}
