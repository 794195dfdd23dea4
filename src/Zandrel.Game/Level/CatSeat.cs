namespace Zandrel.Game;

/// <summary>
/// Seats a level window's cat at the first of his places that is free. The HUD's own cat, who steps aside for him,
/// leaves the best one: it stands clear of the HUD's counters, goals and buttons, and the HUD gives it up only when its
/// goals grow into it. Any other place must keep him whole on the screen and clear of the HUD's panel, of every button
/// and of what his window asks. He keeps out of sight while the window moves, and where no place is free, as the HUD's
/// own cat does when the goals take his.
/// </summary>
public sealed class CatSeat : Component
{
    /// <summary>A grounded place has his paws this far above the screen's bottom, where the HUD's own cat has his.</summary>
    public const float Ground = 8;

    /// <summary>Room round his box for his raised paws and tail, and the shadow of what he stands by.</summary>
    const float Reach = 8;

    public required CatFigure Cat { get; init; }

    /// <summary>His places on a lying screen, the first preferred. An empty list leaves him where he is.</summary>
    public IReadOnlyList<Place> Landscape { get; init; } = [];

    public IReadOnlyList<Place> Portrait { get; init; } = [];

    /// <summary>What of his own window he keeps clear of, such as its ribbon or the friends' panel beside it.</summary>
    public IReadOnlyList<Node> Keep { get; init; } = [];

    /// <summary>His window's frame, whose wood he keeps clear of; he may stand on the soft shadow round it.</summary>
    public UiSprite? Frame { get; init; }

    const float FrameShadow = 24;

    /// <summary>
    /// A place in his parent's space; a grounded one takes its height from the screen's bottom instead. A fixed one is
    /// free by the window's own layout, and the HUD's is where the HUD's own cat stands, at its size. Any other
    /// place has him at his own size times its <paramref name="Size"/>.
    /// </summary>
    public readonly record struct Place(
        float X,
        float Y,
        bool Grounded = false,
        bool Fixed = false,
        bool Hud = false,
        float Size = 1
    )
    {
        public static readonly Place HudCats = new(0, 0, Hud: true);

        public static Place At(float x, float y) => new(x, y, Fixed: true);

        public static Place OnGround(float x, float size = 1) => new(x, 0, Grounded: true, Size: size);
    }

    Matrix3x2 lastParent;
    bool? wasPortrait;
    bool isSettled;

    /// <summary>The place he has now, or -1 while none is clear.</summary>
    public int Seated { get; private set; } = -1;

    protected override void OnEnable()
    {
        (wasPortrait, isSettled, Seated) = (null, false, -1);
        Cat.KeptOut = Places.Count > 0;
    }

    protected override void OnDisable() => Cat.KeptOut = false;

    IReadOnlyList<Place> Places => Screen.IsPortrait ? Portrait : Landscape;

    protected override void OnLateFrame()
    {
        if (Places.Count == 0 || Node.Parent is not { } parent)
            return;
        var matrix = parent.WorldMatrix;
        var isMoving = matrix != lastParent;
        lastParent = matrix;
        if (wasPortrait != Screen.IsPortrait)
            (wasPortrait, isSettled, Seated) = (Screen.IsPortrait, false, -1);
        if (isMoving)
        {
            // His places move with the window, but the HUD stays: he chooses once the window is still, and a place
            // that the HUD or the screen gives him stays where it is meanwhile.
            isSettled = false;
            Cat.KeptOut |= Seated < 0;
            if (Seated >= 0 && (Places[Seated].Hud ? HudCat() is not null : Places[Seated].Grounded))
                Node.XY = Spot(Places[Seated]);
            return;
        }
        if (isSettled)
            return;
        isSettled = true;
        Seated = -1;
        for (var index = 0; index < Places.Count && Seated < 0; index++)
        {
            if (IsClear(Places[index]))
                Seated = index;
        }
        if (Seated >= 0)
        {
            var place = Places[Seated];
            Node.XY = Spot(place);
            Node.Scale = new(place.Hud ? HudCatsScale() : place.Size);
        }
        Cat.KeptOut = Seated < 0;
    }

    /// <summary>The HUD's own cat, while the HUD keeps his place.</summary>
    static CatFigure? HudCat() =>
        Stage.Find<LevelUI>()?.currentUI?.FindBelow<CatFigure>() is { StepsAside: true, Node.IsActiveInTree: true } cat
            ? cat
            : null;

    /// <summary>The HUD's upright seat for its cat, while it has him on the board rather than in the card.</summary>
    static UprightCatPlace? HudCatOnBoard() =>
        Stage.Find<LevelUI>()?.currentUI?.FindBelow<UprightCatPlace>() is { IsOnBoard: true } seat ? seat : null;

    float HudCatsScale()
    {
        var hudCat = HudCat()!;
        // On the board the HUD's cat is grown to the band; in the card he stands at his own size.
        var scale = HudCatOnBoard() is null ? hudCat.Node.WorldMatrix.M22 : hudCat.Node.Parent!.WorldMatrix.M22;
        var hudHeight = hudCat.Node.Get<Widget>().Height * scale;
        return hudHeight / (Cat.Node.Get<Widget>().Height * Node.Parent!.WorldMatrix.M22);
    }

    Vector2 Spot(Place place)
    {
        if (place.Hud)
            return Node.Parent!.ToLocal(HudCatOnBoard()?.CardSpot ?? HudCat()!.Node.ToWorld(Vector2.Zero));
        if (!place.Grounded)
            return new(place.X, place.Y);
        var parent = Node.Parent!;
        var paws = parent.ToLocal(new(0, -Screen.Size.Y / 2 + Ground)).Y;
        return new(place.X, paws + Cat.Node.Get<Widget>().Height * place.Size / 2);
    }

    /// <summary>Whole on the screen, and off the HUD's panels, every button and what he keeps clear of.</summary>
    bool IsClear(Place place)
    {
        if (place.Fixed)
            return true;
        if (place.Hud && HudCat() is null)
            return false;
        var figure = Figure(place);
        if (Frame is { Node.IsActiveInTree: true } frame && figure.Overlaps(OnScreen(frame.Node).Grown(-FrameShadow)))
            return false;
        foreach (var node in Keep)
        {
            if (node.IsActiveInTree && figure.Overlaps(OnScreen(node)))
                return false;
        }
        if (place.Hud)
            return true;
        var screen = Rect.Around(Vector2.Zero, Screen.Size);
        if (figure.Left < screen.Left || figure.Right > screen.Right)
            return false;
        if (figure.Bottom < screen.Bottom || figure.Top > screen.Top)
            return false;
        foreach (var area in Obstacles())
        {
            if (figure.Overlaps(area))
                return false;
        }
        return true;
    }

    Rect Figure(Place place)
    {
        var widget = Cat.Node.Get<Widget>();
        var matrix = Node.Parent!.WorldMatrix;
        var middle = Vector2.Transform(Spot(place), matrix);
        var scale = new Vector2(matrix.M11, matrix.M22) * (place.Hud ? HudCatsScale() : place.Size);
        return Rect.Around(middle, widget.Size * scale).Grown(Reach);
    }

    IEnumerable<Rect> Obstacles()
    {
        if (Stage.Find<LevelUI>()?.currentUI?.FindChild("LevelPanel") is { IsActiveInTree: true } panel)
            yield return OnScreen(panel);
        foreach (var button in Stage.FindAll<Button>())
        {
            if (button.Enabled && button.Node.IsActiveInTree && !button.Node.IsWithin(Cat.Node))
                yield return OnScreen(button.Node);
        }
    }

    static Rect OnScreen(Node node) => Bounds.Of(node).Transformed(node.WorldMatrix);
}
