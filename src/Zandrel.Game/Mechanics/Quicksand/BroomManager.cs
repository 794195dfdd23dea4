namespace Zandrel.Game;

// TODO: the whole broom.
public sealed class BroomManager
{
    public bool IsBroomActionNeeded() => false;

    public void RemoveQuicksandFromOneCell() { }

    /// <summary>The broom boost: clears the first cell and starts the broom, which goes on at each rest.</summary>
    public void RemoveAllQuicksand() { }
}
