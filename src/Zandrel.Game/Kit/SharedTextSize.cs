namespace Zandrel.Game;

/// <summary>
/// Labels that read as a set, such as the captions of a row of buttons, print at one size: the smallest that any of
/// those on show needs to fit its box. It sizes them again whenever one changes its text or comes or goes.
/// </summary>
public sealed class SharedTextSize : Component
{
    public required Label[] Labels { get; init; }

    float[] natural = [];
    string[] texts = [];
    bool[] shown = [];

    protected override void OnFirstFrame()
    {
        natural = Array.ConvertAll(Labels, static label => label.FontSize);
        texts = new string[Labels.Length];
        shown = new bool[Labels.Length];
    }

    protected override void OnLateFrame()
    {
        if (!HasChanged())
            return;
        for (var i = 0; i < Labels.Length; i++)
            Labels[i].FontSize = natural[i];
        var size = float.MaxValue;
        for (var i = 0; i < Labels.Length; i++)
            if (shown[i] && texts[i].Length > 0)
                size = MathF.Min(size, Labels[i].PrintedFontSize);
        if (size == float.MaxValue)
            return;
        for (var i = 0; i < Labels.Length; i++)
            Labels[i].FontSize = MathF.Min(natural[i], size);
    }

    bool HasChanged()
    {
        var changed = false;
        for (var i = 0; i < Labels.Length; i++)
        {
            var (text, isShown) = (Labels[i].Text, Labels[i].Node.IsActiveInTree);
            if (text == texts[i] && isShown == shown[i])
                continue;
            (texts[i], shown[i]) = (text, isShown);
            changed = true;
        }
        return changed;
    }
}
