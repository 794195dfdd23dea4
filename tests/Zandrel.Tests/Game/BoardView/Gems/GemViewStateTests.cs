/*
 * Starts small boards in the running game and checks what a gem's view shows after the gem
 * changes, blasts once, breaks or is shuffled. Each test writes the gem it needs into the text of
 * Board, and the gem tests reach the view through the static GemsLayer.gemViews. Overlays and
 * bursts come from shared pools, whose active clips InUse counts for the whole board, so the
 * expected numbers hold only while no other gem there uses the same pool.
 */
namespace Zandrel.Tests;

public class GemViewStateTests
{
    // The board has a move in its bottom row, so that it starts without a shuffle.
    const string Board = """
        R G B Y
        Y P R G
        G B Y P
        R R B R
        """;

    // A gem that changes kind hands back the stripes, ring or token of the old one and shows the new.
    [Theory]
    [InlineData("R*", GemLibrary.ID_CAT_BOMB, typeof(CatbombGemViewState))]
    [InlineData("@", GemLibrary.ID_CAT_BOMB, typeof(CatbombGemViewState))]
    [InlineData("R|", GemLibrary.ID_CAT_BOMB, typeof(CatbombGemViewState))]
    [InlineData("R-", GemLibrary.ID_BOMB, typeof(BombGemViewState))]
    public void ATransformedGemReturnsTheOverlaysOfItsOldKind(string gem, int kind, Type state) =>
        Launch(game =>
        {
            // Only the second row holds "P R G", so the special gem replaces its third gem, at row
            // 1, column 2 counted from zero.
            game.StartLevel(Board.Replace("P R G", $"P {gem} G"));
            var transformed = game.GemAt((1, 2))!;

            game.Board.TransformGem(transformed, GemLibrary.instance[kind], false);

            var view = GemsLayer.gemViews[transformed];
            Assert.IsType(state, view.State);
            var effects = ContentHelper.instance.specialEffect;
            // Only a plain bomb keeps an overlay from these three pools, so "R-" turned into a
            // bomb gives (1, 0, 0) and a cat bomb gives (0, 0, 0).
            Assert.Equal(
                (kind == GemLibrary.ID_BOMB ? 1 : 0, 0, 0),
                (InUse(effects.bombFront), InUse(effects.lineFront), InUse(effects.colorBombToken))
            );
            Assert.Equal(kind == GemLibrary.ID_CAT_BOMB, view.Node.FindChild("Catbomb") is not null);
        });

    // A bomb or colour bomb that blasts once waits for its second blast in the same clip it showed before.
    [Theory]
    [InlineData("R*", typeof(SecondaryBombGemViewState), 1)]
    [InlineData("@", typeof(SecondaryColorBombGemViewState), 0)]
    public void ABombThatBlastedOnceKeepsItsClipForTheSecondBlast(string gem, Type state, int explosions) =>
        Launch(game =>
        {
            game.StartLevel(Board.Replace("P R G", $"P {gem} G"));
            var transformed = game.GemAt((1, 2))!;
            var view = GemsLayer.gemViews[transformed];
            // The clip is taken before ShowTransformation, which puts a new state object in
            // view.State; the new state must carry the same clip on.
            var clip = view.State!.mc;

            view.ShowTransformation();

            Assert.IsType(state, view.State);
            Assert.Same(clip, view.State!.mc);
            Assert.True(clip!.Node.IsActive && clip.isPlaying);
            var effects = ContentHelper.instance.specialEffect;
            // The bomb drops its front ring and sets off one explosion, while the colour bomb sets
            // off none from this pool.
            Assert.Equal((0, explosions), (InUse(effects.bombFront), InUse(effects.explosion)));
        });

    // A matched gem breaks into chips of its own colour, whichever colour the pooled burst showed before.
    [Theory]
    [InlineData("R", 1)]
    [InlineData("B", 5)]
    public void AMatchedGemBurstsIntoChipsOfItsOwnColour(string colour, int colourId) =>
        Launch(game =>
        {
            // For "B" the bottom row becomes "B B Y B"; dragging the Y to the right end brings
            // three B together, hence three bursts.
            game.StartLevel(Board.Replace("R R B R", $"{colour} {colour} Y {colour}"));
            var bursts = ContentHelper.instance.specialEffect.boom;

            game.Drag(game.PixelOfCell((3, 2)), game.PixelOfCell((3, 3)));
            game.RunUntil(() => InUse(bursts) == 3);

            var chips = bursts
                .Clips.Where(clip => clip.Node.IsActive)
                .SelectMany(clip =>
                    clip.layers.Where(layer => layer.Key.StartsWith("shards", StringComparison.Ordinal))
                )
                .SelectMany(layer => layer.Value.objects)
                .Select(chip => chip.sprite!.Sprite!.Name)
                .ToList();
            // The three bursts hold 27 chips between them. A blue gem's chips must have names such
            // as shard_5_2, with the colour id in the middle.
            Assert.Equal(27, chips.Count);
            Assert.All(chips, name => Assert.Matches($"^shard_{colourId}_[123]$", name));
        });

    [Fact]
    public void AShuffleWhirlWithNoGemToMoveCallsBackAtOnce() =>
        Launch(static game =>
        {
            game.StartLevel(Board);
            var (views, calls) = (GemsLayer.gemViews, 0);
            // The static dictionary is put back before the assertion, so that a failed count does
            // not leave it empty for later code.
            GemsLayer.gemViews = [];

            // No frame is stepped after these calls, so calls reaches 2 only if both callbacks run
            // inside the calls themselves.
            game.Board.gemsLayer.WhirlInShuffleGems(70, 70, () => calls++);
            game.Board.gemsLayer.WhirlOutShuffleGems(70, 70, () => calls++);

            GemsLayer.gemViews = views;
            Assert.Equal(2, calls);
        });

    static int InUse(MovieClipPoolHelper pool) => pool.Clips.Count(clip => clip.Node.IsActive);
}
