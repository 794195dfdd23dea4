/*
 * Draws single-line text fields and edits their text, with at most one field holding the keyboard
 * at a time. Key and text events queue up as they arrive, because the string belongs to the caller
 * and is known only during its `TextField` call. That call settles focus first, then replays the
 * queue on the string at the shared caret, draws the result and returns it. The end of the pass
 * empties the queue and drops the focus of a field that was not drawn.
 */
using System.Globalization;

namespace Zandrel.Platform;

public static partial class Gui
{
    const float MinFieldWidth = 60;
    const float CaretWidth = 2;
    const int BlinkFrames = 32;

    static readonly List<Edit> typed = [];
    /// <summary>
    /// A key left out of this set never reaches `ApplyKey`, so a new editing key needs both an
    /// entry here and a case there.
    /// </summary>
    static readonly HashSet<Key> EditingKeys =
    [
        Key.Backspace,
        Key.Delete,
        Key.Left,
        Key.Right,
        Key.Home,
        Key.End,
        Key.Enter,
        Key.Escape,
        Key.Copy,
        Key.Paste,
    ];

    /// <summary>
    /// Zero means no field: ids in windows are positive and those outside are negative, so none
    /// equals it.
    /// </summary>
    static long focusedField;
    static bool isFocusSeen;
    /// <summary>
    /// Index in chars into the focused field's text, from 0 to its length.
    /// </summary>
    static int caret;

    /// <summary>
    /// One line of text to type in. A press on it gives it the keyboard, a press anywhere else takes it away, and so
    /// do Enter and Escape; while it has the keyboard it takes typed text and the editing keys, copying and pasting
    /// included, and nothing else hears them. Gives the text after this frame's typing; <paramref name="maxLength"/>
    /// of 0 sets no limit.
    /// </summary>
    public static string TextField(string text, GuiStyle? style = null, int maxLength = 0, GuiRect? at = null)
    {
        style ??= Skin.TextField;
        var size = GuiText.Lay(text, style.FontSize, float.PositiveInfinity, isRich: false).Size;
        var natural =
            new Vector2(Math.Max(size.X, MinFieldWidth), style.FontSize * Typeface.LineHeight) + style.Padding.Size;
        var rect = Place(natural, growsWide: true, style, at);
        // Window content runs twice a frame, so applying edits here too would insert each typed
        // letter twice.
        if (IsMeasuring)
            return text;

        Claim(rect);
        NoteField(rect);
        var id = NextId();
        TakeFocus(id, rect, text);
        if (focusedField == id && !Enabled)
            Unfocus();
        if (focusedField == id)
        {
            isFocusSeen = true;
            text = ApplyEdits(text, maxLength);
        }
        DrawField(rect, text, style, focusedField == id);
        NoteField(rect, text);
        return text;
    }

    static void TakeFocus(long id, GuiRect rect, string text)
    {
        if (!Input.PointerWentDown)
            return;
        // A press that an earlier control took leaves `hotControl` set, and so cannot also focus
        // this field.
        if (Enabled && hotControl == 0 && IsOver(rect))
        {
            hotControl = id;
            Focus(id, text.Length);
        }
        else if (focusedField == id)
            Unfocus();
    }

    static void DrawField(GuiRect rect, string text, GuiStyle style, bool hasFocus)
    {
        var list = DrawList;
        var background = hasFocus ? style.ActiveBackground : style.Background;
        Face(list, rect, style, background);

        var inner = rect.Inset(style.Padding);
        var block = GuiText.Lay(text, style.FontSize, float.PositiveInfinity, isRich: false);
        var caretX = hasFocus ? GuiText.FontAt(style.FontSize).MeasureText(text.AsSpan(0, caret)) : 0;
        // Shifts the line left just enough to show the caret: with 100 pixels inside and the caret
        // at 130, 130 + 2 - 100 = 32.
        var scrolled = Math.Max(0, caretX + CaretWidth - inner.Width);
        var line = Aligned(inner, block.Size, GuiAlignment.Left) with { X = inner.X - scrolled };
        list.Clip(Matrix, rect);
        list.Text(Matrix, line, block, Tinted(style.TextColor));
        // Shown for 32 frames, then hidden for 32.
        if (hasFocus && Time.Frame / BlinkFrames % 2 == 0)
        {
            var height = style.FontSize * Typeface.LineHeight;
            list.Fill(
                Matrix,
                new(line.X + caretX, inner.Center.Y - height / 2, CaretWidth, height),
                Tinted(style.MarkColor)
            );
        }
        list.Unclip();
    }

    static string ApplyEdits(string text, int maxLength)
    {
        // The caller may pass a shorter text than last frame, which would leave the caret past its
        // end.
        caret = Math.Clamp(caret, 0, text.Length);
        foreach (var edit in typed)
        {
            text = edit.Text is { } inserted ? Insert(text, inserted, maxLength) : ApplyKey(text, edit.Key, maxLength);
            // Enter or Escape has ended the typing, so edits queued after it leave this text
            // alone.
            if (focusedField == 0)
                break;
        }
        return text;
    }

    static string ApplyKey(string text, Key key, int maxLength)
    {
        switch (key)
        {
            case Key.Backspace when caret > 0:
                // Steps back a whole text element: for "e" plus a combining accent with the caret
                // at 2, the start is 0 and both chars go. The guard ensures there is at least one
                // element.
                var previous = StringInfo.ParseCombiningCharacters(text[..caret])[^1];
                (text, caret) = (text.Remove(previous, caret - previous), previous);
                return text;
            case Key.Delete when caret < text.Length:
                return text.Remove(caret, StringInfo.GetNextTextElementLength(text, caret));
            case Key.Left when caret > 0:
                caret = StringInfo.ParseCombiningCharacters(text[..caret])[^1];
                return text;
            case Key.Right when caret < text.Length:
                caret += StringInfo.GetNextTextElementLength(text, caret);
                return text;
            case Key.Home:
                caret = 0;
                return text;
            case Key.End:
                caret = text.Length;
                return text;
            case Key.Copy:
                App.Window.Clipboard = text;
                return text;
            case Key.Paste:
                return Insert(text, App.Window.Clipboard, maxLength);
            case Key.Enter or Key.Escape:
                Unfocus();
                return text;
            default:
                return text;
        }
    }

    static string Insert(string text, string inserted, int maxLength)
    {
        // Line breaks turn into spaces before control characters are dropped, so "a", a break and
        // "b" give "a b" and not "ab".
        var clean = string.Concat(inserted.ReplaceLineEndings(" ").Where(static each => !char.IsControl(each)));
        // Only the insertion is cut, never the existing text: with a limit of 8 and 6 chars held,
        // a paste of 5 keeps 2.
        if (maxLength > 0)
            clean = clean[..Math.Clamp(maxLength - text.Length, 0, clean.Length)];
        (text, caret) = (text.Insert(caret, clean), caret + clean.Length);
        return text;
    }

    static void Focus(long id, int textLength)
    {
        // A press on the field that already has the keyboard leaves its caret where it was.
        if (focusedField == id)
            return;
        TextInput.Focused?.Unfocus();
        (focusedField, caret, isFocusSeen) = (id, textLength, true);
        App.Window.WantsText = true;
    }

    static void Unfocus()
    {
        // `DropUnseenFocus` comes here on every pass without a focused field, and must then leave
        // `WantsText` untouched.
        if (focusedField == 0)
            return;
        focusedField = 0;

        // A press that took the keyboard away may have given it to a text box of the scene.
        App.Window.WantsText = TextInput.Focused is not null;
    }

    /// <summary>A field that was not drawn in a pass, because its window closed, lets the keyboard go.</summary>
    static void DropUnseenFocus()
    {
        if (!isFocusSeen)
            Unfocus();
        // Cleared for the next pass, in which the field must be drawn again to keep the keyboard.
        isFocusSeen = false;
    }

    static void OnKey(Key key)
    {
        if (focusedField == 0 || !EditingKeys.Contains(key))
            return;
        Input.Swallow(key);
        typed.Add(new(key, null));
    }

    static void OnText(string text)
    {
        // A non-null text marks this edit as an insertion, so its default key is never read.
        if (focusedField != 0)
            typed.Add(new(default, text));
    }

    /// <summary>A key or a piece of text, in the order in which the player gave them.</summary>
    readonly record struct Edit(Key Key, string? Text);
}
