namespace Zandrel.Game;

// TODO: the whole generator.
public sealed class SnitchMechanics : Component
{
    public CellData? cell;
    public bool willGenerateNextTurn;

    public static void Create(CellData cell) { }

    public void TryGenerate() { }
}
