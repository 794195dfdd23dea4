namespace Zandrel.Playtest;

static class SmartBoostShots
{
    /// <summary>The popup of a boost that the player lacks, slid in over the boost bar.</summary>
    [Shot]
    static void SmartBoostPopup(GameDriver game, Album album)
    {
        game.StartLevel(13);
        var board = game.Board;
        board.isSmartBoostShowing = true;
        board.ShowSmartBoost(SmartBoostLibrary.instance[14]);
        album.TakeStrip("smart-boost-coming", pictures: 4, framesApart: 5);
        game.RunFor(1);
        album.Take("smart-boost-popup");
    }
}
