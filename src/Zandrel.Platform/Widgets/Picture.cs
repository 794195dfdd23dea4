namespace Zandrel.Platform;

/// <summary>Which way a partly filled picture grows.</summary>
public enum FillDirection
{
    Rightward,
    Leftward,
    Upward,
    Downward,
}

/// <summary>How a picture takes a box of another shape than its own.</summary>
public enum PictureFit
{
    /// <summary>It is stretched; a nine-slice sprite keeps its border.</summary>
    Stretch,

    /// <summary>It keeps its shape and is as large as fits inside.</summary>
    Contain,

    /// <summary>It keeps its shape and fills the box; what sticks out is cut off.</summary>
    Cover,
}

/// <summary>A widget that shows a sprite or a texture.</summary>
public abstract class Picture : Widget
{
    static readonly Rect Whole = new(0, 0, 1, 1);

    public PictureFit Fit { get; set; }

    /// <summary>How much shows, from 0 to 1. A plain picture is cut; a nine-slice one is shortened, ends and all.</summary>
    public float FillAmount
    {
        get;
        set => field = value > 0 ? Math.Min(value, 1) : 0;
    } = 1;

    public FillDirection FillDirection { get; set; }

    public override Vector2 NaturalSize => Shown?.Size ?? Vector2.Zero;

    private protected abstract Sprite? Shown { get; }

    Rect FilledPart =>
        FillDirection switch
        {
            FillDirection.Rightward => Whole with { Right = FillAmount },
            FillDirection.Leftward => Whole with { Left = 1 - FillAmount },
            FillDirection.Upward => Whole with { Top = FillAmount },
            _ => Whole with { Bottom = 1 - FillAmount },
        };

    internal override void AddUndecoded(List<Texture> undecoded) => Shown?.Texture.AddIfUndecoded(undecoded);

    protected internal override void Draw(Painter painter)
    {
        var box = LocalBounds;
        if (Shown is not { } sprite || FillAmount == 0 || box.IsEmpty)
            return;
        var (source, target) = Fitted(sprite.Size, box);
        if (Fit == PictureFit.Stretch && sprite.Border != default)
            painter.DrawSliced(sprite, Filled(target), Color);
        else
            painter.DrawPart(sprite, Filled(source), Filled(target), Color);
    }

    (Rect Source, Rect Target) Fitted(Vector2 natural, Rect box)
    {
        var stretch = box.Size / natural;
        return Fit switch
        {
            PictureFit.Contain => (Whole, Rect.Around(box.Center, natural * Math.Min(stretch.X, stretch.Y))),
            PictureFit.Cover => (Rect.Around(Whole.Center, stretch / Math.Max(stretch.X, stretch.Y)), box),
            _ => (Whole, box),
        };
    }

    Rect Filled(Rect rect)
    {
        var part = FilledPart;
        return Rect.Spanning(rect.PointAt(new(part.Left, part.Bottom)), rect.PointAt(new(part.Right, part.Top)));
    }
}
