namespace Zandrel.Game;

// TODO: the whole creature.
public sealed class IvyMechanics : Component
{
    public enum LinkType
    {
        topLeft,
    }

    public List<LinkType> involvedCellViewsForRestore = [];

    public static void Create(CellData cell) { }

    /// <summary>A creature's area is three columns wide, from the row above its main cell to the second below it.</summary>
    public static bool IsCellInMechanicArea(List<CellData> ivyData, int cellRow, int cellCol) =>
        ivyData.Exists(main => cellRow - main.row is >= -1 and <= 2 && Math.Abs(cellCol - main.col) <= 1);

    public void CleanCell(CellData cell) { }

    public void Reload() { }
}
