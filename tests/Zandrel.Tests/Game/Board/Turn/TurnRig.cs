namespace Zandrel.Tests;

/// <summary>Plays moves on a drawn board and reads the board back in the same letters.</summary>
static class TurnRig
{
    const float MostSecondsToSettle = 30;

    /// <summary>Starts a level on a drawn board (rows joined by " / ") and returns its state.</summary>
    public static LevelData Play(this GameDriver game, string level)
    {
        game.EnterLevel(game.ReadLevel(ModelRig.Lines(level)));
        game.RunUntil(static () => !GlobalSceneManager.instance.hasSplash && PlayPanel.IsAvailable());

        // The goals banner resumes the board as it goes, which would shuffle a drawing that offers no move. What a
        // turn does between moves (shuffles, queued blasts) is for the tests of the settle chain.
        var board = game.Board;
        board.AddInteractionLock(nameof(TurnRig));
        Stage.Find<PrestartLevelWindowController>()?.Close(forced: true);
        game.RunUntil(() => board.Node.Position == PlayPanel.playPanelPos);
        board.Pause();
        board.RemoveInteractionLock(nameof(TurnRig));
        return game.Level;
    }

    /// <summary>
    /// Exchanges two gems as a finished swap does, and lets the board come to rest. Coordinates are (row, column).
    /// True when the exchange was a move.
    /// </summary>
    public static bool Exchange(this GameDriver game, (int row, int col) from, (int row, int col) to)
    {
        var board = game.Board;
        var (primaryCell, secondaryCell) = (board.level.At(from.row, from.col), board.level.At(to.row, to.col));
        var (primaryGem, secondaryGem) = (primaryCell.gem!, secondaryCell.gem!);

        board.AddInteractionLock();
        primaryCell.SwapGemWith(secondaryCell);
        primaryGem.SwapCellWith(secondaryGem);
        var isMove = board.TryProcessSwapped(primaryGem, secondaryGem, secondaryCell, primaryCell);
        if (!isMove)
        {
            primaryCell.SwapGemWith(secondaryCell);
            primaryGem.SwapCellWith(secondaryGem);
        }
        board.RemoveInteractionLock();
        game.Settle();
        return isMove;
    }

    /// <summary>Lets the settle chain take the one end-of-move step that is due, and lets it play out.</summary>
    public static void RunSettleChain(this GameDriver game)
    {
        var board = game.Board;
        board.Resume();
        board.Pause();
        game.Settle();
    }

    /// <summary>Runs until every fall has landed and every lock is released.</summary>
    public static void Settle(this GameDriver game)
    {
        var board = game.Board;
        game.Step(2);
        Assert.True(
            game.TryRunUntil(() => board.interactionAllowed, MostSecondsToSettle),
            $"The board is still busy with {string.Join(", ", board.HeldLocks)}"
        );
        Assert.All(board.level.cells.list, cell => Assert.Equal(0, cell.lockCount));
    }

    /// <summary>
    /// The board row by row, as it is drawn: a colour's letter for a gem, with "-" or "|" for a line gem that clears its
    /// row or its column, "*" for a bomb and "+" for one that waits to go off again; "@" a colour bomb, "." an empty
    /// cell and "#" a hole.
    /// </summary>
    public static string Drawing(this LevelData level) =>
        string.Join(" / ", level.cells.matrix.Select(row => string.Join(' ', row.Select(Letters))));

    static string Letters(CellData cell)
    {
        if (!cell.enabled)
            return "#";
        if (cell.gem is not { } gem)
            return ".";
        if (gem.IsColorBomb)
            return "@";
        var letter = gem.color is { } color ? "ROYGBPW"[color.id - 1].ToString() : "?";
        return letter
            + (
                gem.IsLine ? (gem.isVertical ? "|" : "-")
                : gem.IsBomb ? "*"
                : gem.IsSecondaryBomb ? "+"
                : gem.IsSimple ? ""
                : "?"
            );
    }
}
