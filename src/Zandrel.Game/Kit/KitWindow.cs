namespace Zandrel.Game;

/// <summary>One framed parchment with its ribbon. Everything in it is laid out around the middle of the frame.</summary>
public sealed class KitWindow
{
    /// <summary>The room that the ribbon and the close button take around the frame.</summary>
    const float Overhang = 56;

    const float Margin = 40;
    const float HeaderDepth = 56;
    const float WidestRibbon = 620;

    const float CornerCatHeight = 176;
    const float CornerCatInset = 56;

    /// <summary>The farthest from the middle a corner cat sits: further, an upright screen would cut his paws or ears.</summary>
    const float CornerCatMostX = 256;

    /// <summary>The lowest a corner cat sits below the middle, for a tall window on a lying screen to keep his paws.</summary>
    const float CornerCatLowestY = 248;

    internal KitWindow(Node root, string? titleKey, float width, float height, bool isCentred)
    {
        (Root, Width, Height) = (root, width, height);

        // Windows are centred by their bounds. Declaring those keeps a cat, rays or a long list from shifting one.
        var size = new Vector2(width, height) + new Vector2(2 * Overhang);
        var bounds = Rect.Pivoted(size, isCentred ? Pivot.Center : Pivot.TopLeft);
        root.Add(new FixedBounds { Area = bounds });

        var (x, y) = (bounds.Center.X, bounds.Center.Y);
        Behind = root.AddChild("Behind", x, y);
        Frame = root.AddFrame("window", width, height).At(x, y);
        Frame.Node.Add<Collider>();
        Body = root.AddChild("Body", x, y);
        Header = root.AddChild("Header", x, y);
        Ribbon = Header.AddRibbon(titleKey, Math.Min(width - 88, WidestRibbon)).At(0, height / 2 - 8);
    }

    /// <summary>What the template returns and puts its controller on; in a two-way window, this layout's node.</summary>
    public Node Root { get; }

    /// <summary>For what lies under the frame: rays, or a cat peeping over it.</summary>
    public Node Behind { get; }

    public UiSprite Frame { get; }

    public Node Body { get; }

    /// <summary>For what lies over the body: the ribbon and the close button.</summary>
    public Node Header { get; }

    public Node Ribbon { get; }

    public Label Title => Ribbon.Child("Label").Get<Label>();

    public float Width { get; }

    public float Height { get; }

    /// <summary>In a two-way window, whether this is the portrait layout.</summary>
    public bool IsPortrait { get; internal init; }

    /// <summary>The free parchment, clear of the frame and the ribbon.</summary>
    public Rect Inside => new(Margin - Width / 2, Margin - Height / 2, Width / 2 - Margin, Height / 2 - HeaderDepth);

    /// <summary>The height at which the buttons along the bottom stand.</summary>
    public float ButtonY => Inside.Bottom + 36;

    /// <summary>
    /// Zandrel on a lower corner of the frame, in front of it: beside a window he would cover the HUD or the scene
    /// behind, and here he covers only the corner, which a layout keeps free of controls. <paramref name="rise"/> is
    /// how far above the frame's bottom edge his middle sits; a layout that needs its corner lowers him.
    /// </summary>
    public CatFigure AddCornerCat(CatPose pose, bool onRight = false, float rise = 16)
    {
        var x = Math.Min(Width / 2 - CornerCatInset, CornerCatMostX);
        var y = Math.Max(rise - Height / 2, -CornerCatLowestY);
        var cat = Body.AddCat(pose, CornerCatHeight).At(onRight ? x : -x, y);
        cat.FacesLeft = onRight;
        return cat;
    }

    public Button AddCloseButton() =>
        Header
            .AddSpriteButton("close", Kit.CloseButtonSize)
            .Named("CloseButton")
            .At(Kit.CloseButtonX(Width), Height / 2 - Kit.CloseButtonInset);
}
