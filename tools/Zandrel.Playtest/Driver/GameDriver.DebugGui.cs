namespace Zandrel.Playtest;

public sealed partial class GameDriver
{
    /// <summary>Where the debug GUI drew the button or toggle with that text in the last frame, or null.</summary>
    public Vector2? DebugControl(string text) => Gui.PixelOf(text);

    /// <summary>
    /// Clicks the debug GUI's button or toggle with that text, and fails when no such control is shown. It runs one
    /// more frame, in which the GUI lays out what the click changed.
    /// </summary>
    public void ClickDebug(string text)
    {
        Click(DebugControl(text) ?? throw Failure($"The debug GUI shows no control \"{text}\""));
        Step();
    }

    /// <summary>
    /// Clicks the debug GUI's text field that was drawn <paramref name="index"/>-th in the last frame, clears it with
    /// the editing keys, types the text and presses Enter, as a tester would.
    /// </summary>
    public void TypeInDebugField(int index, string text)
    {
        var (pixel, held) = Gui.FieldAt(index) ?? throw Failure($"The debug GUI shows no text field {index}");
        Click(pixel);
        Tap(Key.End);
        for (var i = 0; i < held.Length; i++)
            Tap(Key.Backspace);
        if (text != "")
            Type(text);
        Tap(Key.Enter);
    }

    /// <summary>
    /// Clicks the debug GUI's text field that follows the label with that text and types into it, in the frame
    /// after which the field holds what was typed.
    /// </summary>
    public void TypeDebug(string label, string text)
    {
        ClickDebug(label);
        Type(text);
    }
}
