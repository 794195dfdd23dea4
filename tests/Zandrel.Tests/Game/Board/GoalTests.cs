/*
 * Checks that progress towards a level's goals is counted, turned into percentages, saved and
 * restored. Most tests load a level with its goals in the text, then move the counters by direct
 * calls on the model instead of playing moves, and ask CheckAllCondition for the outcome.
 * FollowPercentages has to hook the level's handlers to its count events before the steps are
 * made, and Advance picks the call that moves a given kind of goal. The last two tests need no
 * launched game: they parse goal records and exercise a counter alone.
 */
using static Zandrel.Tests.ModelRig;

namespace Zandrel.Tests;

public class GoalTests
{
    const string Board = "s s s c / s = shell / c = chest";

    /// <summary>Each goal takes two steps. Undoing the second must open it again, at half.</summary>
    [Theory]
    [InlineData("gems 1 red, 1 blue")]
    [InlineData("shells 2")]
    [InlineData("runes 1 rune1, 1 rune4")]
    [InlineData("birds 2")]
    [InlineData("color-birds 1 red, 1 blue")]
    [InlineData("timer-bombs 2")]
    [InlineData("matches 1 bomb, 1 color-bomb")]
    [InlineData("specials 1 red bomb, 1 blue bomb")]
    [InlineData("bubbles 2")]
    [InlineData("fish 2")]
    [InlineData("treasures 2")]
    [InlineData("mice 2")]
    [InlineData("ivy 2")]
    [InlineData("snitches 2")]
    public void AGoalIsMetByItsLastStepAndReopenedByUndo(string text) =>
        LaunchBare(game =>
        {
            game.AddIdleBoard();
            var level = game.LoadModel(Lines($"goal {text} / Rs Gs c / s = shell / c = chest"));
            var type = level.levelLib.conditions.allConditions[0].type;
            // The board has no ivy, so the amount to clear is raised by hand to match the two
            // steps.
            level.IncreaseIvyGoalCounts(2);
            // Hooked twice, each handler runs twice per event, so a percentage must be worked out
            // from the counts and not added up call by call.
            FollowPercentages(level);
            FollowPercentages(level); // Both orientations' goal panels may be loaded.

            Advance(level, type, step: 0);
            Assert.False(level.CheckAllCondition());
            // Saved between the two steps, so restoring has to bring back a goal that is half
            // done.
            var save = level.CreateSave();

            Advance(level, type, step: 1);
            game.Step(2);
            Assert.True(level.CheckAllCondition());
            // The percentage is the share still open, whatever its name says: 0 once the goal is
            // met, 50 after the undo. A kind without an entry reads as 0 here.
            Assert.Equal(0, level.percentsLevelConditionComplete.GetValueOrDefault(type));

            level.RestoreFromSave(save, null);
            Assert.False(level.CheckAllCondition());
            if (type != LevelConditionType.ColorCombos)
                Assert.Equal(50, level.percentsLevelConditionComplete[type]);
        });

    [Theory]
    [InlineData("shells 2", 2)]
    [InlineData("all-shells", 3)]
    public void AShellGoalIsRightBeforeAnyWidgetHasLoaded(string goal, int needed) =>
        LaunchBare(game =>
        {
            var level = game.LoadModel(Lines($"goal {goal} / {Board}"));

            var broken = 0;
            // The variable broken is both the next column and the tally. "shells 2" stops with the
            // third shell intact, while "all-shells" takes its number from the three on the board.
            while (!level.CheckAllCondition())
                level.At(0, broken++).TransformShell();

            Assert.Equal(needed, broken);
        });

    /// <summary>
    /// Red gems past the ten asked for count for nothing, and so do bombs past the one asked for: the three lines still
    /// to make leave three quarters of the goal open, where an offer for it can still come.
    /// </summary>
    [Fact]
    public void SurplusOfOneThingDoesNotMakeUpForAnother() =>
        LaunchBare(static game =>
        {
            var level = game.LoadModel(Lines($"goal gems 10 red, 5 blue / goal matches 1 bomb, 3 line-down / {Board}"));
            FollowPercentages(level);
            var ticks = 0;
            level.onColorCollectedCountChange += () => ticks++;

            for (var gem = 0; gem < 20; gem++)
            {
                level.IncrementColorCollection(Hue('R'));
                level.IncrementColorCollection(Hue('G'));
                level.IncreaseCurrentFigureOfFive();
            }

            // Of 20 reds only the first ten raise the event, and the 20 greens, which no goal
            // wants, raise none. Five blues remain.
            Assert.Equal((10, 5), (ticks, level.CalculateColorRemainingCount()));
            // Five of the 15 gems wanted are still open, which gives 33; below, three of the four
            // matches are, which gives 75.
            Assert.Equal(33, level.percentsLevelConditionComplete[LevelConditionType.Colors]);
            Assert.Equal(75, level.percentsLevelConditionComplete[LevelConditionType.Combos]);
        });

    [Fact]
    public void GoalRecordsAreReadLenientlyAndListedByKind()
    {
        var goals = new LevelConditions(
            JsonNode.Parse(
                """
                { "condition_list": [
                  { "type": 9, "value": 2, "comboColor": [{ "type": 1, "id": 3, "count": 4 }] },
                  { "type": 3, "value": "x", "collection": [{ "id": 3, "count": 10 }, { "id": 5, "count": "7" }] },
                  { "type": 6, "value": 1 },
                  { "value": 1 },
                  { "type": 8, "value": "12", "combo": [{ "type": 0, "count": 2 }, { "type": 9, "count": 1 }] },
                  { "type": 1, "value": -5, "count": 1.5 }
                ] }
                """
            )!
        );

        // Records come out ordered by type (1, 3, 8, 9), not as written. Those with type 6 or no
        // type are dropped, and the type 8 record yields one goal per combo entry, with an empty
        // name for the unknown combo. Numbers in strings count, so 10 + "7" gives 17, while -5
        // gives 0.
        Assert.Equal(
            [("dropDown", 0), ("gems", 17), ("figureOfFive", 12), ("", 12), ("colorCombo", 6)],
            goals.allConditions.Select(goal => (goal.localeName, goal.GetTotalCount()))
        );
        // The arguments are combo type, then colour id; a pair that the record does not list gives
        // -1.
        Assert.Equal((4, -1), (goals.colorCombo[0].getCount(1, 3), goals.colorCombo[0].getCount(0, 3)));
    }

    [Fact]
    public void AMechanicsOwnCounterReportsEachStep()
    {
        var counter = new MechanicsConditionData();
        List<bool> done = [];
        counter.onCollectedCountChange += _ => done.Add(counter.TestGoalDone());

        counter.IncreaseGoalCounts(2);
        counter.IncreaseCollectedCounts();
        counter.IncreaseCollectedCounts();

        // Setting the goal raises no event, so there are two entries. The second is true because
        // the count is already updated when the event is raised.
        Assert.Equal([false, true], done);
    }

    /// <summary>
    /// Connects the count events to the level's own percentage handlers, which these tests need
    /// because they load no goal panel. Bombs and lines of five share one handler.
    /// </summary>
    static void FollowPercentages(LevelData level)
    {
        level.onShellCountChange += level.OnshellCountChanged;
        level.onDropDownCountChange += level.OnGuideCountChanged;
        level.onBirdCollectedCountChange += level.OnBirdCollectedChanged;
        level.onTimerBombCollectedCountChange += level.OnBombsCountChanged;
        level.onFigureOfFiveCollectedCountChange += level.OnComboCountChanged;
        level.onLineOfFiveCollectedCountChange += level.OnComboCountChanged;
        level.onBurstBubblesCollectedCountChange += level.OnBubleCountChanged;
        level.onChestTreasureCollectedCountChange += level.OnChestCountChanged;
        level.onFeedCatCollectedCountChange += level.OnCatFeedCountChanged;
        level.onMousesCollectedCountChange += level.OnMouseCountChanged;
        level.onIvyCollectedCountChange += level.OnIvyCountChanged;
        level.onSnitchesCollectedCountChange += level.OnSnichCountChanged;
    }

    /// <summary>
    /// Moves a goal of the given type one step forward. The step must be 0 or 1: it selects red or
    /// blue, the shell's column, or which of the two matches is made.
    /// </summary>
    static void Advance(LevelData level, int goalType, int step)
    {
        var color = Hue("RB"[step]);
        // Runes, birds and fish are taken from their queue, entered on the level and then removed,
        // since removal is what counts. The last arm serves snitches, so a new goal type without
        // an arm of its own would be stepped as a snitch.
        Action advance = goalType switch
        {
            LevelConditionType.Colors => () => level.IncrementColorCollection(color),
            LevelConditionType.Shells => level.At(0, step).TransformShell,
            LevelConditionType.Runes => () => level.RemoveRuneGem(Enter(level.PopRuneForGeneration())),
            LevelConditionType.Birds or LevelConditionType.ColorBirds => () =>
                level.RemoveBirdGem(Enter(level.PopBirdForGeneration())),
            LevelConditionType.TimerBombs => level.notifyTimerBombIsDestroyed,
            LevelConditionType.Combos => step == 0
                ? level.IncreaseCurrentFigureOfFive
                : level.IncreaseCurrentLineOfFive,
            LevelConditionType.ColorCombos => () =>
                level.TryDecrementColorComboConditionLeftCount(ComboTypes.FigureOfFive, color),
            LevelConditionType.Bubbles => () => level.IncreaseCurrentBurstBubbleCount(1),
            LevelConditionType.FeedCats => () => level.RemoveFishGem(Enter(level.PopFishForGeneration())),
            LevelConditionType.Chests => () => level.IncreaseCurrentChestTreasureCount(1),
            LevelConditionType.Mice => level.IncreaseMousesCollectedCount,
            LevelConditionType.Ivy => level.IncreaseIvyCollectedCounts,
            _ => () => level.NotifySnitchIsDestroyed(level.PopSnitchStart()),
        };
        advance();

        // Returns the gem so that it can be entered and removed in one expression. The goal must
        // have a piece queued for each step, as the ! operator checks nothing at run time.
        GemData Enter(GemData? gem)
        {
            level.gems.AddGem(gem!);
            return gem!;
        }
    }
}
