/*
 * Builds a window with a button, a text field and a list, plus a colour patch, and reports through
 * the log what input does to them. Show hands Build to the stage; the first frame then attaches
 * the handlers, logs where each part lies and opens the window. After that OnFrame compares the
 * state with the last frame and logs only changes.
 */
namespace Zandrel.Tests;

/// <summary>A kit window with one of each thing that takes input. It logs whatever happens to it, for a test to read.</summary>
sealed class DemoScene : Component
{
    /// <summary>A patch of one known colour, off the middle in both directions.</summary>
    public const int SwatchColor = 0xFF0000;

    /// <summary>
    /// Thirty cards of height 64 come to at least 1920, far more than the 280 of the list, so there
    /// is something to scroll.
    /// </summary>
    const int Rows = 30;

    public required WindowAnimation window;
    public required Button button;
    public required TextInput field;
    public required ScrollView list;
    public required ColorFill swatch;

    /// <summary>
    /// Null before the first frame, which equals neither orientation, so the screen size is logged
    /// once at the start. Later a resize is logged only if it turns the screen.
    /// </summary>
    bool? wasPortrait;
    bool wasScrolled;

    public static void Show() => Stage.Build(Build);

    protected override void OnFirstFrame()
    {
        button.Clicked += () => Log.Info("clicked");
        PointerEvents.Of(field.Node).Clicked += () => Log.Info("focused");
        field.Submitted += () => Log.Info($"submitted <{field.Text}>");

        // A test learns from these lines where to point, so they are logged before the window
        // opens.
        foreach (var part in new Component[] { button, field, list, swatch })
            Log.Info($"{part.GetType().Name} at {part.Node.WorldXY.X:F0} {part.Node.WorldXY.Y:F0}");
        CallAfter(0, () => window.Open(() => Log.Info("opened")));
    }

    protected override void OnFrame()
    {
        if (wasPortrait != Screen.IsPortrait)
            Log.Info($"screen {Screen.Width}x{Screen.Height}");
        wasPortrait = Screen.IsPortrait;

        var isScrolled = list.ScrollFraction > 0.01f;
        if (wasScrolled != isScrolled)
            Log.Info(isScrolled ? "scrolled on" : "scrolled back");
        wasScrolled = isScrolled;

        // App.Quit is handed to Close as its callback instead of being called here, so quitting
        // goes by way of closing the window.
        if (Input.KeyWentDown(Key.Escape))
            window.Close(App.Quit);
    }

    protected override void OnAppPause(bool paused) => Log.Info(paused ? "paused" : "resumed");

    protected override void OnAppQuit() => Log.Info("quit");

    static Node Build()
    {
        var root = new Node("Demo").Add<UiRoot>().Node;
        var window = Kit.Window(null, 560, 600, WindowMotion.Fade);
        window.Root.SetParent(root, keepWorldPlacement: false);
        window.Title.Text = "Hello! Привет!";

        var list = window.Body.AddChild("Top", y: 72).AddList(480, 280);
        for (var row = 1; row <= Rows; row++)
            list.Content.AddCard(440, 64).AddText($"Row {row} · Строка {row}", TextStyle.Body);
        var button = window.Body.AddButton(null).At(0, window.ButtonY);
        button.Label.Text = "Play · Играть";

        // Added last because its required fields need the finished parts. The patch's Color(1, 0,
        // 0) must stay equal to SwatchColor.
        root.Add(
            new DemoScene
            {
                window = window.Root.Get<WindowAnimation>(),
                list = list,
                field = window.Body.AddTextField(480).At(0, -120),
                button = button,
                swatch = root.AddChild("Swatch", -330, 330).Add(new ColorFill { Size = new(40), Color = new(1, 0, 0) }),
            }
        );
        return root;
    }
}
