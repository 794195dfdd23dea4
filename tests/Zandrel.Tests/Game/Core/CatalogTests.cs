/*
 * Checks the lookup rules of the game's data classes, from dictionaries and gem pairs to offers
 * and sprite names. Tests that need only plain objects build them directly, while those that touch
 * shared libraries or the loaded catalogs run inside LaunchBare. Where a result is read through
 * static or shared state, the hand-made data goes through Init first, so that call has to stay
 * ahead of the assertions.
 */
using static Zandrel.Game.GemLibrary;

namespace Zandrel.Tests;

public sealed class CatalogTests
{
    [Fact]
    public void AStoredDictionaryKeepsItsOrderThroughChanges()
    {
        var counts = new ConditionDict.IntIntDict { list = [new(3, 30), new(1, 10), new(2, 20)] };

        // From 3, 1, 2 the first removal leaves 3, 2; removing the absent 404 changes nothing; 4
        // is new and goes to the end; 3 is overwritten where it stands.
        counts.Remove(1);
        counts.Remove(404);
        counts.Set(4, 40);
        counts.Set(3, 33);

        Assert.Equal([(3, 33), (2, 20), (4, 40)], counts.Keys.Zip(counts.Values));
        Assert.Equal(counts.Values, counts.list.Select(pair => pair.Value));
        // A missing key reads as 0, and ContainsKey hands back the stored pair rather than a bool.
        Assert.Equal((0, 40), (counts.GetValue(1), counts.ContainsKey(4)?.Value));
    }

    [Theory]
    [InlineData(ID_LINE, ID_LINE, true)]
    [InlineData(ID_LINE, ID_BOMB, true)]
    [InlineData(ID_LINE, ID_SIMPLE, false)]
    [InlineData(ID_COLOR_BOMB, ID_BIRD, true)]
    [InlineData(ID_COLOR_BOMB, ID_COLOR_BOMB, true)]
    [InlineData(ID_COLOR_BOMB, ID_CLEW, false)]
    [InlineData(ID_COLOR_BOMB, ID_MOUSE, false)]
    [InlineData(ID_COIN, ID_MOUSE, true)]
    [InlineData(ID_SIMPLE, ID_SIMPLE, false)]
    public void TwoKindsCombineInEitherOrder(int first, int second, bool combine)
    {
        // Colour alone does not decide a pair: the clew and the bird are both coloured here, yet
        // only the bird combines with a colour bomb.
        static GemLibItem Kind(int id) =>
            new() { id = id, isColored = id is not (ID_COLOR_BOMB or ID_COIN or ID_MOUSE) };
        var gems = new GemLibrary();

        Assert.Equal(combine, gems.TestItemsCanMakeComboSwap(Kind(first), Kind(second)));
        Assert.Equal(combine, gems.TestItemsCanMakeComboSwap(Kind(second), Kind(first)));
    }

    [Fact]
    public void AnElementBelongsToAGroupOnlyByItsWholeId() =>
        LaunchBare(static game =>
        {
            new Controls
            {
                shellIDs = "1,2",
                colorShellCellElementIDs = "40",
                blockIDs = "14,7",
            }.Init();
            // Ids 1 and 4 are here because their digits also occur inside "14" and "40": a search
            // of the raw text would wrongly count 1 as a block.
            var elements = new[] { 1, 4, 7, 14, 40 }.Select(id => new CellElementLibItem { id = id }).ToList();

            // Shells come from both shell lists, which is why 40 belongs with 1.
            Assert.Equal([1, 40], elements.Where(element => element.isShell).Select(element => element.id));
            Assert.Equal([7, 14], elements.Where(element => element.isBlock).Select(element => element.id));
        });

    [Fact]
    public void SmartBoostRangesIncludeBothEnds()
    {
        // One counter and two ranges give a single quota: "2" goes with "0-50", and "51-99" has no
        // counter to go with.
        var quota = Assert.Single(new Controls().GetSmartBoostShowRange(["2"], ["0-50", "51-99"]));

        Assert.Equal((2, "[0 - 50]"), (quota._counter, quota._range.ToString()));
        Assert.Equal([false, true, true, false], new[] { -1, 0, 50, 51 }.Select(quota._range.ContainsValue));
        Assert.True(new Controls.Range<int>(10, 50).IsInsideRange(quota._range));
        // A range whose ends are reversed is not contained, though 20 and 10 both lie between 0
        // and 50.
        Assert.False(quota._range.ContainsRange(new(20, 10)));
    }

    [Fact]
    public void TheHourOfLivesTakesTheIdThatTheDataGivesIt() =>
        LaunchBare(static game =>
        {
            static BuffLibItem Endless(int id, int seconds) =>
                new()
                {
                    id = id,
                    time = seconds,
                    bonus = { isInfiniteLives = true },
                };

            // Items 9 and 12 both last 3600 seconds, and the earlier one must give the id; 11 is a
            // second short.
            new BuffLibrary { items = [Endless(9, 3600), Endless(11, 3599), Endless(12, 3600)] }.Init();

            Assert.Equal(9, BuffLibrary.ID_INFINITY_LIFE_ONE_HOUR);
        });

    [Fact]
    public void ThePlayersSegmentsChooseTheOfferAndTheChaseReward() =>
        LaunchBare(static game =>
        {
            var data = game.LoadCatalogs().Library;
            var level = new LevelLibItem { id = 1 };
            new LevelLibrary { items = [level] }.Init();
            UserData.instance.Init();

            (int Offer, int Chase) SegmentsAt(int dot, int paid)
            {
                (level.dotID, UserData.instance.paidSum) = (dot, paid);
                // The offer rests on a single target id, but the chase reward is chosen from all
                // the suitable targets, so the two can change at different points.
                return (
                    data.target.FindTargetId(),
                    data.catchMe.GetDropByTargeting(data.target.FindAllSuitableItems())!.targeting_id
                );
            }

            // Reaching dot 10 moves the offer from 0 to 1 and a payment moves it to 2, while the
            // chase reward changes only between dots 60 and 61.
            Assert.Equal(
                [(0, 11), (1, 11), (2, 11), (1, 12)],
                [SegmentsAt(9, 0), SegmentsAt(10, 0), SegmentsAt(60, 1), SegmentsAt(61, 0)]
            );
        });

    [Fact]
    public void TheFirstSpriteOfANameKeepsItUntilTheRegistryIsCleared() =>
        LaunchBare(static game =>
        {
            var first = new Sprite("star", new Texture(1, 1, 1, () => []), default);
            SpriteLibrary.AddSprite(first);
            // The copy has the same name but is another object, so Assert.Same below shows which
            // of the two was kept.
            SpriteLibrary.AddSprite(first with { Pivot = default });
            SpriteLibrary.AddAtlas("Atlases/NoSuchAtlas");
            Assert.Same(first, SpriteLibrary.TryGetSprite("star"));

            SpriteLibrary.ClearAll();
            Assert.Null(SpriteLibrary.TryGetSprite("star"));
        });
}
