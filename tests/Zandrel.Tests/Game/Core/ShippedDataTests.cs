/*
 * Checks the shipped game data against assumptions that the compiler cannot see, so an edit to the
 * data that breaks one fails here and not in play. Most tests load the catalogs through
 * game.LoadCatalogs and compare rows across them; the key check reads the raw JSON, because a key
 * without a field leaves no trace in the loaded objects. Constants and KeysOf collect names by
 * reflection and recursion, so new constants and nested objects are covered without changing the
 * tests.
 */
using System.Reflection;

namespace Zandrel.Tests;

/// <summary>Holds content/data to what the game takes for granted.</summary>
public sealed class ShippedDataTests
{
    [Fact]
    public void EveryKeyNamesAField() =>
        LaunchBare(static game =>
        {
            var json = ShippedJson();
            var reader = new RecordReader();
            reader.Read<LibraryAsset>(json);
            // The reader passes over a key that matches no field, so a misspelt key would silently
            // leave the field at its default.
            Assert.Empty(reader.UnknownKeys);

            // Rewards, prices and needs read their own forms, and pass over what they do not know.
            string[] rewardKeys = ["currency2", "boost", "living", "buff"];
            // The JSON is parsed a second time as a plain tree, since the reader cannot report
            // unknown keys inside these three forms.
            var root = JsonNode.Parse(json);
            Assert.All(KeysOf(root, "drops", "defaultDrops"), key => Assert.Contains(key, rewardKeys));
            Assert.All(KeysOf(root, "price", "mobilePrice"), key => Assert.Equal("currency2", key));
            Assert.All(KeysOf(root, "needs"), key => Assert.True(key is "levels_completed" or "total_stars", key));
        });

    [Fact]
    public void EveryIdThatTheCodeFixesHasItsRow() =>
        LaunchBare(static game =>
        {
            var data = game.LoadCatalogs().Library;

            // The ids come from the ID_ constants of each catalog, so adding a constant without a
            // row fails here.
            Assert.All<BaseLibrary>(
                [data.gem, data.cellElement, data.boost, data.buff],
                catalog => Assert.All(Constants(catalog, "ID_"), id => Assert.NotNull(catalog.GetBaseItem(id)))
            );
            // Each kind needs at least one wall text except TYPE_GIVE_LIVING, which is left out of
            // the check.
            Assert.All(
                Constants(data.virality, "TYPE_").Except([ViralityLibrary.TYPE_GIVE_LIVING]),
                type => Assert.NotEmpty(data.virality.GetByType(type)!.wall_text_array)
            );
            Assert.Equal([6, 10, 11, 18, 19], data.gem.guidableGemList);
            Assert.Equal(CurrencyLibrary.Coins, data.currency[CurrencyLibrary.CoinsId].name);
            Assert.True(data.buff[BuffLibrary.ID_INFINITY_LIFE_ONE_HOUR].isInfinityLifeOneHour);
            Assert.Equal([1, 2, 3, 4, 5], data.dailyBonus.items.Select(gift => gift.day));
            // Ordered by the number of videos, the steps must carry the ids 1 to 7 in that same
            // order.
            Assert.Equal(
                [1, 2, 3, 4, 5, 6, 7],
                data.videoAds.items.OrderBy(step => step.videosCount).Select(step => step.id)
            );
        });

    [Fact]
    public void EveryLayeredObstacleWearsDownWithinItsGroup() =>
        LaunchBare(static game =>
        {
            // In each group the first layer leads to 0 and every later one to the id before it:
            // layers 31, 32 and 33 would have to name 0, 31 and 32. An empty group fails too, as
            // the expected list always starts with 0.
            var elements = game.LoadCatalogs().Library.cellElement;

            Assert.All(
                [
                    elements.shellItems,
                    elements.colorShellItems,
                    elements.blockItems,
                    elements.chestItems,
                    elements.dirtItems,
                ],
                group =>
                    Assert.Equal(
                        [0, .. group.SkipLast(1).Select(layer => layer.id)],
                        group.Select(layer => layer.nextCellElement)
                    )
            );
        });

    [Fact]
    public void WhateverTheGameOffersIsOnSale() =>
        LaunchBare(static game =>
        {
            var data = game.LoadCatalogs().Library;
            int[] continueBoosts = [12, 4, 22, 26, 30];
            var levelBoosts = data.level.items.SelectMany(level =>
                level.boostBeforeStarts.Concat(level.boostAfterStarts)
            );
            // The highest number of lives is 5 plus the bonus of the buff, and a purchase must
            // exist for each count from 1 up to it.
            var mostLives = 5 + data.buff[BuffLibrary.ID_MAX_LIFE].bonus.maxLiving;

            // A missing market item gives null, and null > 0 is false, so this catches both an
            // absent item and a price of zero.
            Assert.All(
                continueBoosts.Concat(levelBoosts),
                id => Assert.True(data.market.GetItemByBoost(id)?.price.count > 0)
            );
            Assert.All(
                data.smartBoost.items,
                rule => Assert.True(data.market.GetSmartBoostItemByBoost(rule.boost_id)?.smartBoostPriceMobile > 0)
            );

            // The board would look for gem kinds 4, 7 and 14 there: the colour bomb, the coin and the garbage.
            Assert.DoesNotContain(data.smartBoost.items, rule => !rule.condition && rule.element_id is 4 or 7 or 14);
            Assert.All(Enumerable.Range(1, mostLives), lives => Assert.NotNull(data.market.GetLivePurchase(lives)));
            Assert.All(data.market.GetForMarket(), item => Assert.NotEmpty(item.GetSpriteName()));
            // A segment without a bank product would leave its players with nothing to buy.
            Assert.All(
                data.target.items,
                segment => Assert.Contains(data.bank.items, product => product.targetId == segment.id)
            );
            // Each segment is tried alone, so none may depend on another one to get its drop.
            Assert.All(data.target.totalItems, segment => Assert.NotNull(data.catchMe.GetDropByTargeting([segment])));
            Assert.NotEmpty(data.bank.GetByIdentifier(data.bank.GetInfiniteIdentifier())!.drops.GetBuffItems());
        });

    [Fact]
    public void EveryRewardGivesSomethingThatExists() =>
        LaunchBare(static game =>
        {
            var data = game.LoadCatalogs().Library;
            Drops[] rewards =
            [
                .. data.market.items.Select(item => item.drops),
                .. data.dailyBonus.items.Select(gift => gift.drops),
                .. data.videoAds.items.Select(step => step.drops),
                .. data.integration.items.Select(campaign => campaign.drops),
                .. data.catchMe[CatchMeLibrary.SettingsId]
                    .drops.tDrops.SelectMany(segment => segment.list, (_, entry) => entry.drops),
                data.goal[1].drops,
                data.virality[2].drops,
                data.virality[20].drops,
            ];

            // Min throws on an empty list, so a reward without items fails as well as one with a
            // count of zero.
            Assert.All(rewards, reward => Assert.True(reward.items.Min(item => item.count) > 0));
            // A reward only names its boosts and buffs by id, so each id is looked up in the
            // catalog that defines it.
            Assert.All(
                rewards.SelectMany(reward => reward.GetBoostItems()),
                boost => Assert.NotNull(data.boost.GetItem(boost.libItem))
            );
            Assert.All(
                rewards.SelectMany(reward => reward.GetBuffItems()),
                buff => Assert.NotNull(data.buff.GetItem(buff.id))
            );
        });

    [Fact]
    public void EveryLevelLiesInAZoneOfItsMap() =>
        LaunchBare(static game =>
        {
            var data = game.LoadCatalogs().Library;

            // A level that lies in no zone yields 0, which fails unless its map lists a zone 0.
            Assert.All(
                data.level.items,
                level => Assert.Contains(data.zone.GetByLevel(level.id)?.id ?? 0, data.map[level.globalMapID].zones)
            );
            Assert.All(data.zone.items, zone => Assert.NotNull(data.map.GetByZone(zone.id)));
            // A zone refers to its quests by id, and each of those must have a row.
            Assert.All(
                data.zone.items.SelectMany(zone => zone.questLevels),
                id => Assert.NotNull(data.levelQuest.GetItem(id))
            );
            Assert.All(data.map.items, map => Assert.NotNull(data.bundle.GetItemByMap(map.id)));
        });

    [Fact]
    public void EveryKeyThatThePlayerSeesHasAText() =>
        LaunchBare(static game =>
        {
            var data = game.LoadCatalogs().Library;
            // Only a market description may be empty, and it is filtered out. An empty key from
            // any other source stays in the list and is checked like the rest.
            string[] keys =
            [
                .. data.boost.items.SelectMany(boost => new[] { boost.title, boost.description }),
                .. data.buff.items.SelectMany(buff => new[] { buff.title, buff.description }),
                .. data.market.items.Select(item => item.description).Where(key => key.Length > 0),
                .. data.virality.items.SelectMany(kind => kind.wall_text_array.Concat(kind.virality_text_array)),
                .. Titles([
                    .. data.market.items,
                    .. data.bank.items,
                    .. data.map.items,
                    .. data.zone.items,
                    .. data.integration.items,
                ]),
            ];

            // The key is also the failure message, so a failing run names the text that is
            // missing.
            Assert.All(keys, key => Assert.True(LocaleManager.instance.HasItem(key), key));
        });

    static byte[] ShippedJson() =>
        Bundle.FromBytes(Resources.GetBytes(GameData.PackagedBundle))!.GetBytes(GameData.LibraryEntry);

    static IEnumerable<string> Titles(BaseLibItem[] rows) => rows.Select(row => row.title);

    /// <summary>
    /// Constants count as static fields, so they are read without an instance. Only public ones
    /// declared in the catalog's own class are found, and the cast throws if a constant with the
    /// prefix is not an int.
    /// </summary>
    static IEnumerable<int> Constants(BaseLibrary catalog, string prefix) =>
        catalog
            .GetType()
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.Name.StartsWith(prefix, StringComparison.Ordinal))
            .Select(field => (int)field.GetValue(null)!);

    /// <summary>The keys of every object, at any depth, that is stored under one of these names.</summary>
    static IEnumerable<string> KeysOf(JsonNode? node, params string[] names) =>
        node.Members()
            .Where(member => names.Contains(member.Key))
            .SelectMany(member => member.Value.Members().Select(inner => inner.Key))
            .Concat(
                node.Members()
                    .Select(member => member.Value)
                    .Concat(node.Items())
                    .SelectMany(child => KeysOf(child, names))
            );
}
