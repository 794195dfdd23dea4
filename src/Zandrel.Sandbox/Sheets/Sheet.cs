namespace Zandrel.Sandbox;

/// <summary>
/// One outcome that a sheet offers. The first of a sheet's buttons is its main one, unless it is Cancel. The caption is English and shows in
/// the device's language; the sheet knows the button by the English.
/// </summary>
public sealed record SheetButton(string Caption, Action? Answer = null);

/// <summary>
/// A modal screen in the place of one that a phone would get from someone else. It shuts the game's pointer and Escape
/// out, and gives one answer: <c>new Sheet { Service = …, Title = …, Buttons = [new("Buy", Buy)] }.Show()</c>.
/// </summary>
public sealed class Sheet : Component
{
    readonly Dictionary<string, Node> controls = [];

    /// <summary>The sheet in front; null when none is up.</summary>
    public static Sheet? Top => Stage.FindAll<Sheet>().LastOrDefault();

    /// <summary>Whose screen this stands in for, such as "App store".</summary>
    public required string Service { get; init; }

    public required string Title { get; init; }

    public string Text { get; init; } = "";

    public Texture? Picture { get; init; }

    /// <summary>A list, which scrolls when it is long.</summary>
    public IReadOnlyList<SheetRow> Rows { get; init; } = [];

    public required IReadOnlyList<SheetButton> Buttons { get; init; }

    public Sheet Show()
    {
        Stage.Build(() => SheetLayout.Build(this));
        return this;
    }

    /// <summary>Takes the sheet away without an answer.</summary>
    public void Close()
    {
        Node.SetActive(false);
        Node.Destroy();
    }

    /// <summary>The button or row that bears a text, in English for a button; null when there is none.</summary>
    public Node? FindControl(string text) => controls.GetValueOrDefault(text);

    internal void AddControl(string text, Node node, Action clicked)
    {
        controls[text] = node;
        node.Add<Button>().Clicked += clicked;
    }

    /// <summary>The red cross, which gives the same answer as the sheet's Close or Cancel button.</summary>
    internal void AddCross(Node node, Action clicked) => node.Add<Button>().Clicked += clicked;

    internal void Answer(Action? answer)
    {
        Close();
        answer?.Invoke();
    }

    protected override void OnEnable() => Input.KeyPressed += SwallowEscape;

    protected override void OnDisable() => Input.KeyPressed -= SwallowEscape;

    static void SwallowEscape(Key key)
    {
        if (key == Key.Escape)
            Input.Swallow(key);
    }
}
