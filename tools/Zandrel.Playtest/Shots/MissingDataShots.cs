/*
 * Shows the missing-data notice and steps the game once before photographing it.
 */
using Zandrel.Game;

namespace Zandrel.Playtest;

static class MissingDataShots
{
    [Shot(Bare = true)]
    static void MissingData(GameDriver game, Album album)
    {
        MissingDataNotice.Show();
        game.Step();
        album.Take("missing-data");
    }
}
