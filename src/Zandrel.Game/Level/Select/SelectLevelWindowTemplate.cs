/*
 * Builds the node tree of the level-picking window: a sliding frame, a star count and a grid in a
 * well. Build lays out the fixed parts and gets one hidden level button from AddLevelButton, which
 * hangs it on the body and not in the grid. It then hands the grid, that button with its digit and
 * stars, and the two count texts to a SelectLevelController on the window's root. The texts and
 * the digit are created blank.
 */
namespace Zandrel.Game;

static class SelectLevelWindowTemplate
{
    public const string Path = "Windows/SelectLevelWindow";

    const float Width = 672;
    const float Height = 600;
    const int Columns = 5;
    /// <summary>
    /// The grid's step: a 96 button leaves 16 to its neighbour, and five columns take 560 of the
    /// well's 592.
    /// </summary>
    const float Cell = 112;
    const float ButtonSize = 96;
    const float StarSize = 32;

    /// <summary>The number is drawn this much larger than the units in which the picker places its digits.</summary>
    const float NumberScale = 1.6f;

    [Template(Path)]
    static Node Build()
    {
        var window = Kit.Window("select-level-title", Width, Height, WindowMotion.SlideCentred);
        var body = window.Body;
        window.Behind.AddCat(CatPose.Pointing).At(landscape: (-448, -168), portrait: (-208, -420));

        body.AddLabel("select-level-text", TextStyle.Body, Width - 112, 72).At(0, 192);

        // The count of the player's stars ends where the count needed begins.
        var count = body.AddChild("Stars", -40, 120);
        count.AddIcon(StartLevelStarsController.FullStar, 56).At(-40, 0);
        var style = TextStyle.Number with { Size = 40 };
        var owned = count.AddText("", style).Aligned(Pivot.Left).At(0, 0);
        var needed = count.AddText("", style).Aligned(Pivot.Left).At(48, 0);

        // Three rows of 112 and 24 to spare make the well 360 tall.
        var well = body.AddWell(Width - 80, 3 * Cell + 24).At(0, -84);
        var grid = well.AddGrid(Cell, Cell, Columns);
        var (button, digit, stars) = AddLevelButton(body);

        window.Root.Add(
            new SelectLevelController
            {
                background = window.Frame,
                closeBtn = window.AddCloseButton(),
                levelButton = button,
                grid = grid,
                digit = digit,
                star_1 = stars[0],
                star_2 = stars[1],
                star_3 = stars[2],
                stars_enm = owned,
                stars_full = needed,
            }
        );
        return window.Root;
    }

    /// <summary>The button that the picker dresses for each level and clones; it stays hidden itself.</summary>
    static (Node Button, UiSprite Digit, UiSprite[] Stars) AddLevelButton(Node body)
    {
        var node = body.AddBox("Level", ButtonSize, ButtonSize).Hidden();
        var face = node.AddSprite("round-blue", ButtonSize, ButtonSize).Named("Face");
        node.AsButton().Target = face;

        var number = node.AddChild("Number", 0, -26);
        // The scale reaches the digit below it, so its 22 is drawn at 35.2.
        number.Scale = new(NumberScale);
        var digit = number.AddIcon("", 22, DigitTemplates.Atlas).Named("Digit");

        // Stars 32 wide in steps of 30 overlap by 2, so the three span 92 of the button's 96; the
        // middle one hangs 4 lower.
        var stars = Enumerable
            .Range(0, 3)
            .Select(index =>
                node.AddIcon(
                        index == 2 ? StartLevelStarsController.FullStar : StartLevelStarsController.EmptyStar,
                        StarSize
                    )
                    .Named("Star" + (index + 1))
                    .At((index - 1) * (StarSize - 2), index == 1 ? -30 : -26)
            )
            .ToArray();
        return (node, digit, stars);
    }
}
