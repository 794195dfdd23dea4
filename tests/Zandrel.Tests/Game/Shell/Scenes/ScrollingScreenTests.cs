/*
 * Checks a scrolling card screen built by hand in CardScreen: its grid in both orientations, its
 * refills, and the top panel that shows coins and lives and handles the back button. CardsUI
 * supplies the overrides that ScrollableUI calls during a turn or a refill, and records what the
 * refill saw. The tests run on a bare launch, so catalogs are loaded only where the player's data
 * is needed.
 */
using static Zandrel.Tests.Easel;

namespace Zandrel.Tests;

public class ScrollingScreenTests
{
    sealed class CardsUI : ScrollableUI
    {
        /// <summary>
        /// Holds the card panel's opacity at each refill; a value above 0 would mean the cards
        /// changed in plain view.
        /// </summary>
        public readonly List<float> alphasAtRefill = [];

        protected override IEnumerator<Wait> ChangeOrientationCoroutine()
        {
            // The scroll view is reset one frame after the turn, not in the same frame.
            yield return Wait.Frame;
            ResetScrollView();
        }

        protected override void RebuildGridChangeablePart() => alphasAtRefill.Add(scrollViewPanel.Alpha);
    }

    [Fact]
    public void TheGridIsLaidOutForEachOrientation() =>
        LaunchBare(static game =>
        {
            var ui = CardScreen();
            // The third card shows the column count. With three columns of 300 it ends the first
            // row at x = 2 * 300 = 600; with two columns it opens the second row at y = -250.
            var third = ui.itemsGrid.Node.Children[2];

            game.Step();
            Assert.Equal((new Vector2(600, 0), AspectRule.BasedOnWidth), (third.XY, ui.background.AspectRule));
            game.TurnWindow();
            Assert.Equal((new Vector2(0, -250), AspectRule.BasedOnHeight), (third.XY, ui.background.AspectRule));
        });

    [Fact]
    public void ARebuildAskedForDuringAnotherStillEndsWithTheCardsShown() =>
        LaunchBare(static game =>
        {
            var ui = CardScreen();

            ui.RebuildGrid();
            game.RunFor(0.75f);
            // The second request comes while the first rebuild is still under way. Both must
            // refill at opacity 0, and the cards must be visible at the end.
            ui.RebuildGrid();
            game.RunFor(1);

            Assert.Equal([0, 0], ui.alphasAtRefill);
            Assert.Equal(1, ui.scrollViewPanel.Alpha);
        });

    [Fact]
    public void ThePanelFollowsCoinsAndLivesAndBackSlidesTheCardsAway() =>
        LaunchBare(static game =>
        {
            game.LoadCatalogs();
            var ui = CardScreen();
            var panel = ui.Node.Add(
                new ScenePanelController
                {
                    backButton = UiNode(),
                    settingsButton = UiNode(),
                    livesButton = UiNode(),
                    bankButton = UiNode(),
                    moneyCountLabel = UiNode().Add<Label>(),
                    lifesCountLabel = UiNode().Add<Label>(),
                }
            );
            var player = UserData.instance;
            // With lives full at 5 of 5 the lives button is off; it comes on below when the count
            // drops to 3.
            Assert.Equal(("5[FEDE59]/5[-]", false), (panel.lifesCountLabel.Text, panel.livesButton.IsActive));

            player.money.AddCoins(320);
            player.life.count = 6;
            player.life.ChangeTempMaxCount(1);
            Assert.Equal(("320", "6[FEDE59]/6[-]"), (panel.moneyCountLabel.Text, panel.lifesCountLabel.Text));

            player.life.count = 3;
            // The count is set directly here, so the test calls the handler itself; RestoreFully
            // below needs no such call. The label is 70 wide beside the button and 110 without it.
            panel.OnLifesChange();
            Assert.Equal((true, 70), (panel.livesButton.IsActive, panel.lifesCountLabel.Width));
            player.life.RestoreFully();
            game.RunFor(1);
            Assert.Equal((false, 110), (panel.livesButton.IsActive, panel.lifesCountLabel.Width));

            // The bare node needs a collider before a click can hit it.
            panel.backButton.Add(new Collider { Area = new(-50, -50, 50, 50) });
            game.Click(panel.backButton);
            game.RunFor(0.5f);
            Assert.Equal(-720, ui.scrollView.Node.Y);
            // The header's tween lasts 1 s and is still running after 0.5 s, so only its direction
            // is checked; the cards' 0.25 s slide is already over.
            Assert.True(ui.animatorsList[0].IsReversed);

            panel.Node.DestroyNow();
            // A destroyed panel must no longer listen to the player's money, so its label keeps
            // the old 320.
            player.money.AddCoins(1);
            Assert.Equal("320", panel.moneyCountLabel.Text);
        });

    static CardsUI CardScreen()
    {
        var root = new Node("UI").Add<UiRoot>();
        var window = root.Node.AddChild("Cards");
        var grid = window.AddChild("Grid").Add<Grid>();
        for (var i = 0; i < 6; i++)
            grid.Node.AddChild("Card").Add(new Widget { Size = new(200) });
        var view = window.Add(new ScrollView { Content = grid.Node, Size = new(700, 500) });
        var header = root.Node.AddChild("Header");
        return root.Node.Add(
            new CardsUI
            {
                uiRoot = root,
                orientationController = root.Node.Add<OrientationController>(),
                cellSizesLandscape = new(300, 220),
                cellSizesPortrait = new(320, 250),
                columnCountLandscape = 3,
                columnCountPortrait = 2,
                background = root.Node.AddChild("Background").Add<UiTexture>(),
                scrollView = view,
                scrollViewPanel = view.Panel,
                scrollViewAnimator = window.Add(new TweenPosition { Duration = 0.25f, Enabled = false }),
                itemsGrid = grid,
                animatorsList = [header.Add(new TweenPosition { Duration = 1 })],
                animatorsPanel = header.Add<Panel>(),
            }
        );
    }
}
