namespace Zandrel.Game;

// TODO: the whole mouse.
public sealed class MouseMechanics : Component
{
    public bool NeedMoveRight => false;

    public void Load(CellData cellData) { }
}
