namespace Zandrel.Game;

/// <summary>The pooled list of the friends window, whose rows stand in lines of <see cref="columnCount"/>.</summary>
public sealed class TabFriendsInfiniteListPopulator : InfiniteListPopulatorNew
{
    public float cellWidth;
    public int columnCount;

    public void SetColumnCount(int count) => columnCount = count;

    /// <summary>Where row n of the pool stands from the top left; the grid lays the rows out anew after every reset.</summary>
    public override Vector3 CalculateItemPosition(Node item, int poolNumber)
    {
        var columns = Math.Max(1, columnCount);
        return new(cellWidth * (poolNumber % columns + 0.5f), -cellHeight * (poolNumber / columns + 0.5f), item.Z);
    }

    /// <summary>The height of the lines that the pool fills.</summary>
    public override Vector3 CalculatePoolBoundPosition() =>
        columnCount == 0 ? Vector3.Zero : new(0, cellHeight * (poolSize / columnCount), 0);
}
