namespace Zandrel.Tests;

/// <summary>A window with one of each thing that takes input. It logs whatever happens to it, for a test to read.</summary>
sealed class DemoScene : Component
{
    /// <summary>A patch of one known colour, off the middle in both directions.</summary>
    public const int SwatchColor = 0xFF0000;

    const int Rows = 30;
    const float RowHeight = 64;

    public required Node window;
    public required Button button;
    public required TextInput field;
    public required ScrollView list;
    public required ColorFill swatch;

    bool? wasPortrait;

    public static void Show() => Stage.Build(Build);

    protected override void OnFirstFrame()
    {
        button.Clicked += () => Log.Info("clicked");
        PointerEvents.Of(field.Node).Clicked += () => Log.Info("focused");
        field.Submitted += () => Log.Info($"submitted <{field.Text}>");
        list.Released += () => Log.Info(list.ScrollFraction > 0 ? "scrolled on" : "scrolled back");

        foreach (var part in new Component[] { button, field, list, swatch })
            Log.Info($"{part.GetType().Name} at {part.Node.WorldXY.X:F0} {part.Node.WorldXY.Y:F0}");
        Zoom(from: 0, to: 1, () => Log.Info("opened"));
    }

    protected override void OnFrame()
    {
        if (wasPortrait != Screen.IsPortrait)
            Log.Info($"screen {Screen.Width}x{Screen.Height}");
        wasPortrait = Screen.IsPortrait;

        if (Input.KeyWentDown(Key.Escape))
            Zoom(from: 1, to: 0, App.Quit);
    }

    protected override void OnAppPause(bool paused) => Log.Info(paused ? "paused" : "resumed");

    protected override void OnAppQuit() => Log.Info("quit");

    static Node Build()
    {
        var root = new Node("Demo").Add<UiRoot>().Node;
        var window = root.AddChild("Window");
        var list = window.AddChild("List", y: 60);
        var rows = list.AddChild("Rows");
        for (var row = 0; row < Rows; row++)
            rows.AddChild("Row", y: -row * RowHeight).Add(new ColorFill { Size = new(400, 50) });
        var field = window.AddChild("Field", y: -120);
        var button = window.AddChild("Button", y: -220).Add(new ColorFill { Size = new(200, 60) }).Node;
        root.Add(
            new DemoScene
            {
                window = window,
                list = list.Add(new ScrollView { Content = rows, Size = new(440, 240) }),
                field = field.Add(new TextInput { Label = field.AddChild("Text").Add<Label>(), Size = new(440, 64) }),
                button = button.Add<Button>(),
                swatch = root.AddChild("Swatch", -330, 330).Add(new ColorFill { Size = new(40), Color = new(1, 0, 0) }),
            }
        );
        return root;
    }

    void Zoom(float from, float to, Action then)
    {
        var tween = window.GetOrAdd<TweenScale>();
        window.Scale = new(from);
        tween.Begin(new(to), seconds: 0.25f);
        tween.OnFinished(then, once: true);
    }
}
