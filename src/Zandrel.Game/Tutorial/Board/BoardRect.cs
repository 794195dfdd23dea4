namespace Zandrel.Game;

/// <summary>
/// A rectangle on the board in board units, with y pointing down: (x, y) is its top-left corner, from the middle of
/// the first cell. A point (x, y) of it lies at (x, -y) in the board's own space.
/// </summary>
public readonly record struct BoardRect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;

    public float YMax => Y + Height;
}
