namespace Zandrel.Game;

/// <summary>
/// The tutor cat with its speech bubble. It opens with a lesson's first text, starts the lesson's first step on its
/// first frame, and stays beside the board, saying each step's text, until the level ends.
/// </summary>
public sealed class TutorialHelpWindowController : WindowController
{
    public const string TemplatePath = "Tutorial/Cat/Tutor_cat";
    public const string CloneName = "Tutor_cat(Clone)";
    public const string MapTextKey = "window-tutorial-message-map-01";

    static readonly string[] TightLanguages = ["ko", "zh_s", "zh_tr", "jp"];

    public static readonly Vector2 MapPartScale = new(-1.5f, 1.5f);
    public static readonly Vector2 MapPartPlace = new(600, 290);

    public Button? closeBtn;
    public required Label description;
    public UiTexture? texture;
    public Node? catPlace;
    public Node? tutorialCat;

    /// <summary>Runs on the first frame, and when the window closes; the first change of text drops it.</summary>
    public Action? callback;

    public void Load(int scenarioID, Action? callback)
    {
        SetParams(scenarioID, callback, 0);
        if (TightLanguages.Contains(Main.GetApplicationSystemLanguage()))
            description.LineSpacing = 0;
        Open(false);
    }

    public void SetParams(int scenarioID, Action? callback, int stepOfScenario)
    {
        this.callback = callback;
        if (TextKey(scenarioID, stepOfScenario) is { } key)
            description.Text = LocaleManager.instance.GetItem(key);
        if (TutorialController.instance.GetScenarioByLevelID(scenarioID) == TutorialController.Scenarios.MAP)
        {
            var part = Node.Children[0];
            part.Scale = MapPartScale;
            part.XY = MapPartPlace;
        }
    }

    public void ChangeText(int scenarioID, Action? callback, int stepOfScenario) =>
        SetParams(scenarioID, callback, stepOfScenario);

    /// <summary>The key of a step's text: "window-tutorial-message-lvl3-02" is the second text of level 3's lesson.</summary>
    public static string? TextKey(int scenarioID, int stepOfScenario) =>
        TutorialController.instance.GetScenarioByLevelID(scenarioID) switch
        {
            TutorialController.Scenarios.INTRODUCE => null,
            TutorialController.Scenarios.MAP => MapTextKey,
            var scenario => $"window-tutorial-message-lvl{(int)scenario}-0{stepOfScenario + 1}",
        };

    public override void OnClosed()
    {
        base.OnClosed();
        callback?.Invoke();
    }

    /// <summary>Takes the window off the stack; the cat itself stays.</summary>
    public void OnCloseClick(Button btn, bool isPressed)
    {
        WindowsManager.instance.RemoveOpenedWindow(this);
        if (showHider)
            DisableHider();
    }

    protected override void OnFirstFrame()
    {
        showHider = false;
        base.OnFirstFrame();
        callback?.Invoke();
    }
}
