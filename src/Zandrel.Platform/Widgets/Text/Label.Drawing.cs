namespace Zandrel.Platform;

public sealed partial class Label
{
    /// <summary>A label whose scale changes in every frame stretches its image this far before it renders a new one.</summary>
    const float MaxStretch = 1.35f;

    const float SteadyScaleTolerance = 1e-5f;

    /// <summary>After this many frames out of sight, the last scale no longer tells whether the label is moving.</summary>
    const int ForgetScaleFrames = 10;

    TextImage? image;
    float lastScale;
    long lastDrawnFrame = -ForgetScaleFrames;

    protected internal override void Draw(Painter painter)
    {
        var text = Layout;
        var scale = Math.Min(painter.PixelsPerUnit, TextImage.MaxScale(text));
        if (text.Size.X <= 0 || !(scale > 0))
            return;

        image = ImageFor(text, scale, Math.Min(painter.PixelsPerScreenPixel, TextImage.MaxScale(text)));
        (lastScale, lastDrawnFrame) = (scale, Time.Frame);
        image.Draw(painter, PrintedBounds.PointAt(Platform.Pivot.TopLeft), Alpha);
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
