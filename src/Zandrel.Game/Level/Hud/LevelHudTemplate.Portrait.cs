namespace Zandrel.Game;

// Above the board the limit, the score and the cat, over a shelf of goals; below it the boosts.
static partial class LevelHudTemplate
{
    const float ShelfWidth = 688;

    /// <summary>
    /// The boost bar's height, which with the goals and the score above lets the board's layout keep the largest
    /// board, and the marks on its top row, clear of all three.
    /// </summary>
    public const float PortraitBoostsHeight = 168;

    static LevelHud BuildPortrait(Node hud)
    {
        var panel = hud.AddChild("LevelPanel");
        var scoreArea = panel.AddBox("Score", 528, 176).At(-80, 544).Get<Widget>();
        scoreArea.Node.AddBoard(528, 152).At(0, -12);
        LimitCounterTemplate.AddTo(scoreArea.Node).At(-168, -28);
        var score = ScoreBarTemplate.AddTo(scoreArea.Node, 272).At(72, -4);
        var number = AddNumberPlate(scoreArea.Node).At(80, 60);

        var shelf = panel.AddStretchingBoard(ShelfWidth, 144);
        shelf.Node.Add(
            new Anchors
            {
                Target = scoreArea,
                Top = new(0, -8),
                Bottom = new(0, -152),
            }
        );
        panel.AddCat(height: 168).At(272, 528).FacingLeft().StepsAside = true;

        var boosts = hud.AddBox("Boosts", 608, PortraitBoostsHeight).At(48, 0).Get<Widget>();
        boosts.Node.Add(new Anchors { Bottom = new(0), Top = new(0, PortraitBoostsHeight) });
        return new()
        {
            Root = hud,
            SettingsButton = hud.AddSettingsButton().At(-308, -544),
            GoalsArea = shelf,
            ScoreArea = scoreArea,
            BoostsArea = boosts,
            Goals = AddGoalRow(shelf.Node),
            Boosts = AddBoostBar(boosts),
            SmartBoost = AddSmartBoost(hud, isPortrait: true),
            PanelSlide = panel.AddSlide(),
            NumberSlide = number.AddSlide(),
            ScoreSlide = score.Node.AddSlide(),
        };
    }

    static Node AddNumberPlate(Node parent)
    {
        var plate = parent.AddSprite("pill", 288, 56).Named("LevelNumber").Node;
        var number = plate.AddChild("Number");
        var line = number.AddChild("Line").Add(new Multilabel { alignTo = number });
        number.Add(new LevelPanel { levelLabel = line });
        return plate;
    }

    static ConditionsPanelController AddGoalRow(Node shelf)
    {
        const float room = ShelfWidth - 48;

        var well = shelf.AddWell(room, 104);
        var goals = AddGoals(well, Axis.Horizontal, new(120, 104));
        goals.Loaded += () => ShrinkToFit(well, goals.Sheet.Width, room);
        return goals;
    }
}
