namespace Zandrel.Game;

/// <summary>
/// A snitch generator. After a move it may announce a snitch by a grey mark on its cell; one move later the snitch
/// comes out into the first cell above that can take it.
/// </summary>
public sealed class SnitchMechanics : Component
{
    public CellData? cell;
    public bool willGenerateNextTurn;

    static PlayPanel Board => PlayPanel.instance ?? throw new InvalidOperationException("No board for a snitch");

    public static void Create(CellData cell)
    {
        var board = Board;
        var generator = board.Node.Add(new SnitchMechanics());
        generator.Load(cell);
        board.snitchMechanicsList.Add(generator);
    }

    public void Load(CellData cell) => this.cell = cell;

    /// <summary>One generator's part of a move: it releases the snitch it announced, or may announce one.</summary>
    public void TryGenerate()
    {
        // Dirt or sand over the gate keeps the snitch in; an announced one waits until the gate is free again.
        if (cell is not { } gate || gate.HasDirt || gate.hasQuicksand)
            return;

        if (willGenerateNextTurn)
            TryRelease(gate);
        else if (Board.level.snitchManager.WillGenerate())
            Announce(gate);
    }

    /// <summary>The first cell at or above the gate that a snitch may take; null when the column has none.</summary>
    public CellData? GetTargetCell()
    {
        for (var candidate = cell; candidate is not null; candidate = candidate.topCell)
        {
            if (CheckCellCanBeGeneratedInto(candidate))
                return candidate;
        }
        return null;
    }

    /// <summary>A snitch takes the place of a plain or matching gem only: it never replaces a piece with a goal or a part of a mechanic.</summary>
    public static bool CheckCellCanBeGeneratedInto(CellData cell)
    {
        if (!cell.enabled || cell.gem is not { } gem)
            return false;
        var isHeld =
            cell.hasFetter
            || cell.ivyMechanics is not null
            || cell.hasIvy
            || cell.hasQuicksand
            || cell.hasSandGenerator
            || cell.block is not null
            || cell.hasTornado
            || cell.chest is not null
            || cell.isMechanicsBody
            || cell.hasWhirl;
        return !isHeld && !IsKeptKind(gem);
    }

    static bool IsKeptKind(GemData gem) =>
        gem.IsBubble
        || gem.IsSnitch
        || gem.IsRune
        || gem.IsCoin
        || gem.IsClew
        || gem.IsColorBomb
        || gem.IsBird
        || gem.IsFish
        || gem.IsCatBomb
        || gem.IsTimerBomb;

    void TryRelease(CellData gate)
    {
        // With no room the mark stays, and the snitch, already counted, tries again after the next move.
        if (GetTargetCell() is not { } target)
            return;
        target.snitchMechanics = this;
        Board.GenerateSnitch(target);
        willGenerateNextTurn = false;
        gate.hasGreySnitch = false;
        ViewOf(gate)?.SetGreySnitchVisible(false);
    }

    void Announce(CellData gate)
    {
        willGenerateNextTurn = true;
        Board.level.snitchManager.OnGenerated();
        gate.hasGreySnitch = true;
        ViewOf(gate)?.SetGreySnitchVisible(true);
    }

    static CellView? ViewOf(CellData cell) => Board.cellsLayer.cellViews.GetValueOrDefault(cell);
}
