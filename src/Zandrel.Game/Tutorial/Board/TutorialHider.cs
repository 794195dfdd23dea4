namespace Zandrel.Game;

/// <summary>
/// The board's curtain in a lesson: eight pieces round a rectangle of cells, which stays lit. The pieces lie on the
/// board, so they follow it wherever a turn of the screen puts it.
/// </summary>
public sealed class TutorialHider
{
    public const string TemplatePath = "Tutorial/TutorialHider2";

    /// <summary>How many times their own width the side strips reach out, and the corners are drawn larger.</summary>
    public const float Reach = 100;

    public static TutorialHider instance { get; } = new();

    public Node? hider;

    /// <summary>The opening, in board units right and down from the top-left corner of the first cell's middle.</summary>
    public BoardRect lastRect;

    public bool isVisible;

    bool isListening;

    public void Show(BoardRect rect)
    {
        Listen();
        (lastRect, isVisible) = (rect, true);
        if (PlayPanel.instance is not { } board)
            return;
        hider = PrefabHelper.InstantiatePrefab(TemplatePath, board.Node);
        hider.Position = Vector3.Zero;
        hider.Scale = Vector2.One;
        hider.Layer = "TransparentFX";
        HiderResize(rect);
    }

    /// <summary>Puts each piece at its corner of the opening: the strips span its sides, the corners keep their size.</summary>
    public void HiderResize(BoardRect rect)
    {
        if (!hider.IsAlive())
            return;
        var (left, right, top, bottom) = (rect.X, rect.XMax, -rect.Y, -rect.YMax);
        Place("LeftTexture", left, top);
        Place("RightTexture", right, top);
        Place("TopTexture", left, top);
        Place("BottomTexture", left, bottom);
        Place("TopLeftTexture", left, top);
        Place("TopRightTexture", right, top);
        Place("BottomLeftTexture", left, bottom);
        Place("BottomRightTexture", right, bottom);

        Stretch("LeftTexture", across: false, "BottomLeftTexture");
        Stretch("RightTexture", across: false, "BottomRightTexture");
        Stretch("TopTexture", across: true, "TopRightTexture");
        Stretch("BottomTexture", across: true, "BottomRightTexture");
        RoundCorners(isOpen: rect.Width > 0 && rect.Height > 0);
    }

    public void Hide()
    {
        isVisible = false;
        hider?.Destroy();
        hider = null;
    }

    public void UpdateOrientation(ScreenOrientation newOrientation)
    {
        if (isVisible)
            HiderResize(lastRect);
    }

    /// <summary>Lets go of the screen's turns and of a curtain that its scene has taken with it.</summary>
    public void Clear()
    {
        if (isListening && GlobalSceneManager.instance is { } scenes)
            scenes.onScreenOrientationChange -= UpdateOrientation;
        isListening = false;
        Hide();
    }

    void Listen()
    {
        if (isListening || GlobalSceneManager.instance is not { } scenes)
            return;
        scenes.onScreenOrientationChange += UpdateOrientation;
        isListening = true;
    }

    Node Piece(string name) => hider!.Child(name);

    void Place(string name, float x, float y) => Piece(name).Position = new(x, y, TutorialArt.Depth);

    /// <summary>Makes a strip exactly as long as the way from its own corner to the piece at the other end of its side.</summary>
    void Stretch(string name, bool across, string otherEnd)
    {
        var (strip, end) = (Piece(name), Piece(otherEnd));
        var size = strip.Get<WorldSprite>().Sprite?.Size ?? Vector2.One;
        strip.Scale = across
            ? new(Math.Abs((strip.X - end.X) / size.X), Reach)
            : new(Reach, Math.Abs((strip.Y - end.Y) / size.Y));
    }

    /// <summary>An opening has round corners; the whole board dark has no corners to round.</summary>
    void RoundCorners(bool isOpen)
    {
        foreach (var corner in TutorialHiderTemplate.Corners)
            Piece(corner).Child(TutorialHiderTemplate.RoundName).SetActive(isOpen);
    }
}
