namespace Zandrel.Game;

/// <summary>
/// Breaks a wrapping label's text into lines of even length, so that no word is left alone on a line of its own: the
/// label narrows as far as it can without taking another line or a smaller size. The width it was given stays its
/// widest, and it starts again from there whenever its text changes.
/// </summary>
public sealed class EvenLines : Component
{
    /// <summary>How close to the narrowest width the search comes.</summary>
    const float Precision = 2;

    Label label = null!;
    float widest;
    string? evened;

    protected override void OnCreate()
    {
        label = Node.Get<Label>();
        widest = label.Width;
    }

    protected override void OnLateFrame()
    {
        if (label.Text == evened)
            return;
        evened = label.Text;
        label.Width = widest;
        var (lines, size) = (label.LineCount, label.PrintedFontSize);
        if (lines < 2 || label.IsCutShort)
            return;
        var (low, high) = (0f, widest);
        while (high - low > Precision)
        {
            var middle = (low + high) / 2;
            label.Width = middle;
            var keeps = label.LineCount == lines && label.PrintedFontSize >= size && !label.IsCutShort;
            (low, high) = keeps && !label.SplitsAWord ? (low, middle) : (middle, high);
        }
        label.Width = high;
    }
}
