namespace Zandrel.Game;

public static partial class Kit
{
    public const string UiAtlas = "ui";

    /// <summary>The room that the frame sprites leave around themselves for their shadow.</summary>
    const float FrameShadow = 24;

    const float RibbonHeight = 96;

    /// <summary>A sprite at its own size. An empty name leaves it for the controller to choose.</summary>
    public static UiSprite AddSprite(this Node parent, string sprite, string atlas = UiAtlas) =>
        parent.AddChild("Sprite").Add(new UiSprite { Atlas = Resources.GetAtlas(atlas), SpriteName = sprite });

    /// <summary>A sprite stretched to a size; a nine-slice one keeps its corners.</summary>
    public static UiSprite AddSprite(this Node parent, string sprite, float width, float height, string atlas = UiAtlas)
    {
        var picture = parent.AddSprite(sprite, atlas);
        picture.Size = new(width, height);
        return picture;
    }

    /// <summary>A sprite that keeps its shape inside a square, whichever sprite it is later given.</summary>
    public static UiSprite AddIcon(this Node parent, string sprite, float size, string atlas = UiAtlas)
    {
        var icon = parent.AddSprite(sprite, size, size, atlas).Named("Icon");
        icon.Fit = PictureFit.Contain;
        return icon;
    }

    /// <summary>A whole picture that keeps its shape inside a box. A null path leaves it for the controller.</summary>
    public static UiTexture AddPicture(this Node parent, string? path, float width, float height) =>
        parent
            .AddChild("Picture")
            .Add(
                new UiTexture
                {
                    Texture = path is null ? null : Resources.GetTexture(path),
                    Size = new(width, height),
                    Fit = PictureFit.Contain,
                }
            );

    /// <summary>A player's photograph in a gold frame, over a stand-in that shows until it has a texture.</summary>
    public static UiTexture AddPortrait(this Node parent, float size = 80)
    {
        var box = parent.AddBox("Portrait", size, size);
        var inner = size - 10;
        box.AddSprite("portrait-blank", inner, inner);
        var photograph = box.AddPicture(null, inner, inner);
        photograph.Fit = PictureFit.Cover;
        box.AddSprite("portrait-frame", size, size).Named("Frame");
        return photograph.StandingForParent();
    }

    /// <summary>A sunken area of the parchment, to put things in.</summary>
    public static Node AddWell(this Node parent, float width, float height) =>
        parent.AddSprite("well", width, height).Named("Well").Node;

    /// <summary>A raised card, for a list row or an offer. Its sprite becomes "row-selected" to mark it.</summary>
    public static Node AddCard(this Node parent, float width, float height) =>
        parent.AddSprite("row", width, height).Named("Card").Node;

    /// <summary>A small framed parchment, for the HUD.</summary>
    public static Node AddBoard(this Node parent, float width, float height)
    {
        var board = parent.AddBox("Board", width, height);
        board.AddFrame("board", width, height);
        return board;
    }

    public static UiSprite AddDivider(this Node parent, float width) => parent.AddSprite("divider", width, 8);

    /// <summary>A red ribbon whose child "Label" bears a title.</summary>
    public static Node AddRibbon(this Node parent, string? key, float width, float height = RibbonHeight)
    {
        const float tailsWidth = 112;
        const float textRise = 14;

        var scale = height / RibbonHeight;
        var ribbon = parent.AddBox("Ribbon", width, height);
        ribbon.AddScaled("ribbon", width, scale);
        var style = TextStyle.Title with { Size = TextStyle.Title.Size * scale };
        ribbon.AddLabel(key, style, width - tailsWidth * scale).At(0, textRise * scale);
        return ribbon;
    }

    /// <summary>
    /// A speech bubble. Its tail is on the side that <paramref name="side"/> names (<see cref="Pivot.Bottom"/>, Top,
    /// Left or Right), <paramref name="shift"/> units right of or above that side's middle.
    /// </summary>
    public static Node AddBubble(this Node parent, float width, float height, Vector2 side, float shift = 0)
    {
        const float shadow = 8;

        var bubble = parent.AddBox("Bubble", width, height);
        bubble.AddSprite("bubble", width + 2 * shadow, height + 2 * shadow);
        var outward = (side - Pivot.Center) * 2;
        var tail = bubble.AddSprite("bubble-tail").Named("Tail").Node;
        tail.XY = outward * new Vector2(width, height) / 2 + Vector2.Abs(new(outward.Y, outward.X)) * shift;
        tail.Rotation = float.RadiansToDegrees(MathF.Atan2(outward.X, -outward.Y));
        return bubble;
    }

    /// <summary>Zandrel, breathing and blinking. The height is from his ears to his paws.</summary>
    public static CatFigure AddCat(
        this Node parent,
        CatPose pose = CatPose.Sitting,
        float height = CatFigure.NaturalHeight
    ) => CatFigure.Build(parent, pose, height);

    internal static UiSprite AddFrame(this Node parent, string sprite, float width, float height) =>
        parent.AddSprite(sprite, width + 2 * FrameShadow, height + 2 * FrameShadow).Named("Frame");

    /// <summary>A sprite with round ends: scaled as a whole, so that they stay round, and then stretched to a width.</summary>
    static UiSprite AddScaled(this Node parent, string sprite, float width, float scale)
    {
        var picture = parent.AddSprite(sprite).Named("Face");
        picture.Width = width / scale;
        picture.Node.Scale = new(scale);
        return picture;
    }
}
