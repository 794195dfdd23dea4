namespace Zandrel.Playtest;

/// <summary>The first hungry-cat level: the cat waiting, a fish flying into its mouth, and the cat in each phase.</summary>
static class HungryCatShots
{
    const int CatLevel = 32;

    [Shot]
    static void HungryCats(GameDriver game, Album album)
    {
        game.StartLevel(CatLevel);
        game.SettleBoard();
        album.Take("cat-hungry");

        var board = game.Board;
        var cat = HungryCatManager.Instance!.CatList[0];
        var fish = board.level.gems.list.FirstOrDefault(gem => gem.IsFish);
        if (fish?.cell is { } cell)
        {
            board.HitGem(fish, cell, true, 0, false, false);
            album.TakeStrip("cat-eats", pictures: 12, framesApart: 5);
            game.SettleBoard();
        }

        // Each phase in turn, as the fish go down.
        while (cat.HungerCounter > 0)
        {
            HungryCatManager.Instance.FeedCat(cat);
            game.RunFor(1.2f);
            album.Take($"cat-phase-{cat.CurrentPhase}-left-{cat.HungerCounter}");
        }
    }
}
