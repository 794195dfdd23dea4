/*
 * Checks that goal widgets show the right counts and ticks, both on the panel a level starts with
 * and on the one loaded when the window is turned mid-level. The tests find widgets through
 * ConditionsPanelController.panel, which is keyed by orientation; the portrait entry appears some
 * time after TurnWindow, so they run the game until it is there. The rune test instead builds its
 * widgets straight from the factory and loads them with a bare model.
 */
namespace Zandrel.Tests;

public class GoalWidgetTests
{
    // Swapping (0, 2) with (0, 3) lines up three reds over the first shell.
    const string ShellInReach = """
        goal all-shells
        R R G R
        B Y B Y
        G B Y G

        s . . s
        . . . .
        . . . .
        s = shell
        """;

    [Fact]
    public void TheOtherHudsPanelLoadsTheCountsOfItsMoment() =>
        Launch(static game =>
        {
            game.StartLevel(ShellInReach);
            game.Swap((0, 2), (0, 3));
            var level = game.Level;
            var shellsAtStart = level.shellStartCount;
            // Spoiled on purpose: the last assertion can hold only if loading the second panel
            // sets the start count again.
            level.shellStartCount = 0;

            game.TurnWindow();
            game.RunUntil(() => ConditionsPanelController.panel.ContainsKey(ScreenOrientation.Portrait));

            var shells = ConditionsPanelController
                .panel[ScreenOrientation.Portrait]
                .OfType<ShellConditionItem>()
                .Single();
            // The swap broke one of two shells before this panel existed, so the widget must read
            // the current count on loading.
            Assert.Equal((1, 2), (shells.item.currentValue, shells.item.totalValue));
            Assert.Equal(2, shellsAtStart);
            Assert.Equal(shellsAtStart, level.shellStartCount);
        });

    // Fish are fed by the cats, so the count is moved here as a fed fish would move it.
    [Fact]
    public void TheOtherHudsFeedCatPanelShowsTheFishFedSoFar() =>
        Launch(static game =>
        {
            game.StartLevel("goal fish 3\nR G B\nB Y G\nG B Y");
            game.Level.RemoveFishGem(new GemData());

            game.TurnWindow();
            game.RunUntil(() => ConditionsPanelController.panel.ContainsKey(ScreenOrientation.Portrait));

            var fed = ConditionsPanelController
                .panel[ScreenOrientation.Portrait]
                .OfType<FeedCatConditionItem>()
                .Single();
            Assert.Equal((1, 3), (fed.item.currentValue, fed.item.totalValue));
        });

    // A level from a newer game may name a rune kind that this one lacks: its widget stays blank, the others count.
    [Fact]
    public void ARuneKindOutsideTheCatalogGetsABlankWidget() =>
        LaunchBare(static game =>
        {
            var level = game.LoadModel("goal runes 2 rune1\nR G B\nB Y G");
            // The id is read back from the loaded level, so the record below names one kind that
            // exists beside 9999, which does not.
            var rune1 = level.runeCountsToCollect.Keys.Single();
            var goal = new GuideLevelCondition(
                JsonNode.Parse(
                    $$"""{ "type": 1, "collection": [{ "id": 9999, "count": 3 }, { "id": {{rune1}}, "count": 2 }] }"""
                )!
            );

            var widgets = ConditionItemFactory.CreateItems(goal).ToList();
            widgets.ForEach(widget => widget.Load(level));

            // Widgets keep the order of the collection. The unknown kind shows 0 of 0 even though
            // its record asks for 3.
            Assert.Equal(
                [(0, 0), (0, 2)],
                widgets.Select(widget => (widget.item.currentValue, widget.item.totalValue))
            );
        });

    [Fact]
    public void AWidgetTicksWhenItsGoalIsMetAndCountsUntilThen() =>
        Launch(static game =>
        {
            // A single swap matches three reds over one shell, which meets the added gem goal in
            // full and the shell goal by half.
            game.StartLevel(ShellInReach.Replace("goal all-shells", "goal gems 3 red\ngoal all-shells"));
            var widgets = ConditionsPanelController.panel[ConditionsPanelController.OrientationKey];
            var (reds, shells) = (
                widgets.OfType<ColorConditionItem>().Single().item,
                widgets.OfType<ShellConditionItem>().Single().item
            );
            Assert.Equal([false, false], new[] { reds, shells }.Select(Ticked));

            game.Swap((0, 2), (0, 3));

            Assert.Equal([true, false], new[] { reds, shells }.Select(Ticked));
            Assert.Equal("1/2", shells.label.Text);
        });

    /// <summary>
    /// Tick and label must have changed places: a widget that shows both, or neither, does not
    /// count as ticked.
    /// </summary>
    static bool Ticked(ConditionController widget) => widget.tick.Node.IsActive && !widget.label.Node.IsActive;
}
