namespace Zandrel.Tests;

public class CatbombTests
{
    // Five colours shifted by two from row to row: no line anywhere, and only the middle has room for the cross.
    const string Board = """
        corner Y B G P
        B G P R Y
        P R middle B G
        Y B G P R
        G P R Y B
        """;

    const int DirtOfOneLayer = 32;

    /// <summary>Covers every cell but the top left corner: the middle one as the case says, the rest with fetters.</summary>
    static void Cover(GameDriver game, string middle)
    {
        foreach (var cell in game.Level.cells.list.Where(static cell => (cell.row, cell.col) != (0, 0)))
        {
            if ((cell.row, cell.col) != (2, 2) || middle == "fetter")
                cell.hasFetter = true;
            else
                cell.dirt = CellElementLibrary.instance.GetItem(DirtOfOneLayer);
        }
    }

    /// <summary>Where the cat bomb must land, again and again, whatever the shuffle.</summary>
    [Theory]
    [InlineData("R", "Y", null, 2, 2)] // a plain gem with room for the cross
    [InlineData("R", "Y-", null, 2, 2)] // a special gem with room beats plain ones without
    [InlineData("R", "Y", "fetter", 0, 0)] // an uncovered plain gem beats one with room under a fetter
    [InlineData("R", "Y", "dirt", 0, 0)] // dirt covers as a fetter does
    [InlineData("R-", "Y", "fetter", 0, 0)] // an uncovered special gem beats covered plain ones
    public void TheCatBombPrefersAnUncoveredPlainGemWithRoomForItsCross(
        string corner,
        string middle,
        string? cover,
        int row,
        int col
    ) =>
        Launch(game =>
        {
            var text = Board.Replace("corner", corner).Replace("middle", middle);
            game.StartLevel(text);
            if (cover is not null)
                Cover(game, cover);
            for (var time = 0; time < 20; time++)
                Assert.Equal(game.CellAt((row, col)), CatbombHelper.GetGemForCatbomb()?.cell);
        });

    [Fact]
    public void ABoardWithoutAGemToTakeGetsNoCatBomb() =>
        Launch(static game =>
        {
            game.StartLevel("$ $ $\n$ $ $\n$ $ $");
            CatbombHelper.CreateCatbomb();
            Assert.DoesNotContain(game.Level.gems.list, static gem => gem.IsCatBomb);
        });

    /// <summary>
    /// The level that teaches the cat bomb runs out of moves with its frozen band whole; the offer sells the bomb, and
    /// it lands in that band, the only place on the board with room for its whole cross.
    /// </summary>
    [Fact]
    public void TheFrozenBandLevelSellsACatBombThatLandsInItsIce() =>
        Launch(static game =>
        {
            const int CatbombLevel = 33;
            game.StartLevel(CatbombLevel);
            UserData.instance.money.SetCount(CurrencyLibrary.Coins, 1000);
            var offer = game.WaitForContinueOffer();
            Assert.True(offer.view.catbombPanel.panelObject.IsActive);

            game.Click(offer.view.catbombPanel.buttonObject.Get<Button>());
            game.RunFor(1);

            var bomb = Assert.Single(game.Level.cells.list, static cell => cell.gem is { IsCatBomb: true });
            Assert.InRange(bomb.row, 2, 4);
            Assert.InRange(bomb.col, 2, 6);
            Assert.True(game.Board.interactionAllowed && !LevelScene.playDone);
        });
}
