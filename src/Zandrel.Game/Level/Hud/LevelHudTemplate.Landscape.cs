namespace Zandrel.Game;

// One panel on the left, which grows downward with the goals; the cat under it; the boosts on the right.
static partial class LevelHudTemplate
{
    const float SidePanelWidth = 256;
    const float SideGoalsTop = 88;

    /// <summary>Goals that reach lower than this take the cat's place.</summary>
    const float SideGoalsHeightAboveCat = 248;

    const float SideGoalsMostHeight = 408;

    /// <summary>Half the width that the video button and its gap add to the moves' pill.</summary>
    const float SideVideoRoom = 32;

    static LevelHud BuildLandscape(Node hud)
    {
        var cat = hud.AddCat(height: 176).At(-496, -264);
        cat.StepsAside = true;
        var panel = hud.AddChild("LevelPanel", -488, 0);
        var board = panel.AddStretchingBoard(SidePanelWidth, 480);
        var number = AddNumberRibbon(panel).At(0, 312);
        // The panel is too narrow for the pill and the video button side by side around its middle: while the button
        // shows, the two stand centred together.
        LimitCounterTemplate.AddTo(panel, LimitCounterTemplate.VideoBesidePill, videoRoom: SideVideoRoom).At(0, 224);
        var score = ScoreBarTemplate.AddTo(panel, 184).At(-8, 144);
        var goals = AddGoalColumn(panel, cat);
        board.Node.Add(
            new Anchors
            {
                Target = goals.Sheet,
                Bottom = new(0, -24),
                Top = new(1, 328 - SideGoalsTop),
            }
        );

        var boosts = hud.AddBox("Boosts", 216, 608).At(516, -40).Get<Widget>();
        return new()
        {
            Root = hud,
            SettingsButton = hud.AddSettingsButton().At(584, 308),
            GoalsArea = board,

            // The score lies within the goals' panel, and takes no width of its own.
            ScoreArea = score.Node.Add(new Widget()),
            BoostsArea = boosts,
            Goals = goals,
            Boosts = AddBoostBar(boosts),
            SmartBoost = AddSmartBoost(hud, isPortrait: false),
            PanelSlide = panel.AddSlide(),
            NumberSlide = number.AddSlide(),
            ScoreSlide = score.Node.AddSlide(),
        };
    }

    static Node AddNumberRibbon(Node panel)
    {
        var style = TextStyle.Title with { Size = 28 };
        var ribbon = panel.AddRibbon(null, SidePanelWidth + 32, 80);
        ribbon.Name = "LevelNumber";
        var line = ribbon.AddRow(spacing: 8).At(0, 12);
        ribbon.Add(
            new LevelPanel { levelTitleItem = line.AddText("", style), levelNumberItem = line.AddText("", style) }
        );
        return ribbon;
    }

    static ConditionsPanelController AddGoalColumn(Node panel, CatFigure cat)
    {
        const float width = 208;
        const float iconInset = 44;

        // A widget's origin is its icon, which stands left of the count.
        var well = panel.AddWell(width, SideGoalsHeightAboveCat).At(iconInset - width / 2, 0);
        well.Get<Widget>().Pivot = new(iconInset / width, 0.5f);
        var goals = AddGoals(well, Axis.Vertical, new(width, 52));
        goals.Loaded += () =>
        {
            var height = ShrinkToFit(well, goals.Sheet.Height, SideGoalsMostHeight);
            goals.Sheet.Width = width / well.Scale.X;
            well.Y = SideGoalsTop - height / 2;
            cat.Node.SetActive(height <= SideGoalsHeightAboveCat);
        };
        return goals;
    }

    static ConditionsPanelController AddGoals(Node sheet, Axis axis, Vector2 cell) =>
        sheet.Add(
            new ConditionsPanelController
            {
                conditionsGrid = sheet.Add(
                    new Grid
                    {
                        Axis = axis,
                        CellSize = cell,
                        Pivot = Pivot.Center,
                    }
                ),
            }
        );

    /// <summary>Gives the length that the node then has.</summary>
    static float ShrinkToFit(Node node, float length, float room)
    {
        node.Scale = new(Math.Min(1, room / length));
        return Math.Min(length, room);
    }
}
