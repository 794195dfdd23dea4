namespace Zandrel.Game;

// TODO: the whole whirl, and its template "SpecialTiles/whirl".
public sealed class WhirlController : Component
{
    public CellView? originalCellView;

    public void PlayDeathAnimation(bool isSilently) => Node.Destroy();
}
