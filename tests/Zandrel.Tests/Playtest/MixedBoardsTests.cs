using Zandrel.Content;

namespace Zandrel.Tests;

public class MixedBoardsTests
{
    /// <summary>Tornado, whirls, mouse, snitches, bubbles, quicksand, cat bomb, dirt, timer bombs, chameleons, ivy, chests, cats.</summary>
    const int Mechanics = 13;

    [Fact]
    public void EverySeedDrawsTheSameSoundBoardAndAllMechanicsTakeTheirTurn()
    {
        var boards = Enumerable.Range(1, 300).Select(MixedBoards.Draw).ToList();

        Assert.All(boards, board => Assert.Empty(LevelCatalog.MistakesIn(MixedBoards.LevelId, board.text)));
        Assert.All(boards, board => Assert.InRange(board.mixes.Split(" + ").Length, 2, 3));
        Assert.Equal(Mechanics, boards.SelectMany(board => board.mixes.Split(" + ")).Distinct().Count());
        // A replay draws its board again from the seed.
        Assert.Equal(boards[6], MixedBoards.Draw(7));
    }
}
