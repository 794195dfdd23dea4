/*
 * Keeps an edited string and a caret index, and shows them through a child label, a caret node and
 * a clipping panel. Every change of the text goes through Replace, which filters what comes in,
 * moves the caret and then raises Changed. The caret's setter ends in Show, which lays the label
 * out again, places the caret and scrolls to it. Focused is shared by the boxes, so one at a time
 * listens to the keyboard. Show does nothing until OnCreate has made the caret.
 */
using System.Globalization;

namespace Zandrel.Platform;

/// <summary>A box to type in. It takes the focus when pressed, and scrolls its text to keep the caret in view.</summary>
public sealed class TextInput : Widget, IPointerReceiver
{
    const float CaretWidth = 2;
    const int BlinkFrames = 32;
    const float PlaceholderAlpha = 0.5f;

    string text = "";
    int caretIndex;
    long caretMovedFrame;
    Vector2 scrolled;
    Rect shownIn;
    ColorFill? caret;

    public event Action<string>? Changed;

    /// <summary>Enter was pressed in a box of one line.</summary>
    public event Action? Submitted;

    /// <summary>The box that keys go to.</summary>
    public static TextInput? Focused { get; private set; }

    /// <summary>A label on a child node. It gives the size and colour; the input places and fills it.</summary>
    public required Label Label { get; init; }

    public bool IsMultiLine { get; init; }

    /// <summary>The most characters that the box takes; 0 for no limit.</summary>
    public int Limit { get; set; }

    /// <summary>Units between the edge of the box and its text.</summary>
    public float Padding { get; set; } = 16;

    /// <summary>Shown faintly while the box is empty.</summary>
    public string Placeholder
    {
        get;
        set
        {
            field = value;
            Show();
        }
    } = "";

    public string Text
    {
        get => text;
        // Assigned text is filtered and limited like typed text, raises Changed if it differs, and
        // leaves the caret at its end.
        set => Replace(0, text.Length, value);
    }

    public int CaretIndex
    {
        get => caretIndex;
        set
        {
            caretIndex = Math.Clamp(value, 0, text.Length);
            Show();
        }
    }

    public bool HasFocus => Focused == this;

    Rect TextArea => LocalBounds.Grown(-Padding);

    /// <summary>
    /// Steps over whole text elements, so one Backspace removes an "e" together with its combining
    /// accent. At index 0 there are none, which gives 0.
    /// </summary>
    int PreviousIndex => StringInfo.ParseCombiningCharacters(text[..caretIndex]).LastOrDefault();

    int NextIndex => caretIndex + StringInfo.GetNextTextElementLength(text, caretIndex);

    public void Focus()
    {
        if (HasFocus || !IsRunning)
            return;
        // The old box must let go first, as its Unfocus clears Focused and WantsText, which are
        // set for this one below.
        Focused?.Unfocus();
        Focused = this;
        Input.KeyPressed += OnKey;
        Input.TextTyped += Type;
        App.Window.WantsText = true;
        Show();
    }

    public void Unfocus()
    {
        if (!HasFocus)
            return;
        Focused = null;
        Input.KeyPressed -= OnKey;
        Input.TextTyped -= Type;
        App.Window.WantsText = false;
    }

    void IPointerReceiver.OnPress(bool isPressed)
    {
        if (!isPressed)
            return;
        Focus();
        var point = Label.Node.ToLocal(Camera.Ui.ScreenToWorld(Input.PointerPosition));
        // The layout counts y downward, the node upward. Over a placeholder the index may exceed
        // the empty text, and the setter clamps it to 0.
        CaretIndex = Label.Layout.IndexAt(new(point.X, -point.Y));
    }

    protected override void OnCreate()
    {
        Node.GetOrAdd<Collider>();
        (Label.HasMarkup, Label.Pivot, Label.Alignment) = (false, Platform.Pivot.TopLeft, TextAlignment.Left);
        Label.Overflow = IsMultiLine ? Overflow.ResizeHeight : Overflow.ResizeFreely;
        caret ??= Label.Node.AddChild("Caret").Add(new ColorFill { Pivot = Platform.Pivot.Top, Enabled = false });
    }

    protected override void OnDisable() => Unfocus();

    protected internal override void OnLateFrame()
    {
        if (HasFocus && Input.PointerWentDown && PointerRouter.WidgetAt(Input.PointerPosition) != Node)
            Unfocus();
        if (shownIn != LocalBounds)
            Show();
        // Shown for frames 0 to 31 after the last Show, hidden for 32 to 63, and so on; a caret
        // that has just moved is thus visible.
        caret?.Enabled = HasFocus && (Time.Frame - caretMovedFrame) / BlinkFrames % 2 == 0;
    }

    void Type(string typed) => Replace(caretIndex, caretIndex, typed);

    void OnKey(Key key)
    {
        switch (key)
        {
            case Key.Backspace:
                Replace(PreviousIndex, caretIndex, "");
                break;
            case Key.Delete:
                Replace(caretIndex, NextIndex, "");
                break;
            case Key.Enter when IsMultiLine:
                Type("\n");
                break;
            case Key.Enter:
                Submitted?.Invoke();
                break;
            case Key.Paste:
                Type(App.Window.Clipboard);
                break;
            case Key.Copy:
                App.Window.Clipboard = text;
                break;
            default:
                CaretIndex = IndexAfter(key);
                break;
        }
    }

    int IndexAfter(Key key)
    {
        var layout = Label.Layout;
        // Aims at the middle of the caret's line, so that one pitch up or down lands inside the
        // neighbouring line. IndexAt clamps the row, so Up on the first line stays there.
        var here = layout.CaretAt(caretIndex) + new Vector2(0, layout.LinePitch / 2);
        return key switch
        {
            Key.Left => PreviousIndex,
            Key.Right => NextIndex,
            Key.Up => layout.IndexAt(here with { Y = here.Y - layout.LinePitch }),
            Key.Down => layout.IndexAt(here with { Y = here.Y + layout.LinePitch }),
            Key.Home => layout.IndexAt(here with { X = 0 }),
            Key.End => layout.IndexAt(here with { X = float.MaxValue }),
            _ => caretIndex,
        };
    }

    void Replace(int start, int end, string with)
    {
        // The replaced range frees its own room: with a limit of 10 and 8 characters, replacing 3
        // of them leaves room for 5.
        var inserted = Acceptable(with, room: Limit > 0 ? Limit - (text.Length - (end - start)) : int.MaxValue);
        var before = text;
        text = text[..start] + inserted + text[end..];
        // Set after the text, since the setter clamps to the new length and redraws.
        CaretIndex = start + inserted.Length;
        if (text != before)
            Changed?.Invoke(text);
    }

    string Acceptable(string typed, int room)
    {
        // Tabs become spaces here because the next step would drop them as control characters.
        var lines = typed.ReplaceLineEndings(IsMultiLine ? "\n" : " ").Replace('\t', ' ');
        var clean = string.Concat(lines.Where(each => each == '\n' || !char.IsControl(each)));
        if (clean.Length <= room)
            return clean;
        // A cut never splits a surrogate pair; it drops the first half as well.
        return room <= 0 ? "" : clean[..(char.IsHighSurrogate(clean[room - 1]) ? room - 1 : room)];
    }

    void Show()
    {
        if (caret is null)
            return;

        (shownIn, caretMovedFrame) = (LocalBounds, Time.Frame);
        // Wider than the text area, so a caret at its edge is not clipped: padding 16 insets this
        // by 6, the text by 16.
        Node.GetOrAdd<Panel>().Clip = LocalBounds.Grown(CaretWidth - Padding / 2);
        Label.Width = TextArea.Width;
        (Label.Text, Label.Alpha) = text.Length > 0 ? (text, 1) : (Placeholder, PlaceholderAlpha);

        var at = Label.Layout.CaretAt(caretIndex);
        caret.Node.XY = new(at.X, -at.Y);
        (caret.Size, caret.Color) = (new(CaretWidth, Label.FontSize * Typeface.LineHeight), Label.Color with { A = 1 });
        ScrollToShow(at, caret.Size);
    }

    void ScrollToShow(Vector2 corner, Vector2 size)
    {
        var area = TextArea;
        // After a deletion, this pulls the view back so that no blank stretch stays beyond the
        // text's end.
        scrolled = Vector2.Min(scrolled, Label.PrintedSize - area.Size);
        // In an area 200 wide, a caret 2 wide at x 250 scrolls to at least 52; one left of the
        // view pulls it back to its own x.
        scrolled = Vector2.Max(Vector2.Min(scrolled, corner), Vector2.Max(corner + size - area.Size, Vector2.Zero));
        Label.Node.XY = IsMultiLine
            ? new(area.Left, area.Top + scrolled.Y)
            : new(area.Left - scrolled.X, area.Center.Y + size.Y / 2);
    }
}
