namespace Zandrel.Tests;

public class WhirlTests
{
    // Swapping (4, 4) with (5, 4) lines up three greens in the bottom right; the columns that fall hold no whirl and no
    // line gem. Whirls sit at (0, 0) and (2, 2); three line gems wait at (1, 0), (3, 1) and (4, 2).
    const string Eddies = """
        moves 20
        bar undo fluger
        Rw G  B  Y P O
        Y- R  P  R G B
        B  O  Gw P Y R
        G  P| R  O B Y
        P  Y  O- B G R
        O  B  Y  G P G
        w = whirl
        """;

    static readonly (int, int)[] Starts = [(0, 0), (2, 2)];
    static readonly (int, int)[] LineGems = [(1, 0), (3, 1), (4, 2)];

    static void Start(GameDriver game, string level = Eddies)
    {
        var boosts = game.SkipTitle().boosts;
        boosts[BoostLibrary.ID_CANCEL_TURN] = boosts[BoostLibrary.ID_FLUGER] = 1;
        game.StartLevel(level);
    }

    /// <summary>The cells with a whirl, each checked to show exactly one whirl of its own.</summary>
    static (int, int)[] Whirls(GameDriver game)
    {
        var cells = game.Level.cells.list.Where(static cell => cell.hasWhirl).ToArray();
        var shown = Stage.FindAll<WhirlController>().Where(static whirl => whirl.Node.IsActiveInTree).ToArray();
        Assert.Equal(cells.Length, shown.Length);
        foreach (var cell in cells)
            Assert.True(
                PlayPanel.instance!.cellsLayer.cellViews[cell].whirlController is { Node.IsActiveInTree: true }
            );
        return [.. cells.Select(static cell => (cell.row, cell.col))];
    }

    [Fact]
    public void AfterAMoveEachWhirlHopsOntoItsOwnSpecialGemAndUndoPutsThemBack() =>
        Launch(static game =>
        {
            Start(game);
            Assert.Equal(Starts, Whirls(game));

            game.Swap((4, 4), (5, 4));
            var landed = Whirls(game);
            Assert.Equal(2, landed.Length);
            Assert.Subset(LineGems.ToHashSet(), landed.ToHashSet());

            game.ClickBoost(BoostLibrary.ID_CANCEL_TURN);
            game.SettleBoard();
            game.RunFor(1);
            Assert.Equal(Starts, Whirls(game));
        });

    /// <summary>
    /// With as many special gems as whirls, all taken, the first whirl leaves for a plain gem, so that the whirls do
    /// not just trade places; the second takes the cell that the first has left.
    /// </summary>
    [Fact]
    public void WhirlsOnTheOnlySpecialGemsDoNotJustTradePlaces() =>
        Launch(static game =>
        {
            Start(
                game,
                Eddies
                    .Replace("Rw", "R ")
                    .Replace("Gw", "G ")
                    .Replace("Y-", "y ")
                    .Replace("P|", "z ")
                    .Replace("O-", "O ") + "\ny = yellow, line-across, whirl\nz = purple, line-down, whirl"
            );
            game.Swap((4, 4), (5, 4));

            var landed = Whirls(game);
            Assert.Equal(2, landed.Length);
            Assert.Contains((1, 0), landed);
            Assert.DoesNotContain((3, 1), landed);
            Assert.True(game.GemAt(landed.Single(cell => cell != (1, 0)))!.IsSimple);
        });

    [Fact]
    public void AWhirlHoldsItsGemAndABlastTakesTheWhirlInsteadOfTheGem() =>
        Launch(static game =>
        {
            Start(game);
            var held = game.GemAt((2, 2));

            game.Swap((2, 2), (2, 3));
            Assert.Same(held, game.GemAt((2, 2)));
            Assert.Equal(20, game.MovesLeft);

            game.Board.HitCellByFX(game.CellAt((2, 2)), 1);
            game.SettleBoard();
            game.RunFor(1.5f);
            Assert.Equal([(0, 0)], Whirls(game));
            Assert.Same(held, game.GemAt((2, 2)));
        });

    /// <summary>Dirt keeps its whirl in place: the whirl neither hops nor takes a blast, which wears the dirt instead.</summary>
    [Fact]
    public void AWhirlUnderDirtStaysAndLetsTheDirtTakeTheBlast() =>
        Launch(static game =>
        {
            Start(game, Eddies.Replace("Gw", "d ") + "\nd = green, whirl, dirt 2");
            var buried = game.CellAt((2, 2));
            var layers = buried.dirt;

            game.Swap((4, 4), (5, 4));
            var landed = Whirls(game);
            Assert.Contains((2, 2), landed);
            Assert.DoesNotContain((0, 0), landed);

            game.Board.HitCellByFX(buried, 1);
            game.SettleBoard();
            game.RunFor(1.5f);
            Assert.Contains((2, 2), Whirls(game));
            Assert.NotSame(layers, buried.dirt);
        });

    /// <summary>The vane blows every whirl away, and neither the chance nor an undo brings one back.</summary>
    [Fact]
    public void TheVaneBlowsEveryWhirlAwayForGood() =>
        Launch(static game =>
        {
            Start(game, Eddies.Replace("moves 20", "moves 20\nwhirls chance 100%"));
            game.Swap((4, 4), (5, 4));

            game.ClickBoost(BoostLibrary.ID_FLUGER);
            game.SettleBoard();
            game.RunFor(1.5f);
            Assert.Empty(Whirls(game));
            Assert.Equal(0, game.SkipTitle().boosts[BoostLibrary.ID_FLUGER]);

            game.ClickBoost(BoostLibrary.ID_CANCEL_TURN);
            game.SettleBoard();
            game.RunFor(1);
            Assert.Empty(Whirls(game));
            Assert.True(game.Board.interactionAllowed);
        });

    /// <summary>A chance of 40% makes its whirl on the third move, when each move reaches the step once.</summary>
    [Fact]
    public void TheChanceAddsUpUntilItMakesAWhirl() =>
        Launch(static game =>
        {
            Start(game, "whirls chance 40%\n" + Eddies);
            var whirls = game.Board.whirlsManager!;
            List<bool> made = [];
            for (var move = 0; move < 3; move++)
            {
                whirls.isPlayerTurnEnded = true;
                made.Add(whirls.CreateNewWhirlInRandomCell());
            }
            Assert.Equal([false, false, true], made);
            Assert.Equal(0.2f, whirls.creationPeriod, 3);
            Assert.Equal(3, whirls.createdWhirlsTotalCount);
            Assert.Equal(3, Whirls(game).Length);
        });
}
