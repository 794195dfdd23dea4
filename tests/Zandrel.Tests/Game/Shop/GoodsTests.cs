/*
 * Checks the rules by which shop data is read: what a reward shows and lists, what a price keeps,
 * which market items are offered where, which bank id counts as the hour of lives, and when
 * campaigns run. Most tests build the object straight from JSON or an initializer and compare one
 * result. The market and campaign tests run inside LaunchBare, since their answers also depend on
 * the player's data and, for campaigns, on the clock.
 */
namespace Zandrel.Tests;

public sealed class GoodsTests
{
    /// <summary>
    /// A named kind decides the picture whatever the reward holds: five coins asked for as "buff"
    /// give the buff icon. With no kind the contents decide, coins before boosts before buffs, and
    /// an amount of 0 is passed over, so "currency2": 0 with boost 7 shows the boost.
    /// </summary>
    [Theory]
    [InlineData("{}", "", "")]
    [InlineData("{}", "money", "ico_bank_86x86")]
    [InlineData("""{"currency2": 5}""", "buff", "item_22_80x80")]
    [InlineData("""{"currency2": 5, "boost": [{"id": 7}]}""", "", "ico_currency_104x104")]
    [InlineData("""{"currency2": 0, "boost": [{"id": 7}], "buff": [{"id": 1}]}""", "", "item_09_100x100")]
    [InlineData("""{"boost": [{"id": 2}]}""", "", "")]
    [InlineData("""{"boost": [{"id": 2}, {"id": 3}]}""", "", "item_17_75x75")]
    [InlineData("""{"buff": [{"id": 1}, {"id": 11}]}""", "", "item_22_80x80")]
    public void ARewardIsPicturedByItsFirstKind(string json, string kind, string icon) =>
        Assert.Equal(icon, new Drops(Json.Parse(json)).GetIcon(kind));

    [Fact]
    public void ARewardListsMoneyThenBoostsLivesAndBuffs()
    {
        // The JSON names its keys in another order than the expected list, so the order must come
        // from Drops. Distinct counts identify the kinds, and "living": 0 still takes its place as
        // a 0.
        var reward = new Drops(
            Json.Parse(
                """{"buff": [{"id": 1, "count": 4}], "living": 0, "boost": [{"id": 7, "count": 2}], "currency2": 1}"""
            )
        );

        Assert.Equal([1, 2, 0, 4], reward.items.Select(item => item.count));
    }

    [Fact]
    public void APriceHoldsOnlyPositiveAmountsAndReportsTheLastOneSet()
    {
        var price = new Price(Json.Parse("""{"currency2": -5}"""));
        Assert.Empty(price.counts.Keys);

        price.SetManual(CurrencyLibrary.Coins, 30);
        price.SetManual("pearls", 2);
        // Setting 0 changes nothing: the coins stay at 30 and count still reports the 2 pearls set
        // before it.
        price.SetManual(CurrencyLibrary.Coins, 0);

        Assert.Equal((2, 30), (price.count, price.GetCount(CurrencyLibrary.Coins)));
    }

    [Fact]
    public void TheMarketOffersEachItemOnlyWhereItBelongs() =>
        LaunchBare(static game =>
        {
            static MarketLibItem Item(int id, string drops, bool outside = true) =>
                new()
                {
                    id = id,
                    drops = new(Json.Parse(drops)),
                    showInMarket = true,
                    showOutsideMarket = outside,
                };

            game.LoadCatalogs();
            UserData.instance.Init();
            UserData.instance.AddBuff(BuffLibrary.ID_MAX_LIFE);
            const string Whip = """{"boost": [{"id": 1}]}""";
            var market = new MarketLibrary
            {
                items =
                [
                    Item(15, """{"boost": [{"id": 1}, {"id": 6}]}"""),
                    Item(57, Whip, outside: false),
                    Item(19, Whip),
                    Item(11, """{"living": 2}"""),
                    Item(2, """{"living": 2}"""),
                    Item(12, """{"buff": [{"id": 1}]}"""),
                ],
            };

            // Items 15, 57 and 2 remain: 19 is the whip shown outside, 11 gives the same two lives
            // as 2, and 12 gives a buff.
            Assert.Equal([15, 57, 2], market.GetForMarket().Select(item => item.id));
            // Outside the market, 19 is chosen for boost 1 although 15 and 57 come first: 15 also
            // holds boost 6, and 57 is hidden there. The smart lookup picks 57 instead.
            Assert.Equal(
                (19, 57, 2),
                (market.GetItemByBoost(1)?.id, market.GetSmartBoostItemByBoost(1)?.id, market.GetLivePurchase(2)?.id)
            );
            // Boost 6 is found only in the two-boost item 15, which does not count as an offer of
            // that boost.
            Assert.Null(market.GetItemByBoost(6));
        });

    [Theory]
    [InlineData("pack_infinite_1_hour", true)]
    [InlineData("infinite1hour", true)]
    [InlineData("Infinite_1hour", false)]
    public void TheHourOfLivesIsKnownByItsStoreId(string identifier, bool isFound) =>
        Assert.Equal(
            isFound ? identifier : "",
            new BankLibrary { items = [new() { identifier = identifier }] }.GetInfiniteIdentifier()
        );

    [Theory]
    [InlineData(true, 19, "RU", true)]
    [InlineData(false, 19, "RU", false)]
    [InlineData(true, 18, "Russia", false)]
    [InlineData(true, 40, "ru", false)]
    public void CampaignsRunToTheirLastSecondAndThePartnersOnlyForItsAudience(
        bool signedIn,
        int age,
        string country,
        bool seesPartner
    ) =>
        LaunchBare(game =>
        {
            // One timestamp serves as both start and finish, so a campaign is live within that
            // second and over in the next.
            var now = QBExtension.GetTimestamp();
            IntegrationLibItem Campaign(string id, string type) =>
                new()
                {
                    integrationId = id,
                    type = type,
                    dateStart = now,
                    dateFinish = now,
                };
            var campaigns = new IntegrationLibrary
            {
                items =
                [
                    Campaign("fair", "map"),
                    Campaign("tales", "book"),
                    Campaign(QBEvents.LUMESSA_INTEGRATION, "map"),
                ],
            };
            SettingsManager.SetSynchronized(signedIn);
            (UserData.instance.age, UserData.instance.country) = (age, country);

            // "fair" is seen by everyone, "tales" is dropped for its type, and the partner's
            // campaign makes the second only for its audience.
            Assert.Equal(seesPartner ? 2 : 1, campaigns.GetCurrentLiveIntegrations("map").Count);
            game.JumpClock(TimeSpan.FromSeconds(1));
            Assert.Empty(campaigns.GetCurrentLiveIntegrations("map"));
        });
}
