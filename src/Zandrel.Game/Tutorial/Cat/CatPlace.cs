namespace Zandrel.Game;

/// <summary>
/// Where the board lies, for placing the tutor cat by it: the board's measures in the space of the board's parent, and
/// the way between that space and the cat's, which is the UI's.
/// </summary>
readonly struct CatPlace
{
    /// <summary>How far the middle of the board's first cell is from the parent's origin, across and up.</summary>
    public float A { get; init; }

    public float B { get; init; }

    /// <summary>Half a cell, cut to whole board units.</summary>
    public Vector2 HalfCell { get; init; }

    public Vector2 Cell { get; init; }

    public Vector2 BoardSize { get; init; }

    /// <summary>Where the board comes to rest in its parent, and its scale there.</summary>
    Vector2 BoardOrigin { get; init; }

    Vector2 BoardScale { get; init; }

    Node? BoardParent { get; init; }

    Node CatParent { get; init; }

    public static CatPlace On(PlayPanel board, LevelUI hud, bool isLandscape, Node cat)
    {
        var panel = (isLandscape ? hud.LandscapeLevelAnimator : hud.PortraitLevelAnimator).PanelFinalPosition;
        var scale = board.Node.Scale;
        var cell = new Vector2(PlayPanel.CELL_WIDTH, PlayPanel.CELL_HEIGHT);
        return new()
        {
            A = Math.Abs(panel.X),
            B = Math.Abs(panel.Y),
            Cell = cell * scale,
            HalfCell = new Vector2(MathF.Truncate(cell.X / 2), MathF.Truncate(cell.Y / 2)) * scale,
            BoardSize = new Vector2(board.width, board.height) * scale,
            BoardOrigin = panel.AsVector2(),
            BoardScale = scale,
            BoardParent = board.Node.Parent,
            CatParent = cat.Parent!,
        };
    }

    /// <summary>A point of the board's own space, once the board is in place, in the cat's space.</summary>
    public Vector2 BoardPointToUi(Vector2 local) => ToUi(BoardOrigin + local * BoardScale);

    public Vector2 ToUi(Vector2 point)
    {
        var world = BoardParent?.ToWorld(point) ?? point;
        var screen = Camera.World.WorldToScreen(world);
        return CatParent.ToLocal(Camera.Ui.ScreenToWorld(screen));
    }

    public Vector2 ToBoardSpace(Vector2 uiPoint)
    {
        var screen = Camera.Ui.WorldToScreen(CatParent.ToWorld(uiPoint));
        var world = Camera.World.ScreenToWorld(screen);
        return BoardParent?.ToLocal(world) ?? world;
    }

    /// <summary>A size in UI units, measured in the board's parent.</summary>
    public Vector2 FromUi(Vector2 size) => Vector2.Abs(ToBoardSpace(size) - ToBoardSpace(Vector2.Zero));
}
