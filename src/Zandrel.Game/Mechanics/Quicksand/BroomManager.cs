namespace Zandrel.Game;

// TODO: the whole broom.
public sealed class BroomManager
{
    public bool IsBroomActionNeeded() => false;

    public void RemoveQuicksandFromOneCell() { }
}
