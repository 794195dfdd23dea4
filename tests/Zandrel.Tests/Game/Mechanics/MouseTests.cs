namespace Zandrel.Tests;

public class MouseTests
{
    const string Win = "PlayDone from OnInteractionBecomeAllowed actionsOnMainConditionComplete";

    // Swapping (0, 3) with (1, 3) lines up three reds just ahead of the mouse, and nothing else matches.
    const string RedsAhead = """
        colors red green blue yellow purple orange white
        goal mice 1
        m R R G B Y
        B Y B R G B
        G B Y G B G
        m = mouse
        """;

    static (int col, bool isBody, int locks) Mouse(GameDriver game) =>
        game.Board.mouseMechanicsList is [var mouse]
            ? (mouse.mouseCell.col, mouse.mouseCell.isMechanicsBody, mouse.mouseCell.lockCount)
            : (-1, false, -1);

    /// <summary>
    /// The cheese lies right of the run of enabled cells that starts at the mouse, so a hole ends the row for it. The
    /// mouse that gets there on the last move wins the level.
    /// </summary>
    [Theory]
    [InlineData("m R R G #  #", 4)]
    [InlineData("m R R G #  B", 4)]
    public void AMouseThatReachesTheCheeseOnTheLastMoveWins(string firstRow, int cheeseCol) =>
        Launch(game =>
        {
            game.StartLevel("moves 1\nstars 10 20 30\n" + RedsAhead.Replace("m R R G B Y", firstRow));
            var cheese = game.Board.mouseMechanicsList[0].cheese.Node;
            Assert.Equal(new(cheeseCol * PlayPanel.CELL_WIDTH, 0), cheese.Position.AsVector2());

            game.Drag(game.PixelOfCell((0, 3)), game.PixelOfCell((1, 3)));
            game.RunUntil(() => LevelScene.playDone);

            Assert.Equal(1, game.Level.MousesCollectedCount);
            Assert.Contains(game.Logged, entry => entry.Message == Win);
            Assert.Empty(game.Board.mouseMechanicsList);
            Assert.False(cheese.IsAlive());
            Assert.False(game.CellAt((0, 3)).isMouse);
        });

    /// <summary>
    /// A gem stops the claim, and the walk is saved once it ends; or the mouse takes the cheese while other goals are
    /// open. Either way an undo puts the mouse and its cheese back at the start, and the goal's count with them.
    /// </summary>
    [Theory]
    [InlineData("m R R G B Y", 1, 0)]
    [InlineData("m R R G # #", 0, 1)]
    public void AnUndoBringsTheMouseBackFromItsWalk(string firstRow, int micePlaying, int collected) =>
        Launch(game =>
        {
            game.SkipTitle().boosts[BoostLibrary.ID_CANCEL_TURN] = 1;
            var board = RedsAhead.Replace("goal mice 1", "goal gems 99 green").Replace("m R R G B Y", firstRow);
            game.StartLevel("moves 9\nstars 10 20 30\nbar undo\n" + board);
            var saves = game.Board.saveList.Count;

            game.Swap((0, 3), (1, 3));
            game.SettleBoard();
            Assert.Equal(micePlaying, game.Board.mouseMechanicsList.Count);
            Assert.Equal(collected, game.Level.MousesCollectedCount);
            if (micePlaying == 1)
                Assert.Equal((3, true, 1), Mouse(game));
            Assert.Equal(saves + 1, game.Board.saveList.Count);
            Assert.All([1, 2], col => Assert.Equal(0, game.CellAt((0, col)).lockCount));

            game.ClickBoost(BoostLibrary.ID_CANCEL_TURN);
            game.SettleBoard();
            Assert.Equal((0, true, 1), Mouse(game));
            Assert.False(game.CellAt((0, 3)).isMouse);
            Assert.Equal(0, game.Level.MousesCollectedCount);
            Assert.Single(game.Board.Node.FindAllBelow<MouseView>());
            Assert.Single(game.Board.Node.FindAllBelow<MouseMechanicsCheese>());
        });

    // The mouse of row 2, which comes on to the board last, has three reds ahead once (2, 3) swaps down, and the blocks
    // keep the refill out of their cells; the mouse of row 0 stays where it is.
    const string TwoMice = """
        moves 9
        stars 10 20 30
        colors red green blue yellow purple orange white
        goal mice 2
        m Y B G P Y
        x x x x x x
        m R R G # #
        B Y B R G B
        G B Y G B G
        m = mouse
        x = block
        """;

    /// <summary>The board stays small enough for the cheese of the mice still on their way, whichever mouse went.</summary>
    [Fact]
    public void TheBoardLeavesRoomForTheCheeseAfterAMouseHasGone() =>
        Launch(static game =>
        {
            game.StartLevel(TwoMice);
            Assert.Equal(2, game.Board.mouseMechanicsList[^1].mouseCell.row);
            var camera = GlobalSceneManager.instance.mainCamera;
            game.TurnWindow();
            game.WaitForLevel();
            var zoom = camera.Zoom;
            game.TurnWindow();
            game.WaitForLevel();

            game.Swap((2, 3), (3, 3));
            game.SettleBoard();
            Assert.Equal(1, game.Level.MousesCollectedCount);
            game.TurnWindow();
            game.WaitForLevel();

            Assert.Equal(zoom, camera.Zoom);
        });
}
