namespace Zandrel.Game;

// Shells, blocks and fetters: the elements that break into flying pieces.
public sealed partial class CellView
{
    const float BlockDepth = -20;
    const float FetterDepth = -11;
    const float PartsDepth = -5;

    /// <summary>Above the gems even while a shuffle or a tornado lifts them.</summary>
    const int CoverOrder = 2;

    CellElementLibItem? lastShell;
    CellElementLibItem? lastBlock;
    MovieClip? shellMC;
    MovieClip? blockMC;
    MovieClip? fetterMC;

    public void AddShell(CellElementLibItem shell, ColorLibItem? color)
    {
        lastShell = shell;
        shellMC = TakeCentred(ShellContentOf(shell, color).shell, z: 0);
        MoveTo(backLayer);
    }

    public void AddBlock(CellElementLibItem block)
    {
        lastBlock = block;
        blockMC = TakeCentred(BlockContentOf(block).shell, BlockDepth);
        blockMC.SetSortingOrder(CoverOrder);
        MoveTo(block.isBlock ? highFrontLayer : frontLayer);
    }

    public void AddFetter()
    {
        fetterMC = TakeCentred(Content.fetterShell, FetterDepth);
        fetterMC.SetSortingOrder(CoverOrder);
        MoveTo(frontLayer);
    }

    /// <summary>Breaks the shell that is drawn, and draws the stage that the cell has now.</summary>
    public void TransformShell(Action<MovieClip?, MovieClip?, Action> showPartsFunc)
    {
        if (lastShell is { } broken)
        {
            lastShell = null;
            GiveBack(ref shellMC);
            Shatter(ShellContentOf(broken, cell.shellColor).partsFront, new(-HalfCell, HalfCell), showPartsFunc);
        }
        if (cell.shell is { } next)
            AddShell(next, cell.shellColor);
    }

    /// <summary>Breaks the block that is drawn, and draws the stage that the cell has now.</summary>
    public void TransformBlock(Action<MovieClip?, MovieClip?, Action> showPartsFunc)
    {
        if (lastBlock is { } broken)
        {
            lastBlock = null;
            GiveBack(ref blockMC);
            Shatter(BlockContentOf(broken).partsFront, Vector2.Zero, showPartsFunc);
        }
        if (cell.block is { } next)
            AddBlock(next);
    }

    public void BlowFetter(Action<MovieClip?, MovieClip?, Action> showPartsFunc)
    {
        GiveBack(ref fetterMC);
        Shatter(Content.fetterPartsFront, Vector2.Zero, showPartsFunc);
    }

    static ShellContent ShellContentOf(CellElementLibItem shell, ColorLibItem? color) =>
        (shell.isColored ? ContentHelper.instance.GetColor(color)?.GetShell(shell) : Content.GetShell(shell))
        ?? throw new InvalidOperationException($"There are no clips for the shell {shell.id} of colour {color?.id}");

    static ShellContent BlockContentOf(CellElementLibItem block) =>
        Content.GetBlock(block) ?? throw new InvalidOperationException($"There are no clips for the block {block.id}");

    // The pieces are handed over at the scene's root, in board coordinates; the level scene moves them onto the board.
    void Shatter(MovieClipPoolHelper pool, Vector2 offset, Action<MovieClip?, MovieClip?, Action> showPartsFunc)
    {
        var place = Node.Position + new Vector3(offset * PlayPanel.PlayPanelScale, PartsDepth);
        var parts = pool.PopUnder(parent: null, place, SCALE * PlayPanel.PlayPanelScale);
        parts.Reassemble();
        parts.SetSortingOrder(CoverOrder);
        showPartsFunc(parts, null, () => pool.Push(parts));
    }
}
