/*
 * Takes a turn back on a board with two shells and a fetter, and checks that the same clips stand
 * at the same places by comparing text snapshots from before the move and after the undo.
 */
namespace Zandrel.Tests;

public class CellViewTests
{
    // The cell views of an undo are destroyed at the end of the frame: a clip still under one would go with it.
    [Fact]
    public void AnUndoKeepsTheClipsOfShellsAndFettersForTheBoardItPutsBack() =>
        Launch(static game =>
        {
            game.StartLevel(
                """
                colors red green blue yellow purple orange white
                moves 10
                Rs Gf Bs Y
                Y  P  R  G
                G  B  Y  P
                R  R  B  R
                s = shell 2
                f = fetter
                """
            );
            var pools = ContentHelper.instance.cellContent.Pools.ToList();
            var shown = InUse(pools);

            // The swap lines up three reds in the bottom row, so there is a turn to take back.
            game.Swap((3, 2), (3, 3));
            var board = game.Board;
            board.AddInteractionLock();
            board.TryRewindTurnBack(null);
            board.RemoveInteractionLock();
            game.SettleBoard();
            game.RunFor(0.5f);

            Assert.DoesNotContain(pools.SelectMany(pool => pool.Clips), clip => clip.IsDestroyed);
            Assert.Equal(shown, InUse(pools));
            // Two shells and one fetter; without this count, two empty snapshots would pass as
            // equal.
            Assert.Equal(3, shown.Count);
        });

    static List<string> InUse(IEnumerable<MovieClipPoolHelper> pools) =>
        [
            .. pools
                .SelectMany(pool => pool.Clips)
                .Where(clip => clip.Node.IsActive)
                .Select(clip => $"{clip.data.name} {clip.Node.WorldPosition}")
                .Order(),
        ];
}
