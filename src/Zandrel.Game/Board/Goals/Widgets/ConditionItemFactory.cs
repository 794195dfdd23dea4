/*
 * Turns one goal of a level into the widgets that show it. ConditionsPanelController runs
 * CreateItems over the level's goals and lists the results after the score's widget. Goals with
 * counts by id go through ForEachCount, special gems bring their own dictionary, and the rest hand
 * the whole goal to a single widget. The widgets come without a level, so they can draw only after
 * their Load.
 */
namespace Zandrel.Game;

/// <summary>
/// A combo goal whose type is not one of the four named below falls through to the last arm and
/// gets no widget.
/// </summary>
public static class ConditionItemFactory
{
    /// <summary>The widgets of one goal: one for each kind or colour that it lists, and none for an unknown goal.</summary>
    public static IEnumerable<BaseConditionItem> CreateItems(BaseLevelCondition goal) =>
        goal switch
        {
            GuideLevelCondition => ForEachCount(
                goal,
                (id, total) => new GuideConditionItem(GemLibrary.instance.GetItem(id), total)
            ),
            ColorLevelCondition => ForEachCount(goal, (id, total) => new ColorConditionItem(ColorOf(id), total)),
            ColorBirdLevelCondition => ForEachCount(
                goal,
                (id, total) => new ColorBirdConditionItem(ColorOf(id), total)
            ),
            ColorComboLevelCondition specials => specials.comboCount.Select(wanted => new ColorComboConditionItem(
                wanted.Key,
                wanted.Value,
                specials
            )),
            ShellLevelCondition => [new ShellConditionItem(goal)],
            BirdLevelCondition => [new BirdConditionItem(goal)],
            TimerBombLevelCondition => [new TimerBombConditionItem(goal)],
            ComboLevelCondition { comboType: ComboTypes.FigureOfFive } => [new FigureOfFiveConditionItem(goal)],
            ComboLevelCondition { comboType: ComboTypes.LineOfFourVer } => [new LineOfFourVerConditionItem(goal)],
            ComboLevelCondition { comboType: ComboTypes.LineOfFourHor } => [new LineOfFourHorConditionItem(goal)],
            ComboLevelCondition { comboType: ComboTypes.LineOfFive } => [new LineOfFiveConditionItem(goal)],
            BubbleLevelCondition => [new BubbleConditionItem(goal)],
            FeedCatLevelCondition => [new FeedCatConditionItem(goal)],
            ChestLevelCondition => [new ChestConditionItem(goal)],
            MouseMechanicsLevelCondition => [new MouseMechanicsConditionItem(goal)],
            IvyMechanicsLevelCondition => [new IvyMechanicsConditionItem(goal)],
            SnitchesLevelCondition => [new SnitchesConditionItem(goal)],
            _ => [],
        };

    /// <summary>
    /// A null is passed on to the widget, whose IsKnown is then false, so it stays blank and does
    /// not subscribe.
    /// </summary>
    static ColorLibItem? ColorOf(int id) => ColorLibrary.instance.GetItem(id);

    /// <summary>
    /// The widgets are made while the result is enumerated, and a second pass would make new ones;
    /// the panel spreads it into a list once. Counts of 20 for id 3 and 15 for id 5 give two
    /// widgets, with those totals.
    /// </summary>
    static IEnumerable<BaseConditionItem> ForEachCount(
        BaseLevelCondition goal,
        Func<int, int, BaseConditionItem> create
    ) => goal.counts.GetDict().Select(wanted => create(wanted.Key, wanted.Value));
}
