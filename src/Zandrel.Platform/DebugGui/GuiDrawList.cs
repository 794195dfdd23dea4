using SkiaSharp;

namespace Zandrel.Platform;

/// <summary>What the debug GUI asked to be drawn in one pass, kept until the frame is drawn.</summary>
sealed class GuiDrawList
{
    enum Kind
    {
        Fill,
        Text,
        Clip,
        Unclip,
    }

    readonly record struct Command(
        Kind Kind,
        Matrix3x2 Matrix,
        GuiRect Rect,
        Color Color,
        float Radius,
        GuiTextBlock? Text
    );

    readonly List<Command> commands = [];
    readonly SKPaint paint = new() { IsAntialias = true };

    public bool IsEmpty => commands.Count == 0;

    public void Clear() => commands.Clear();

    public void Fill(in Matrix3x2 matrix, GuiRect rect, Color color, float radius = 0)
    {
        if (color.A > 0 && rect.Width > 0 && rect.Height > 0)
            commands.Add(new(Kind.Fill, matrix, rect, color, radius, null));
    }

    /// <summary>Text whose first line's top left lies at the rectangle's corner.</summary>
    public void Text(in Matrix3x2 matrix, GuiRect rect, GuiTextBlock text, Color color)
    {
        if (color.A > 0)
            commands.Add(new(Kind.Text, matrix, rect, color, 0, text));
    }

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
            if (command.Kind == Kind.Clip)
                canvas.Save();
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
                case Kind.Text:
                    PaintText(canvas, command.Rect.Position, command.Text!, command.Color);
                    break;
            }
        }
    }

    void PaintText(SKCanvas canvas, Vector2 topLeft, GuiTextBlock text, Color color)
    {
        var font = GuiText.FontAt(text.FontSize);
        for (var line = 0; line < text.Lines.Count; line++)
        {
            var baseline = topLeft.Y + line * text.LinePitch + Typeface.Baseline * text.FontSize;
            foreach (var run in text.Lines[line])
            {
                paint.Color = (run.Color is { } marked ? marked with { A = marked.A * color.A } : color).ToSkia();
                canvas.DrawText(run.Text, topLeft.X + run.X, baseline, SKTextAlign.Left, font, paint);
            }
        }
    }

    static SKMatrix ToSkia(in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
