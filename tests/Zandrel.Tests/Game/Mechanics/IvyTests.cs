namespace Zandrel.Tests;

public class IvyTests
{
    // The creature's body is (2, 2) and (3, 2); its legs hold columns 1 and 3 from row 1 to row 4. Swapping (0, 2) left
    // lines up three reds down column 1, two of them on legs. The leg at (4, 3) carries a fetter of its own.
    const string Creature = """
        moves 20
        stars 10 20 30
        colors red green blue yellow purple orange white
        goal gems 99 red
        bar whip undo
        G Y R Y B
        Y R B G B
        G R i Y G
        B G . B Y
        Y B P Gf B
        G Y B Y G
        i = ivy
        f = fetter
        """;

    static readonly (int, int)[] Legs = [(1, 1), (2, 1), (3, 1), (4, 1), (1, 3), (2, 3), (3, 3), (4, 3)];
    static readonly (int, int)[] Body = [(2, 2), (3, 2)];

    static IvyMechanics Ivy(GameDriver game) => Assert.Single(game.Board.ivyMechanicsList);

    /// <summary>No gem of the list stands on the body, and every gem has one view.</summary>
    static void AssertNoGhosts(GameDriver game)
    {
        Assert.All(Body, place => Assert.DoesNotContain(game.Level.gems.list, gem => gem.cell == game.CellAt(place)));
        Assert.Equal(game.Level.gems.list.Count, GemsLayer.gemViews.Count);
        Assert.All(game.Level.gems.list, gem => Assert.True(GemsLayer.gemViews.ContainsKey(gem)));
    }

    /// <summary>The parts on show: each cell view holds at most one picture, of which it shows only its own part.</summary>
    static int Pictures(GameDriver game) =>
        game.Board.cellsLayer.cellViews.Values.Sum(view =>
            view.Node.FindChild(IvyMechanics.IVY_OBJECT_NAME) is { IsActiveInTree: true } picture
                ? picture.Children.Count(part => part.IsActive)
                : 0
        );

    static void Hit(GameDriver game, (int, int) place)
    {
        game.Board.HitCell(game.CellAt(place), fromGem: false);
        game.SettleBoard();
    }

    /// <summary>
    /// The creature holds the board while it comes down, and takes only its own lock: one taken before is still held
    /// after it has opened, and the creature's own is gone.
    /// </summary>
    [Fact]
    public void TheOpeningHoldsOneLockOfItsOwnUntilItEnds() =>
        Launch(static game =>
        {
            game.SkipTitle();
            game.EnterLevel(game.ReadLevel(Creature));
            game.RunUntil(static () => PlayPanel.instance!.HeldLocks.Contains("ivy"));
            game.Board.AddInteractionLock("probe");

            game.RunFor(IvyMechanics.PRESTART_WINDOW_TIME + IvyMechanics.OPEN_ANIMATION_TIME + 0.5f);
            Assert.Equal(["probe"], game.Board.HeldLocks);

            game.Board.RemoveInteractionLock("probe");
            Assert.True(game.Board.interactionAllowed);
            Assert.All(Body, place => Assert.False(game.CellAt(place).enabled));
            Assert.All(Legs, place => Assert.True(game.CellAt(place) is { isUntouchable: true, hasFetter: true }));
            Assert.Equal(9, Pictures(game));
            AssertNoGhosts(game);
        });

    /// <summary>
    /// Only the eighth leg frees the creature, and a freed leg's cell takes hits as any other; a leg's own fetter
    /// outlives it. An undo to before the first move brings
    /// the whole creature back, without the gems that the deal had put under its body, and without touching the lock.
    /// </summary>
    [Fact]
    public void TheEighthLegFreesTheCreatureAndAnUndoBringsItBackWhole() =>
        Launch(static game =>
        {
            game.SkipTitle().boosts[BoostLibrary.ID_CANCEL_TURN] = 1;
            game.StartLevel(Creature);
            var (level, ivy) = (game.Level, Ivy(game));
            Assert.Equal(1, level.IvyGoalCount);

            game.Swap((0, 2), (0, 1));
            Assert.All([(1, 1), (2, 1)], place => Assert.False(game.CellAt(place).isUntouchable));
            var held = Legs.Where(place => game.CellAt(place).mechanics is IvyMechanics).ToList();
            Assert.Equal(2 + held.Count, ivy.involvedCellViewsForRestore.Count);

            foreach (var leg in held.SkipLast(1))
                Hit(game, leg);
            Hit(game, (1, 1));
            Assert.Equal(0, level.IvyCollectedCount);
            Hit(game, held[^1]);

            Assert.Equal(1, level.IvyCollectedCount);
            Assert.Empty(ivy.involvedCellViewsForRestore);
            Assert.True(game.CellAt((4, 3)).hasFetter);
            Assert.All(Body, place => Assert.True(game.CellAt(place) is { enabled: true, isMechanicsBody: false }));
            game.RunFor(1);
            Assert.Equal(0, Pictures(game));

            game.ClickBoost(BoostLibrary.ID_CANCEL_TURN);
            game.SettleBoard();
            game.Board.AddInteractionLock("probe");
            ivy.Reload();
            Assert.Equal(["probe"], game.Board.HeldLocks);
            game.Board.RemoveInteractionLock("probe");

            Assert.Equal(0, level.IvyCollectedCount);
            Assert.Equal(10, ivy.involvedCellViewsForRestore.Count);
            Assert.Equal(8, ivy.leftedCellsCount);
            Assert.All(Legs, place => Assert.Same(ivy, game.CellAt(place).mechanics));
            Assert.All(Body, place => Assert.True(game.CellAt(place) is { enabled: false, isMechanicsBody: true }));
            Assert.Equal(9, Pictures(game));
            AssertNoGhosts(game);
        });

    // The creature stands as on the first board. A purple at (2, 0) would line up column 0 if the leg at (2, 1) could move, and
    // the four blues of row 4 wait for the purple at (4, 2) to go down.
    const string HeldPurple = """
        moves 20
        stars 10 20 30
        colors red green blue yellow purple orange white
        goal gems 99 red
        bar undo
        G Y R Y B
        P R B G B
        G P i Y G
        P G . B Y
        Y B P B B
        G Y B Y G
        i = ivy
        """;

    /// <summary>
    /// After an undo the legs hold their gems before the board looks for moves again: no move on offer, and so no
    /// hint, swaps a gem that a leg holds, and a shuffle leaves those gems where they are. (A match that the shuffle
    /// makes may still take in a leg's gem, which frees the leg as any hit does.)
    /// </summary>
    [Fact]
    public void AfterAnUndoTheLegsHoldTheirGemsForMovesAndShuffles() =>
        Launch(static game =>
        {
            game.SkipTitle().boosts[BoostLibrary.ID_CANCEL_TURN] = 1;
            game.StartLevel(HeldPurple);
            game.Swap((4, 2), (5, 2));
            game.SettleBoard();
            game.ClickBoost(BoostLibrary.ID_CANCEL_TURN);
            game.SettleBoard();

            // A line is offered as partner, mover and base; a combo as its two gems.
            var moving = game.Level.gems.availableTurns.SelectMany(turn => turn.Count == 3 ? [turn[1]] : turn);
            Assert.All(moving, gem => Assert.DoesNotContain((gem.cell!.row, gem.cell.col), Legs));

            var held = Legs.Select(place => game.GemAt(place)).ToList();
            game.Level.gems.StuporShuffle(static _ => { });
            Assert.Equal(held, Legs.Select(place => game.GemAt(place)));
            AssertNoGhosts(game);
        });

    /// <summary>The whip on a leg frees it and leaves the gem that the leg held; on the body it does nothing.</summary>
    [Fact]
    public void TheWhipFreesALegButLeavesItsGem() =>
        Launch(static game =>
        {
            game.SkipTitle().boosts[BoostLibrary.ID_WHIP] = 2;
            game.StartLevel(Creature);
            var held = game.GemAt((1, 3));

            game.ClickBoost(BoostLibrary.ID_WHIP);
            game.TapCell((2, 2));
            game.SettleBoard();
            Assert.Equal(10, Ivy(game).involvedCellViewsForRestore.Count);

            game.TapCell((1, 3));
            game.SettleBoard();

            Assert.Same(held, game.GemAt((1, 3)));
            Assert.False(game.CellAt((1, 3)).isUntouchable);
            Assert.DoesNotContain(IvyMechanics.LinkType.topRight, Ivy(game).involvedCellViewsForRestore);
            Assert.Equal(1, game.SkipTitle().boosts[BoostLibrary.ID_WHIP]);
        });

    [Theory]
    [InlineData(1, 3, true)]
    [InlineData(4, 3, true)]
    [InlineData(4, 2, true)]
    [InlineData(2, 1, false)]
    [InlineData(5, 3, false)]
    public void TheAreaRunsFromTheRowAboveToTheSecondBelow(int row, int col, bool inside) =>
        LaunchBare(game => Assert.Equal(inside, IvyMechanics.IsCellInMechanicArea([new CellData(2, 3)], row, col)));
}
