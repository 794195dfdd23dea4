namespace Zandrel.Platform;

public static partial class Gui
{
    static readonly Dictionary<string, GuiRect> Pressables = [];
    static readonly Dictionary<string, GuiRect> LastPressables = [];
    static readonly List<(GuiRect Rect, string Text)> Fields = [];
    static readonly List<(GuiRect Rect, string Text)> LastFields = [];
    static readonly List<GuiTextBlock> Texts = [];
    static readonly List<GuiTextBlock> LastTexts = [];

    /// <summary>The text of the label drawn last, until a control that answers a press follows it.</summary>
    static string? labelBefore;

    /// <summary>
    /// The screen pixel, from the bottom left, at the middle of the button or toggle with that text in the last GUI
    /// pass, or of the text field that follows a label with that text, or null when none was drawn. Scripts that
    /// play the debug tools press what a tester would see.
    /// </summary>
    public static Vector2? PixelOf(string text) =>
        LastPressables.TryGetValue(text, out var rect) ? new(rect.Center.X, Screen.Height - rect.Center.Y) : null;

    /// <summary>
    /// The screen pixel, from the bottom left, at the middle of the text field drawn <paramref name="index"/>-th in the
    /// last GUI pass, and the text it held; null when fewer were drawn.
    /// </summary>
    public static (Vector2 Pixel, string Text)? FieldAt(int index) =>
        index < LastFields.Count
            ? (
                new(LastFields[index].Rect.Center.X, Screen.Height - LastFields[index].Rect.Center.Y),
                LastFields[index].Text
            )
            : null;

    /// <summary>
    /// Every text that the last GUI pass drew, as a tester reads it: markup that a label obeyed is gone, markup that
    /// one showed as it stands is still there.
    /// </summary>
    public static IEnumerable<string> TextsShown => LastTexts.Select(block => block.Shown);

    /// <summary>The first tag of markup in the text that <see cref="Label"/> would obey, or null when it holds none.</summary>
    public static string? MarkupIn(string text) => GuiText.FirstTag(text);

    static void NoteField(GuiRect rect, string text) => Fields.Add((rect.Transformed(Matrix), text));

    /// <summary>Notes where a control that answers a press went; the last one of a text wins.</summary>
    static void NotePressable(string text, GuiRect rect)
    {
        Pressables[text] = rect.Transformed(Matrix);
        labelBefore = null;
    }

    /// <summary>Notes a text field under the label before it, as a tester finds a field by what stands beside it.</summary>
    static void NoteField(GuiRect rect)
    {
        if (labelBefore is { } label)
            NotePressable(label, rect);
    }

    static void KeepPressables()
    {
        LastPressables.Clear();
        foreach (var (text, rect) in Pressables)
            LastPressables[text] = rect;
        Pressables.Clear();
        LastFields.Clear();
        LastFields.AddRange(Fields);
        Fields.Clear();
        LastTexts.Clear();
        LastTexts.AddRange(Texts);
        Texts.Clear();
    }
}
