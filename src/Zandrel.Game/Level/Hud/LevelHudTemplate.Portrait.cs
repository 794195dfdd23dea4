namespace Zandrel.Game;

// One card across the top, as the lying HUD has on its left: the level's ribbon on its edge, the limit and the score
// in its upper row with the cat in front of its right end, and the goals in a well below them. The boosts lie under
// the board.
static partial class LevelHudTemplate
{
    const float ShelfWidth = 688;
    const float TallScreenTop = 640;

    /// <summary>From the top of the screen to the foot of the card's upper row, the ribbon included.</summary>
    const float ScoreRowHeight = 192;

    const float GoalsRowHeight = 128;
    const float GoalsWellHeight = 104;

    // A goal's cell in the row, and the well's room before the first and after the last; a count keeps a gap of 8
    // from the next. The narrowest cell still holds "0/100" at the count's full size.
    const float WidestGoalCell = 120;
    const float NarrowestGoalCell = 88;
    const float GoalsWellEnds = 40;
    const float GoalCountGap = 8;

    /// <summary>Below this cell, as with six goals or more, the counts of the row take the smaller size.</summary>
    const float RoomyGoalCell = 104;

    const float CrowdedCountSize = 24;

    /// <summary>
    /// The cat stands on the upper row with its feet the kit's margin above the goals' well, and its ears under the
    /// card's frame rather than over its top edge.
    /// </summary>
    const float CatHeight = 120;

    const float CatY = 6;

    /// <summary>
    /// The limit's pill keeps the kit's margin on its right for the video button, which stands beside it rather than on
    /// it, and the score bar starts past the button.
    /// </summary>
    const float LimitX = -240;

    static readonly Vector2 VideoBesideLimit = new(104, 0);
    const float ScoreBarWidth = 256;
    const float ScoreBarX = 30;

    /// <summary>With the cat down on a short board, the bar stands midway between the video button and the card's edge.</summary>
    const float ScoreBarAloneX = 72;

    /// <summary>
    /// How far below the top of the screen the card's parchment begins: the ribbon straddles its edge, and keeps the
    /// kit's margin of 8 from the screen's top.
    /// </summary>
    const float CardTopInset = 52;

    /// <summary>
    /// The boost bar's height, which with the goals and the score above lets the board's layout keep the largest
    /// board, and the marks on its top row, clear of all three.
    /// </summary>
    public const float PortraitBoostsHeight = 168;

    /// <summary>Without a bar, the settings button's corner under the board: up to its top, and a little more.</summary>
    public const float PortraitSettingsRoom = TallScreenTop + SettingsY + SettingsButtonSide / 2 + 8;

    const float SettingsY = -544;

    /// <summary>The kit's round button.</summary>
    const float SettingsButtonSide = 72;

    static LevelHud BuildPortrait(Node hud)
    {
        var panel = hud.AddChild("LevelPanel");

        // The parchment spans both rows, and follows the goals' row when a short screen slims it.
        var card = panel.AddStretchingBoard(ShelfWidth, ScoreRowHeight + GoalsRowHeight - CardTopInset);
        var scoreArea = panel.AddBox("Score", ShelfWidth, ScoreRowHeight).At(0, TallScreenTop - ScoreRowHeight / 2);
        var goalsArea = panel.AddBox("Goals", ShelfWidth, GoalsRowHeight).Get<Widget>();
        goalsArea.Node.Add(
            new Anchors
            {
                Target = scoreArea.Get<Widget>(),
                Top = new(0),
                Bottom = new(0, -GoalsRowHeight),
            }
        );
        var cardAnchors = card.Node.Add(
            new Anchors
            {
                Target = goalsArea,
                Bottom = new(0),
                Top = new(1, ScoreRowHeight - CardTopInset),
            }
        );

        var row = scoreArea.AddChild("Row", 0, -CardTopInset / 2 - 12);
        LimitCounterTemplate.AddTo(row, VideoBesideLimit).At(LimitX, -12);
        var score = ScoreBarTemplate.AddTo(row, ScoreBarWidth).At(ScoreBarX, 4);
        var number = AddLevelRibbon(scoreArea).At(0, ScoreRowHeight / 2 - CardTopInset);
        var cat = row.AddCat(height: CatHeight).At(264, CatY).FacingLeft();
        cat.StepsAside = true;

        var goals = AddGoalRow(goalsArea.Node);
        var boosts = hud.AddBox("Boosts", 608, PortraitBoostsHeight).At(48, 0).Get<Widget>();
        boosts.Node.Add(new Anchors { Bottom = new(0), Top = new(0, PortraitBoostsHeight) });
        return new()
        {
            Root = hud,
            SettingsButton = hud.AddSettingsButton().At(-308, SettingsY),
            GoalsArea = goalsArea,
            ScoreArea = scoreArea.Get<Widget>(),
            BoostsArea = boosts,
            Goals = goals,
            Boosts = AddBoostBar(boosts),
            SmartBoost = AddSmartBoost(hud, isPortrait: true),
            PanelSlide = panel.AddSlide(),
            NumberSlide = number.AddSlide(),
            ScoreSlide = score.Node.AddSlide(),
            UprightCat = hud.Add(
                new UprightCatPlace
                {
                    cat = cat,
                    scoreBar = score.Node,
                    scoreBarAloneX = ScoreBarAloneX,
                    card = cardAnchors,
                    goalsWell = goals.Node,
                }
            ),
        };
    }

    const float RibbonLineLift = 12;

    /// <summary>The level's word and number as one line, on the ribbon that the lying HUD's card has too.</summary>
    static Node AddLevelRibbon(Node parent)
    {
        var ribbon = parent.AddRibbon(null, 336, 80);
        ribbon.Name = "LevelNumber";
        // The panel sets the line at its own height within itself, which counts twice: the line sits at twice this,
        // on the middle of the ribbon's band, as the lying HUD's does.
        var number = ribbon.AddChild("Number", 0, RibbonLineLift / 2);
        var line = number.AddChild("Line").Add(new Multilabel { alignTo = number });
        number.Add(new LevelPanel { levelLabel = line });
        return ribbon;
    }

    /// <summary>
    /// The goals share the well's width: a long row narrows its cells, down to what its widest count needs, before the
    /// well shrinks, so that the counts keep the kit's size.
    /// </summary>
    static ConditionsPanelController AddGoalRow(Node shelf)
    {
        const float room = ShelfWidth - 48;

        var well = shelf.AddWell(room, GoalsWellHeight).At(0, 8);
        var goals = AddGoals(well, Axis.Horizontal, new(WidestGoalCell, GoalsWellHeight));
        goals.Loaded += () =>
        {
            var count = goals.items.Count;
            var cell = Math.Clamp((room - GoalsWellEnds) / count, NarrowestGoalCell, WidestGoalCell);
            goals.conditionsGrid.CellSize = new(cell, GoalsWellHeight);
            goals.Sheet.Width = count * cell + GoalsWellEnds;
            // A crowded row sets all its counts a size smaller, so that they keep apart and match.
            var countSize = cell < RoomyGoalCell ? CrowdedCountSize : goals.items[0].item.label.FontSize;
            foreach (var goal in goals.items)
                (goal.item.label.Width, goal.item.label.FontSize) = (cell - GoalCountGap, countSize);
            goals.conditionsGrid.Reposition();
            ShrinkToFit(well, goals.Sheet.Width, room);
        };
        return goals;
    }
}
