/*
 * Checks a treasure chest from the hits that wear down its layers to the treasures that fly out
 * and land. The tests drive a launched game: they lay out a small board from text, hit or remove a
 * chest, then step frames until the treasures are on the stage or gone from it. Opening and
 * landing are separate moments, so counts and views are read between the two as well as at the
 * end. The Ballistics test needs no board and throws bare nodes.
 */
namespace Zandrel.Tests;

public class ChestTests
{
    // Swapping (0, 2) with (1, 2) lines up three reds beside the chest at (0, 3); the other chest shares the goal.
    const string TwoChests = """
        moves 20
        goal treasures 6
        bar undo
        R R Y c
        B G R P
        G B Y G
        Y G B c
        c = chest 1
        """;

    /// <summary>
    /// The goal's six treasures are split over two chests, so opening one yields three. The level
    /// counts those three while they are still in flight, but raises its event once for the whole
    /// batch.
    /// </summary>
    [Fact]
    public void AnOpenedChestCountsAtOnceAnnouncesWhenItsTreasuresLandAndUndoLocksItAgain() =>
        Launch(static game =>
        {
            var user = game.SkipTitle();
            user.boosts[BoostLibrary.ID_CANCEL_TURN] = 1;
            game.StartLevel(TwoChests);
            var level = game.Level;
            var announced = 0;
            level.onChestTreasureCollectedCountChange += () => announced++;

            game.Swap((0, 2), (1, 2));
            game.RunUntil(() => game.CellAt((0, 3)).chest is null);
            game.RunUntil(() => Stage.FindAll<ChestTreasure>().Count == 3);
            Assert.Equal((3, 1, 0), (level.currentChestTreasureCount, level.cells.currentChestCount, announced));
            // They make for the chest goal's widget, which the goal panel names after its icon.
            var widget = Stage.FindNode(ChestViewController.GoalWidgetName)!.WorldPosition;
            Assert.All(
                Stage.FindAll<ChestTreasure>(),
                treasure => Assert.Equal(GantryHelper.GANTRYToSpr2dWorldPoint(widget), treasure.secondPoint)
            );

            game.SettleBoard();
            // The event count is read only after the last treasure has left the stage; a count of
            // 3 here would mean one announcement per treasure instead of one per chest.
            game.RunUntil(() => Stage.FindAll<ChestTreasure>().Count == 0);
            Assert.Equal(1, announced);
            Assert.Null(game.Board.cellsLayer.cellViews[game.CellAt((0, 3))].chestVC);

            game.ClickBoost(BoostLibrary.ID_CANCEL_TURN);
            game.SettleBoard();

            // Undo must restore the model and the view together: the collected count goes from 3
            // back to 0, the chest count from 1 to 2, and the stack again holds one share for each
            // closed chest.
            Assert.NotNull(game.CellAt((0, 3)).chest);
            Assert.NotNull(game.Board.cellsLayer.cellViews[game.CellAt((0, 3))].chestVC);
            Assert.Equal(
                (0, 2, 2),
                (level.currentChestTreasureCount, level.cells.currentChestCount, level.treasureCountStack!.Count)
            );
        });

    /// <summary>What shows of the chest after that many hits: its element, its chains and its lock.</summary>
    [Theory]
    [InlineData(3, 0, 28, true, true)]
    [InlineData(3, 1, 27, false, true)]
    [InlineData(3, 2, 26, false, false)]
    [InlineData(2, 0, 27, false, true)]
    [InlineData(1, 0, 26, false, false)]
    public void EachHitTakesOffOneLayerOfTheChest(int layers, int hits, int element, bool chains, bool padlock) =>
        Launch(game =>
        {
            // Only the layers left matter, not how many there were: a chest of 3 after one hit
            // must look like a fresh chest of 2, with element 27, no chains and the padlock still
            // on.
            var level = game.Play($"R G B / G c Y / B Y R / c = chest {layers}");
            var cell = level.At(1, 1);
            for (var hit = 0; hit < hits; hit++)
                game.Board.HitCellChest(cell);
            game.RunFor(1);

            var chest = game.Board.cellsLayer.cellViews[cell].chestVC!;
            Assert.Equal(element, cell.chest!.id);
            Assert.Equal((chains, padlock), (Shows(chest.chainsGO!), Shows(chest.lockGO!) && Shows(chest.earGO!)));
        });

    [Fact]
    public void TreasuresLandBesideTheChestButNeverOffTheBoard() =>
        Launch(static game =>
        {
            var level = game.Play("c R G B / R G B Y / G B Y R / c Y R G / c = chest 1");
            var board = game.Board;
            var (left, right) = (board.GetPlayPanelGlobalTopLeftCorner().X, board.GetPlayPanelGlobalTopRightCorner().X);
            var bottom = board.GetPlayPanelGlobalBottomCenter().Y;

            foreach (var (row, col) in new[] { (0, 0), (3, 0) })
            {
                var chest = board.cellsLayer.cellViews[level.At(row, col)].chestVC!;
                var centre = board.GetCellViewGlobalPosition(level.At(row, col));
                // The landing point is drawn again on each call, so one sample proves little; 200
                // draws test the limits for a chest in the top row and one in the bottom row.
                var points = Enumerable.Range(0, 200).Select(_ => chest.CalcFirstTreasurePoint()).ToList();

                Assert.All(points, point => Assert.InRange(point.X, left, right));
                // A point must lie at least one cell below the chest's centre. Where that would be
                // under the panel's bottom edge, Math.Max makes both limits equal, and only points
                // exactly on the edge pass.
                Assert.All(
                    points,
                    point => Assert.InRange(point.Y, bottom, Math.Max(bottom, centre.Y - PlayPanel.CELL_WIDTH))
                );
                // Both chests stand in the leftmost column, so some points must fall to the right,
                // where there is board to land on.
                Assert.Contains(points, point => point.X > centre.X);
            }
        });

    [Fact]
    public void TreasuresWithNoGoalOnShowStillFinishAndATurnOfTheScreenEndsThemAtOnce() =>
        Launch(static game =>
        {
            var level = game.Play("c G B / G R Y / B Y c / c = chest 1");
            var views = game.Board.cellsLayer.cellViews;
            // This level has no treasure goal, so the shares are set by hand: two treasures for
            // each of the two chests.
            level.treasureCountStack = new([2, 2]);
            var (opened, landed) = (0, 0);
            views[level.At(0, 0)].RemoveChest(() => opened++, () => landed++);

            game.RunUntil(() => Stage.FindAll<ChestTreasure>().Count == 0);
            Assert.Equal((1, 1), (opened, landed));
            Assert.Equal(Vector3.Zero, ChestViewController.CalcSecondTreasurePoint());

            views[level.At(2, 2)].RemoveChest(null, () => landed++);
            game.RunUntil(() => Stage.FindAll<ChestTreasure>().Count == 2);
            // Ten frames put the treasures well on their way before the window turns. The landing
            // callback must then run within two frames, again once for both treasures.
            game.Step(10);
            game.TurnWindow();
            game.Step(2);
            Assert.Equal(2, landed);
        });

    [Fact]
    public void AThrowInFlightIgnoresAnotherAndAThrowOfNoLengthLandsThatFrame() =>
        LaunchBare(static game =>
        {
            var thrown = new Node("Thrown").Add<Ballistics>();
            var landings = 0;
            thrown.Throw(new(300, 0, 0), bInLocalSpace: false, () => landings++);
            // The second callback adds 10 rather than 1, so the total tells which throw landed: 1
            // is the first alone, 11 would be both.
            thrown.Throw(new(-300, 0, 0), bInLocalSpace: false, () => landings += 10);
            game.RunUntil(() => !thrown.IsFlying);
            Assert.Equal((1, new Vector3(300, 0, 0)), (landings, thrown.Node.WorldPosition));

            var stayed = new Node("Stayed").Add<Ballistics>();
            stayed.Throw(Vector3.Zero, bInLocalSpace: true, () => landings++);
            // Even a throw of no length does not call back from inside Throw; it counts as flying
            // until the next frame, so a caller can finish its own setup first.
            Assert.True(stayed.IsFlying);
            game.Step(1);
            Assert.Equal((2, false), (landings, stayed.IsFlying));
        });

    /// <summary>
    /// A part that has faded out may still be active, so its alpha is checked as well.
    /// </summary>
    static bool Shows(Node part) => part.IsActiveInTree && part.Get<WorldSprite>().Color.A > 0.01f;
}
