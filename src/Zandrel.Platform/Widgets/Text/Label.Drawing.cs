namespace Zandrel.Platform;

public sealed partial class Label
{
    /// <summary>A label whose scale changes in every frame stretches its image this far before it renders a new one.</summary>
    const float MaxStretch = 1.35f;

    const float SteadyScaleTolerance = 1e-5f;

    /// <summary>After this many frames out of sight, the last scale no longer tells whether the label is moving.</summary>
    const int ForgetScaleFrames = 10;

    TextImage? image;

    /// <summary>How many images of texts labels have rendered so far, each of a text at one scale.</summary>
    public static int TextImagesRendered => TextImage.Rendered;
    float lastScale;
    long lastDrawnFrame = -ForgetScaleFrames;

    protected internal override void Draw(Painter painter)
    {
        if (Render(painter.PixelsPerUnit, painter.PixelsPerScreenPixel) is not { } scale)
            return;
        (lastScale, lastDrawnFrame) = (scale, Time.Frame);
        image!.Draw(painter, PrintedBounds.PointAt(Platform.Pivot.TopLeft), Alpha);
    }

    /// <summary>
    /// Renders the text's image as a draw at this many pixels to a unit and to a screen pixel would, if need be, and
    /// gives the scale drawn at; null when there is nothing to draw. Off the game's thread, nothing else may touch the
    /// stage meanwhile.
    /// </summary>
    internal float? Render(float pixelsPerUnit, float pixelsPerScreenPixel)
    {
        var text = Layout;
        var scale = Math.Min(pixelsPerUnit, TextImage.MaxScale(text));
        if (text.Size.X <= 0 || !(scale > 0))
            return null;
        image = ImageFor(text, scale, Math.Min(pixelsPerScreenPixel, TextImage.MaxScale(text)));
        return scale;
    }

    /// <summary>At rest the image matches the pixels exactly; during a scale tween any that is sharp enough will do.</summary>
    TextImage ImageFor(TextLayout text, float scale, float unscaled)
    {
        var ink = new TextInk(Color with { A = 1 }, Outline, OutlineWidth, Drop);
        var isSteady = IsNear(scale, lastScale) || Time.Frame - lastDrawnFrame >= ForgetScaleFrames;
        if (image is { IsFreed: false } && image.Request == text.Request && image.Ink == ink)
        {
            var isSharpEnough = image.Scale * MaxStretch >= Math.Max(scale, unscaled);
            if (IsNear(scale, image.Scale) || (!isSteady && isSharpEnough))
                return image;
        }
        return TextImage.Of(text, ink, isSteady ? scale : Math.Max(scale, unscaled));
    }

    static bool IsNear(float scale, float other) => Math.Abs(scale - other) <= scale * SteadyScaleTolerance;
}
