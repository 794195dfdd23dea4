namespace Zandrel.Tests;

public class ScorePopupTests
{
    static List<ScorePopup> Shown() => Stage.FindAll<ScorePopup>().Where(popup => popup.Node.IsActiveInTree).ToList();

    static string Number(ScorePopup popup) =>
        string.Concat(
            popup
                .Node.FindAllBelow<WorldSprite>()
                .Where(digit => digit.Node.IsActiveInTree)
                .Select(digit => digit.Sprite!.Name[^1])
        );

    /// <summary>
    /// A line swapped with a bomb sweeps three rows and three columns: the numbers of its strikes grow smaller than a
    /// match's.
    /// </summary>
    [Fact]
    public void AComboShowsItsStrikesNumbersSmallerThanAMatchs() =>
        Launch(static game =>
        {
            game.StartLevel(ComboTests.Board(((3, 3), "-"), ((3, 4), "*")));
            game.Drag(game.PixelOfCell((3, 3)), game.PixelOfCell((3, 4)));
            var most = 0;
            for (var frame = 0; frame < 120; frame++)
            {
                game.Step(1);
                var shown = Shown();
                most = Math.Max(most, shown.Count);
                Assert.All(shown, popup => Assert.True(popup.Node.Get<TweenScale>().To.X < 1));
            }
            Assert.InRange(most, 9, ComboTests.Size * ComboTests.Size);
        });

    /// <summary>Each score rises as a number of its own, even over a cell whose last number still rises.</summary>
    [Fact]
    public void EachScoreOnACellRisesAsANumberOfItsOwn() =>
        Launch(static game =>
        {
            game.StartLevel(ComboTests.Board());
            var (board, cell, other) = (game.Board, game.Level.cells.matrix[2][2], game.Level.cells.matrix[2][3]);

            board.ShowScorePopupAtCell(cell, 40);
            game.Step(10);
            board.ShowScorePopupAtCell(cell, 60);
            board.ShowScorePopupAtCell(other, 40);
            game.Step(1);
            Assert.Equal(["40", "40", "60"], Shown().Select(Number).Order());
            Assert.All(Shown(), popup => Assert.Equal(ScorePopup.FullSize, popup.Node.Get<TweenScale>().To.X));

            game.RunFor(1);
            board.ShowScorePopupAtCell(cell, 40);
            game.Step(1);
            Assert.Equal("40", Number(Assert.Single(Shown())));
        });

    /// <summary>
    /// Numbers that land together on one cell rise in turn, the later once the earlier has begun to fade, rather than
    /// as a heap; one on a cell further off starts at once.
    /// </summary>
    [Fact]
    public void NumbersOnOneCellRiseInTurnAndOneFurtherOffAtOnce() =>
        Launch(static game =>
        {
            game.StartLevel(ComboTests.Board());
            var (board, cell, other) = (game.Board, game.Level.cells.matrix[2][2], game.Level.cells.matrix[2][4]);
            static List<string> Risen() =>
                Shown().Where(popup => popup.Node.Scale.X > 0).Select(Number).Order().ToList();

            board.ShowScorePopupAtCell(cell, 360);
            board.ShowScorePopupAtCell(cell, 60);
            board.ShowScorePopupAtCell(other, 40);
            game.Step(1);
            Assert.Equal(["360", "40"], Risen());

            game.RunFor(ScorePopupStagger.Turn);
            Assert.Equal(["360", "40", "60"], Risen());
            var first = Shown().Single(popup => Number(popup) == "360");
            Assert.True(first.Node.Get<TweenAlpha>().Value < 1, "the first number has not begun to fade");
        });

    /// <summary>
    /// A blow's numbers ripple out from its first one, later the further off, up to a most; a match's number never
    /// waits for the wave; a number that comes after a pause starts a wave of its own.
    /// </summary>
    [Fact]
    public void ABlowsNumbersRippleOutFromItsFirst()
    {
        var stagger = new ScorePopupStagger();
        float Wait(float cellsRight, float size, double now) =>
            stagger.WaitFor(new(100 + cellsRight * 70, 50), 2, size, now);

        Assert.Equal(0, Wait(0, ScorePopup.HitSize, 10));
        var near = Wait(1, ScorePopup.HitSize, 10);
        var far = Wait(3, ScorePopup.HitSize, 10);
        Assert.InRange(near, 0.01f, far - 0.01f);
        Assert.InRange(Wait(40, ScorePopup.HitSize, 10.05), far, 0.25f);
        Assert.Equal(0, Wait(2, ScorePopup.FullSize, 10.05));
        Assert.Equal(0, Wait(5, ScorePopup.HitSize, 11));
    }

    /// <summary>
    /// On one spot, a strike's number that follows a match's waits until the match's has begun to fade, as any number
    /// does; one that follows another strike's waits as long, as that one lives as long.
    /// </summary>
    [Fact]
    public void AStrikesNumberWaitsForTheMatchsOnItsSpotToFade()
    {
        var stagger = new ScorePopupStagger();
        var spot = new Vector2(100, 50);

        Assert.Equal(0, stagger.WaitFor(spot, 3, ScorePopup.FullSize, 10));
        Assert.Equal(ScorePopupStagger.Turn, stagger.WaitFor(spot, 3, ScorePopup.HitSize, 10), 0.001f);
        var after = stagger.WaitFor(spot, 3, ScorePopup.HitSize, 10);
        Assert.Equal(ScorePopupStagger.Turn * 2, after, 0.001f);
    }

    /// <summary>
    /// A strike's number, smaller than a match's, pops, rises and fades on the popup's own tweens, as long and along
    /// the same curves as a match's.
    /// </summary>
    [Fact]
    public void AStrikesNumberRisesAndFadesAsAMatchsDoes() =>
        Launch(static game =>
        {
            game.StartLevel(ComboTests.Board(((3, 3), "-"), ((3, 4), "*")));
            game.Board.ShowScorePopupAtCell(game.Level.cells.matrix[0][0], 60);
            var match = Assert.Single(Shown());
            game.Drag(game.PixelOfCell((3, 3)), game.PixelOfCell((3, 4)));
            ScorePopup? strike = null;
            for (var frame = 0; frame < 60 && strike is null; frame++)
            {
                game.Step(1);
                strike = Shown().FirstOrDefault(popup => popup != match);
            }
            Assert.NotNull(strike);
            foreach (var (ofStrike, ofMatch) in Tweens(strike).Zip(Tweens(match)))
                Assert.Equal(
                    (ofMatch.Duration, ofMatch.Curve.Evaluate(0.5f)),
                    (ofStrike.Duration, ofStrike.Curve.Evaluate(0.5f))
                );

            static Tween[] Tweens(ScorePopup popup) =>
                [popup.Node.Get<TweenScale>(), popup.Node.Get<TweenAlpha>(), popup.tweenPosition];
        });

    /// <summary>
    /// A match's number is gone, or all but gone, by the time the gems that fall into the match's cells have landed, so
    /// that no number stands over a fresh gem.
    /// </summary>
    [Fact]
    public void AMatchsNumberHasFadedWhenTheGemsFallingIntoItsCellsLand() =>
        Launch(static game =>
        {
            game.StartLevel(ComboTests.Board(((3, 3), "R"), ((4, 2), "R")));
            (int, int)[] cells = [(3, 1), (3, 2), (3, 3)];
            var before = cells.Select(game.GemAt).ToList();
            game.DragGem((4, 2), (3, 2));
            ScorePopup? popup = null;
            for (var frame = 0; frame < 60 && popup is null; frame++)
            {
                game.Step(1);
                popup = Shown().FirstOrDefault();
            }
            Assert.NotNull(popup);
            var heights = new float?[cells.Length];
            for (var frame = 0; frame < 120; frame++)
            {
                game.Step(1);
                var fresh = cells.Select(game.GemAt).Select((gem, i) => gem == before[i] ? null : gem).ToList();
                var views = fresh.Select(gem => gem is null ? null : game.KeptViewOf(gem)).ToList();
                if (views.Any(view => view is null))
                    continue;
                var now = views.Select(view => (float?)view!.Node.Position.Y).ToArray();
                if (now.SequenceEqual(heights))
                    break;
                heights = now;
            }
            Assert.True(
                !popup.Node.IsActiveInTree || popup.Node.Get<TweenAlpha>().Value <= 0.25f,
                "the number still shows over the gems that have fallen in"
            );
        });
}
