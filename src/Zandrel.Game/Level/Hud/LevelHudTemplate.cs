namespace Zandrel.Game;

/// <summary>The HUD of one orientation. Its three areas are the room that the board's layout leaves for it.</summary>
sealed record LevelHud
{
    public required Node Root { get; init; }
    public required Button SettingsButton { get; init; }
    public required Widget GoalsArea { get; init; }
    public required Widget ScoreArea { get; init; }
    public required Widget BoostsArea { get; init; }
    public required ConditionsPanelController Goals { get; init; }
    public required BoostsPanelController Boosts { get; init; }
    public required SmartBoostPanelController SmartBoost { get; init; }
    public required TweenPosition PanelSlide { get; init; }
    public required TweenPosition NumberSlide { get; init; }
    public required TweenPosition ScoreSlide { get; init; }

    /// <summary>Seats the upright HUD's cat in its card or on a short board; none in the lying HUD.</summary>
    public UprightCatPlace? UprightCat { get; init; }
}

/// <summary>
/// Builds both HUDs. The largest board is a square as wide as the screen's short side, and the panels share what is
/// left of the long one.
/// </summary>
static partial class LevelHudTemplate
{
    const float FrameShadow = 24;

    public static (LevelUI Ui, LevelHud Landscape, LevelHud Portrait) AddTo(SceneUi ui, PlayPanel board)
    {
        var elements = ui.Panel.AddChild("Elements").Add(new Panel { Alpha = 0 });

        // Neither starts before the level is loaded and the orientation announced.
        var landscape = BuildLandscape(elements.Node.AddChild("Landscape").Hidden());
        var portrait = BuildPortrait(elements.Node.AddChild("Portrait").Hidden());
        var levelUI = ui.Root.Node.Add(
            new LevelUI
            {
                uiRoot = ui.Root,
                orientationController = ui.OrientationController,
                landscapeUI = landscape.Root,
                portraitUI = portrait.Root,
                settingsBtnLandscape = landscape.SettingsButton,
                settingsBtnPortrait = portrait.SettingsButton,
                elementsUIPanel = elements,
                runeLayer = elements.Node.AddChild("Runes"),
            }
        );

        var boardSlide = board.Node.AddSlide();
        levelUI.landscapeLevelAnimator = landscape.Root.Add(
            new LevelAnimatorLandscape
            {
                levelUI = levelUI,
                playPanelAnimator = boardSlide,
                boostPanelController = landscape.Boosts,
                conditionsPanelController = landscape.Goals,
                levelPanelAnimator = landscape.PanelSlide,
                levelNumberAnimator = landscape.NumberSlide,
                progressAnimator = landscape.ScoreSlide,
                _boostPanel = landscape.BoostsArea.Node,
                settingsBtnAnimator = landscape.SettingsButton.Node.AddSlide(),
            }
        );
        levelUI.portraitLevelAnimator = portrait.Root.Add(
            new LevelAnimatorPortrait
            {
                levelUI = levelUI,
                playPanelAnimator = boardSlide,
                boostPanelController = portrait.Boosts,
                conditionsPanelController = portrait.Goals,
                levelPanelAnimator = portrait.PanelSlide,
                levelNumberAnimator = portrait.NumberSlide,
                progressAnimator = portrait.ScoreSlide,
                _boostPanel = portrait.BoostsArea.Node,
                settingsBtnAnimator = portrait.SettingsButton.Node.AddSlide(),
            }
        );
        return (levelUI, landscape, portrait);
    }

    /// <summary>The tween with which the node comes in when its HUD appears.</summary>
    public static TweenPosition AddSlide(this Node node) =>
        node.Add(new TweenPosition { Curve = Curve.EaseOut }.SetupForLevelAnimation());

    /// <summary>A framed parchment that keeps its frame when anchors resize it.</summary>
    static Widget AddStretchingBoard(this Node parent, float width, float height)
    {
        var board = parent.AddBoard(width, height).Get<Widget>();
        board.Node.Child("Frame").Add(Anchors.Filling(board, -FrameShadow));
        return board;
    }

    static Button AddSettingsButton(this Node parent) =>
        parent.AddRoundButton("glyph-settings").Named("SettingsButton");

    /// <summary>A wide area lies under the board of a portrait screen, a tall one beside the board of a landscape one.</summary>
    static BoostsPanelController AddBoostBar(Widget area) => BoostsPanelTemplate.AddTo(area, area.Width > area.Height);

    static SmartBoostPanelController AddSmartBoost(Node hud, bool isPortrait) =>
        SmartBoostPanelTemplate.AddTo(hud, isPortrait);
}
