namespace Zandrel.Game;

// TODO: the whole sand generator.
public sealed class SandGenerator : Component
{
    public void Load(CellData cell) { }
}
