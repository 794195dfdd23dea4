namespace Zandrel.Playtest;

/// <summary>The chests of the first chest level: their three stages, a lock dropping, and one opening.</summary>
static class ChestShots
{
    const int ChestLevel = 31;

    [Shot]
    static void Chests(GameDriver game, Album album)
    {
        game.StartLevel(ChestLevel);
        game.SettleBoard();
        album.Take("chest-stages");

        var board = game.Board;
        var threeLocks = board.level.cells.list.First(cell => cell.chest?.id == 28);
        board.HitCellChest(threeLocks);
        board.HitCellChest(threeLocks);
        album.TakeStrip("chest-lock-drops", pictures: 8, framesApart: 4);

        var oneLock = board.level.cells.list.First(cell => cell.chest?.id == 26);
        board.HitCellChest(oneLock);
        album.TakeStrip("chest-opens", pictures: 16, framesApart: 6);
    }
}
