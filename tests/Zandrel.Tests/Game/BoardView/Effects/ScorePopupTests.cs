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
}
