/*
 * Records fills, pictures, texts and clips in call order, and replays them onto a Skia canvas in
 * Paint, so later commands cover earlier ones. Each command keeps the matrix it was recorded with,
 * and replay sets that matrix afresh instead of building on the one before. Clip and Unclip become
 * Save and Restore on the canvas, so they have to come in matched, nested pairs. Painting leaves
 * the list as it was; Clear empties it for the next pass. The two paints are reused from command
 * to command, while tint filters are shared by all lists.
 */
using SkiaSharp;

namespace Zandrel.Platform;

/// <summary>What the debug GUI asked to be drawn in one pass, kept until the frame is drawn.</summary>
sealed class GuiDrawList
{
    enum Kind
    {
        Fill,
        Picture,
        Text,
        Clip,
        Unclip,
    }

    /// <summary>
    /// One shape serves all kinds, so some fields change meaning: Radius is the corner radius of a
    /// fill but the border scale of a picture, and a text uses only the position of Rect.
    /// </summary>
    readonly record struct Command(
        Kind Kind,
        Matrix3x2 Matrix,
        GuiRect Rect,
        Color Color,
        float Radius,
        GuiTextBlock? Text,
        Sprite? Sprite = null,
        Color? Outline = null
    );

    /// <summary>The rim of light text, and its drop below, as fractions of the font size.</summary>
    const float OutlineEms = 0.12f;

    const float DropEms = 0.07f;

    const int MaxTints = 64;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    static readonly Dictionary<SKColor, SKColorFilter> Tints = [];

    readonly List<Command> commands = [];
    readonly SKPaint paint = new() { IsAntialias = true };
    readonly SKPaint picturePaint = new() { IsAntialias = true };

    public bool IsEmpty => commands.Count == 0;

    public void Clear() => commands.Clear();

    public void Fill(in Matrix3x2 matrix, GuiRect rect, Color color, float radius = 0)
    {
        if (color.A > 0 && rect.Width > 0 && rect.Height > 0)
            commands.Add(new(Kind.Fill, matrix, rect, color, radius, null));
    }

    /// <summary>
    /// A picture stretched over the rectangle but for its border, which keeps <paramref name="scale"/> GUI pixels to
    /// a unit; one with no top or bottom border is scaled as a whole to the rectangle's height.
    /// </summary>
    public void Picture(in Matrix3x2 matrix, GuiRect rect, Sprite sprite, float scale, Color tint)
    {
        if (tint.A > 0 && rect.Width > 0 && rect.Height > 0)
            commands.Add(new(Kind.Picture, matrix, rect, tint, scale, null, sprite));
    }

    /// <summary>Text whose first line's top left lies at the rectangle's corner, with a rim if one is given.</summary>
    public void Text(in Matrix3x2 matrix, GuiRect rect, GuiTextBlock text, Color color, Color? outline = null)
    {
        // A clear text colour drops the rim too, since the rim's alpha is multiplied by the
        // text's. The size of the rectangle is not tested because only its corner places the text.
        if (color.A > 0)
            commands.Add(new(Kind.Text, matrix, rect, color, 0, text, Outline: outline));
    }

    /// <summary>
    /// Recorded even for an empty rectangle, which hides what follows; skipping it would leave the
    /// matching Unclip to restore a state that was never saved.
    /// </summary>
    public void Clip(in Matrix3x2 matrix, GuiRect rect) => commands.Add(new(Kind.Clip, matrix, rect, default, 0, null));

    public void Unclip() => commands.Add(new(Kind.Unclip, default, default, default, 0, null));

    /// <summary>Paints the commands; <paramref name="toCanvas"/> takes GUI pixels to the canvas's.</summary>
    public void Paint(SKCanvas canvas, in Matrix3x2 toCanvas)
    {
        foreach (var command in commands)
        {
            if (command.Kind == Kind.Unclip)
            {
                canvas.Restore();
                continue;
            }
            // Saving comes before the matrix and the clip are set, so that the matching Restore
            // undoes both.
            if (command.Kind == Kind.Clip)
                canvas.Save();
            // With row vectors the left matrix applies first: the command's own, then the one to
            // the canvas.
            canvas.SetMatrix(ToSkia(command.Matrix * toCanvas));
            var rect = new SKRect(command.Rect.X, command.Rect.Y, command.Rect.Right, command.Rect.Bottom);
            switch (command.Kind)
            {
                case Kind.Clip:
                    canvas.ClipRect(rect);
                    break;
                case Kind.Fill:
                    paint.Color = command.Color.ToSkia();
                    canvas.DrawRoundRect(rect, command.Radius, command.Radius, paint);
                    break;
                case Kind.Picture:
                    PaintPicture(canvas, command.Rect, command.Sprite!, command.Radius, command.Color);
                    break;
                case Kind.Text:
                    PaintText(canvas, command.Rect.Position, command.Text!, command.Color, command.Outline);
                    break;
            }
        }
    }

    void PaintPicture(SKCanvas canvas, GuiRect target, Sprite sprite, float scale, Color tint)
    {
        if (sprite.Texture.ImageFor(canvas) is not { } image)
            return;
        var border = sprite.Border;
        // Without top and bottom borders the given scale is replaced: a sprite 2 units high on a
        // target 40 high gets scale 20, so a left border of 0.5 units becomes 10 wide.
        if (border.Top + border.Bottom <= 0)
            scale = target.Height / sprite.Size.Y;
        // Shrinks the borders when opposite ones would overlap: left and right borders of 30
        // together on a target 20 wide give 2/3. Both axes take the smaller factor, so corners
        // keep their proportions. The 1e-3 floor avoids dividing by zero where there is no border.
        var fit = Math.Min(
            1,
            Math.Min(
                target.Width / Math.Max(1e-3f, (border.Left + border.Right) * scale),
                target.Height / Math.Max(1e-3f, (border.Top + border.Bottom) * scale)
            )
        );
        var (pixels, region) = (sprite.Texture.PixelsPerUnit, sprite.Region);
        var imageScale = sprite.Texture.ImageScale;
        // Four cuts along each axis, here in the texture and below in the target, bound a grid of
        // nine cells; corners keep their shape while the edges and the middle stretch.
        ReadOnlySpan<float> us =
        [
            region.X,
            region.X + border.Left * pixels,
            region.X + region.Width - border.Right * pixels,
            region.X + region.Width,
        ];
        ReadOnlySpan<float> vs =
        [
            region.Y,
            region.Y + border.Top * pixels,
            region.Y + region.Height - border.Bottom * pixels,
            region.Y + region.Height,
        ];
        var (across, down) = (scale * fit, scale * fit);
        ReadOnlySpan<float> xs =
        [
            target.X,
            target.X + border.Left * across,
            target.Right - border.Right * across,
            target.Right,
        ];
        ReadOnlySpan<float> ys =
        [
            target.Y,
            target.Y + border.Top * down,
            target.Bottom - border.Bottom * down,
            target.Bottom,
        ];
        // Opacity goes into the paint and the opaque colour into the filter, so a fading picture
        // reuses one cached filter. An alpha of 0.5 becomes 127.
        picturePaint.Color = SKColors.White.WithAlpha((byte)(255 * Math.Clamp(tint.A, 0, 1)));
        picturePaint.ColorFilter = FilterFor((tint with { A = 1 }).ToSkia());
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var cell = new SKRect(xs[column], ys[row], xs[column + 1], ys[row + 1]);
                var source = new SKRect(
                    us[column] * imageScale,
                    vs[row] * imageScale,
                    us[column + 1] * imageScale,
                    vs[row + 1] * imageScale
                );
                // A missing border leaves cells of no width or height, which are skipped; with no
                // top and bottom borders only the middle row is drawn.
                if (cell.Width > 0 && cell.Height > 0 && source.Width > 0 && source.Height > 0)
                    canvas.DrawImage(image, source, cell, Smooth, picturePaint);
            }
        }
    }

    static SKColorFilter? FilterFor(SKColor tint)
    {
        if (tint == SKColors.White)
            return null;
        if (!Tints.TryGetValue(tint, out var filter))
        {
            // A new tint that finds 64 entries empties the whole cache first, which bounds it
            // without tracking use.
            if (Tints.Count >= MaxTints)
                Tints.Clear();
            Tints[tint] = filter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        }
        return filter;
    }

    void PaintText(SKCanvas canvas, Vector2 topLeft, GuiTextBlock text, Color color, Color? outline)
    {
        var font = GuiText.FontAt(text.FontSize);
        // The stroke is centred on the letters' edge, so only half shows outside, hence the
        // doubling: at size 16 it is 3.84 wide and reaches out 1.92. The lowered copy is painted
        // first, then the rim in place.
        if (outline is { } rim)
        {
            (paint.IsStroke, paint.StrokeWidth, paint.StrokeJoin) = (
                true,
                2 * OutlineEms * text.FontSize,
                SKStrokeJoin.Round
            );
            paint.Color = (rim with { A = rim.A * color.A }).ToSkia();
            foreach (var drop in (ReadOnlySpan<float>)[DropEms * text.FontSize, 0])
                PaintLines(drop, rimmed: true);
            // Fills use the same paint, so leaving it on stroke would turn the letters and later
            // rectangles into outlines.
            paint.IsStroke = false;
        }
        PaintLines(0, rimmed: false);

        void PaintLines(float drop, bool rimmed)
        {
            for (var line = 0; line < text.Lines.Count; line++)
            {
                // Skia places text by its baseline, so the offset from the line's top is added.
                var baseline = topLeft.Y + line * text.LinePitch + Typeface.Baseline * text.FontSize + drop;
                foreach (var run in text.Lines[line])
                {
                    // The rim pass keeps the rim's colour even for marked runs; otherwise a marked
                    // colour fades with the text's alpha.
                    if (!rimmed)
                        paint.Color = (
                            run.Color is { } marked ? marked with { A = marked.A * color.A } : color
                        ).ToSkia();
                    canvas.DrawText(run.Text, topLeft.X + run.X, baseline, SKTextAlign.Left, font, paint);
                }
            }
        }
    }

    /// <summary>
    /// SKMatrix takes its values row by row for column vectors, so the off-diagonal terms change
    /// places.
    /// </summary>
    static SKMatrix ToSkia(in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
