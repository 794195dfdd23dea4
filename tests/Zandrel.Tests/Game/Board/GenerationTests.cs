/*
 * Checks how a level's starting board is dealt and how later gems are generated, by loading level
 * text into the model and inspecting the gems that come out. Each test body runs inside
 * LaunchBare, and one-line boards pass through Lines with their rows parted by slashes. The
 * starting-board tests read the state straight after loading. The later ones drive the level by
 * hand: they advance its turn counters, ask GenerateNewGem for a piece and then add or place that
 * piece themselves. Player progress and the libraries are static instances, so a test that depends
 * on them sets them up inside its own launch.
 */
using static Zandrel.Tests.ModelRig;

namespace Zandrel.Tests;

public class GenerationTests
{
    const string Open = ". . . . . / . . . . . / . . . . . / . . . . . / . . . . . / generators top";

    [Fact]
    public void EveryShippedLevelStartsWithAMoveAndNoLine() =>
        LaunchBare(static game =>
        {
            game.LoadCatalogs();
            // Assert.All passes on an empty list, so the two checks below would prove nothing
            // without this one.
            Assert.NotEmpty(LevelLibrary.instance.items);

            Assert.All(LevelLibrary.instance.items, StartsWell);
            // The second pass loads the same levels with scenarios 1 to 8 passed, because a lesson
            // not yet passed can replace the dealt board with its own.
            UserData.instance.tutorial.passedScenarios.AddRange(Enumerable.Range(1, 8));
            Assert.All(LevelLibrary.instance.items, StartsWell);

            static void StartsWell(LevelLibItem item)
            {
                AddIdleBoard();
                var level = Load(item);
                Assert.Null(level.gems.FindTripleMatchCenterGem());
                // A board without a move is accepted only while it still has cells listed to be
                // filled at the start.
                Assert.True(level.gems.CheckHasMoves() || level.cells.mustBeFillOnStartList.Count > 0);
            }
        });

    [Fact]
    public void RetriesNeitherLoseNorDoubleASpecialPiece() =>
        LaunchBare(static game =>
        {
            // Two colours never give a clean board, so every retry is used.
            var level = game.LoadModel(
                """
                colors red blue
                goal runes 3 rune2
                goal birds 4
                goal fish 2
                timer-bombs turns 9

                v v v v v v v v
                . b . . t . . .
                . . . s . . g .
                . b . . . . . .
                . . . . . a . .
                . . . . . . . .
                . . . . . . . e
                b = bird-start
                t = timer-bomb-start
                s = snitch-start
                g = garbage-start
                a = antiline-start
                e = empty-start
                """,
                BoostLibrary.ID_GENERATE_COIN,
                BoostLibrary.ID_GENERATE_CLEW,
                BoostLibrary.ID_GENERATE_COLOR_BOMB
            );
            var gems = level.gems;

            // Shows that the retries really ran out, so the counts below are those left after many
            // discarded deals.
            Assert.Contains(game.Logged, entry => entry.Message == "ResetTryCount 150");
            Assert.Equal(
                (1, 2, 1, 1, 1),
                (gems.runeCount, gems.birdCount, gems.fishCount, gems.coinCount, gems.clewCount)
            );
            // Board and queue together must give each goal: 1 + 2 of 3 runes, 2 + 2 of 4 birds, 1
            // + 1 of 2 fish. A retry that failed to return a piece to its queue would make a sum
            // too small, and one that returned it twice too large.
            Assert.Equal(
                (2, 2, 1),
                (level.runesToGenerate!.Count, level.birdsToGenerate!.Count, level.fishToGenerate!.Count)
            );
            // The list must hold just the bomb of the final deal; one left from a discarded deal
            // would be a second entry. The same goes for the snitch below.
            Assert.Equal([level.GemAt(1, 4)], level.timerBombs);
            Assert.Equal([level.GemAt(2, 3)], level.snitches);
            Assert.True(level.At(2, 6).hasMovableGarbageGem && level.At(4, 5).hasAntilineGarbageGem);
            Assert.NotNull(level.cells.FindColorBombCell());
            // The last cell is the empty-start one and has no gem. Comparing sets catches both a
            // gem missing from the list and one left there by a discarded deal.
            Assert.Equal(level.cells.list.SkipLast(1).Select(cell => cell.gem!).ToHashSet(), gems.list.ToHashSet());
            // Moves found on a discarded deal would name gems that are no longer listed.
            Assert.All(gems.availableTurns.SelectMany(move => move), gem => Assert.Contains(gem, gems.list));

            var shares = gems
                .list.Where(gem => gem.IsSimple)
                .CountBy(gem => gem.color!)
                .Select(share => share.Value)
                .ToList();
            // Simple gems are shared out evenly: 20 and 19 would pass, 21 and 19 would not.
            Assert.InRange(shares.Max() - shares.Min(), 0, 1);
        });

    [Fact]
    public void ALessonsBoardIsUsedUntilTheLessonIsPassed() =>
        LaunchBare(static game =>
        {
            game.LoadCatalogs();
            // Dropping the first dot of Open lets W| take the top-left cell. The id ties this
            // level to scenario 4, which is passed below.
            var lesson = game.ReadLevel(Lines($"W|{Open[1..]}"), id: 4);

            var first = Load(lesson);
            Assert.True(first.GemAt(0, 0) is { IsLine: true, isVertical: true, color.id: 7 });
            // The level text has plain dots in both these cells, so these pieces do not come from
            // it.
            Assert.True(first.GemAt(4, 2).IsBomb && first.GemAt(4, 3) is { IsLine: true, isVertical: true });

            UserData.instance.tutorial.PassScenario(4);
            // With the scenario passed, neither the W| written in the text nor the two extra
            // pieces may appear.
            Assert.All(Load(lesson).gems.list, gem => Assert.True(gem.IsSimple));
        });

    /// <summary>
    /// A placed bird is taken from its goal's queue, so two wanted leave one waiting. The blue
    /// queue cannot give a white bird, so none is placed and both stay queued.
    /// </summary>
    [Theory]
    [InlineData("birds 2", true, 1)]
    [InlineData("color-birds 2 white", true, 1)]
    [InlineData("color-birds 2 blue", false, 2)]
    public void APrePlacedBirdComesOutOfItsGoalsQueue(string goal, bool isPlaced, int waiting) =>
        LaunchBare(game =>
        {
            var level = game.LoadModel($"goal {goal}\nb\nb = white bird");

            Assert.Equal(isPlaced, level.GemAt(0, 0) is { IsBird: true, color.id: 7 });
            Assert.Equal(waiting, level.birdsToGenerate!.Count);
        });

    /// <summary>
    /// Two cells ask for rune1. One queued rune1 serves the first cell and the second is dealt
    /// something else; with a rune2 queue or no rune goal at all, both are.
    /// </summary>
    [Theory]
    [InlineData("goal runes 1 rune1", 1)]
    [InlineData("goal runes 2 rune2", 0)]
    [InlineData("stars 100 200 300", 0)]
    public void APrePlacedPieceThatItsQueueCannotGiveIsDealtInstead(string goal, int runes) =>
        LaunchBare(game =>
        {
            var level = game.LoadModel(Lines($"r r . . / . . . . / . . . . / . . . . / r = rune1 / {goal}"));

            Assert.Equal(runes, level.gems.list.Count(gem => gem.IsRune));
            Assert.All(level.cells.list, cell => Assert.Contains(cell.gem!, level.gems.list));

            // A recount, as after an undo, must not count the pieces on the board a second time.
            level.gems.UpdateSpecialGemCounters();
            Assert.Equal(runes, level.gems.runeCount);
        });

    [Fact]
    public void ACellMarkedForBothASnitchAndATimerBombIsLeftEmpty() =>
        LaunchBare(static game =>
        {
            var level = game.LoadModel(
                Lines(
                    "st . . . / . . . . / . . . . / . . . . / s = snitch-start / t = timer-bomb-start / timer-bombs turns 9"
                )
            );

            Assert.Null(level.At(0, 0).gem);
            Assert.Equal((0, 0), (level.timerBombs.Count, level.snitches.Count));
            // Fifteen of the sixteen cells are dealt, so only the doubly marked one stays empty.
            Assert.Equal(15, level.gems.list.Count);
        });

    [Fact]
    public void GeneratorsLetInWhatIsDueOneAtATime() =>
        LaunchBare(static game =>
        {
            var level = game.LoadModel(Lines("R / goal birds 3 / goal runes 3 rune1 / timer-bombs turns 5, within 2"));
            // Nothing is due before any turn has passed, however many gems are asked for.
            Assert.All(Next(50), gem => Assert.True(gem is { IsSimple: true, containsExtraTime: false }));

            for (var turn = 0; turn < Controls.instance.runeAppearTurnsMaxInterval; turn++)
                level.IncrementAppearInterval();
            level.LoadClewGeneration();
            level.LoadColorBombGeneration();

            // One piece of each due kind enters, in this order. The sixth gem is simple although
            // birds and runes are still owed, since a kind that has just let one in has to wait
            // again.
            int[] expected =
            [
                GemLibrary.ID_BIRD,
                GemLibrary.instance.guidableGemList[0],
                GemLibrary.ID_TIMER_BOMB,
                GemLibrary.ID_CLEW,
                GemLibrary.ID_COLOR_BOMB,
                GemLibrary.ID_SIMPLE,
            ];
            Assert.Equal(expected, Next(6).Select(gem => gem.libItem!.id));

            List<GemData> Next(int count)
            {
                for (var made = 0; made < count; made++)
                    level.gems.AddGem(level.GenerateNewGem());
                return level.gems.list[^count..];
            }
        });

    [Fact]
    public void ChancePiecesComeOnlyWhereTheLevelAsksForThem() =>
        LaunchBare(static game =>
        {
            var level = game.LoadModel(Lines("R / seconds 60 / spawn antiline / goal fish 3"));

            // The sample is large so that pieces which depend on chance turn up. Fish do not: the
            // goal's queue of three caps them.
            var gems = Enumerable.Range(0, 1000).Select(_ => level.GenerateNewGem()).ToList();

            Assert.Equal(3, gems.Count(gem => gem.IsFish));
            Assert.Contains(gems, gem => gem.IsAntilineGarbage);
            Assert.Contains(gems, gem => gem.containsExtraTime);
            Assert.DoesNotContain(gems, gem => gem.IsMovableGarbage);
        });

    [Fact]
    public void ATimerBombSkipsItsFirstTurnAndWaitsUnderDirt() =>
        LaunchBare(static game =>
        {
            var level = game.LoadModel(
                Lines("Rt Gtd e / t = timer-bomb / d = dirt / e = empty-start / timer-bombs turns 2, within 1")
            );
            level.IncrementAppearInterval();
            level.GenerateNewGem().PlaceIn(level.At(0, 2));

            level.DecrementTimerBombsTurns(1);
            level.DecrementTimerBombsTurns(1);
            // The two calls take the bare bomb from 2 to 0 and leave the one under dirt at 2. The
            // bomb just generated ignores the first call and goes from 2 to 1.
            Assert.Equal([0, 2, 1], level.timerBombs.Select(bomb => bomb.turnsTillExplosion));

            // Turning an expired bomb into another piece must both clear the expiry and count as
            // destroying it.
            level.gems.TransformGem(level.getAnyExpiredTimerBomb()!, GemLibrary.instance.lineItem, isVertical: false);
            Assert.False(level.hasExpiredTimerBombs());
            Assert.Equal(1, level.timerBombsDestroyed);
        });

    [Fact]
    public void TheTopmostFreeSnitchClimbsFirst() =>
        LaunchBare(static game =>
        {
            var level = game.LoadModel(Lines("sf s s / s s R / s = snitch / f = fetter"));
            Assert.Null(level.GetSnitchToMove());

            level.ResetSnitchMoves();
            level.GemAt(0, 1).movedThisTurn = true;
            level.GemAt(1, 1).Cleanup();
            game.ExpectError("SMTH WRONG WITH SNITCHS");

            // Of five snitches, (0, 0) is fettered, (0, 1) has moved and (1, 1) is cleaned up.
            // That leaves (0, 2) and (1, 0), and the higher row wins. The cleaned-up one leaves
            // the list and counts as destroyed, hence 4 and 1.
            Assert.Same(level.GemAt(0, 2), level.GetSnitchToMove());
            Assert.Equal((4, 1), (level.snitches.Count, level.snitchManager.destroyed));
        });
}
