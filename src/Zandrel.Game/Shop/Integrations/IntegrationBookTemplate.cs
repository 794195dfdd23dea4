/*
 * Builds the node tree of the book window, once lying and once upright, and wires it to its
 * controllers. Build passes AddView to the window kit, and AddView joins three blocks: the cover
 * with its timer, the pages with their arrows, and the conditions with the prize. Each block's
 * method returns the nodes that have to be filled later, and AddView gives them to a
 * CurrentBookController. Labels and cover stay empty until that controller's Init runs.
 */
namespace Zandrel.Game;

static class IntegrationBookTemplate
{
    /// <summary>
    /// The grid's cells are 16 wider than this, which leaves the gap between neighbouring entries.
    /// </summary>
    const float EntryWidth = 160;
    const float EntryHeight = 208;

    [Template(BookViewController.TemplatePath)]
    static Node Build()
    {
        var window = Kit.Window(null, landscape: (1200, 600), portrait: (640, 1080), AddView);
        window.Root.Add(
            new BookViewController
            {
                uiLandscape = window.UiLandscape,
                uiPortrait = window.UiPortrait,
                viewLandscape = window.Landscape,
                viewPortrait = window.Portrait,
            }
        );
        return window.Root;
    }

    /// <summary>
    /// The book's cover beside the pages when lying, above them when upright; the arrows flank the page counter, and
    /// under the pages stand what wins the prize and the prize.
    /// </summary>
    static CurrentBookController AddView(KitWindow layout)
    {
        var isPortrait = layout.IsPortrait;
        // Each slot has its picture's own shape, so that none of the book is cut away.
        var (coverSize, coverPlace, pagesX, pagesY) = isPortrait
            ? (new Vector2(560, 280), new Vector2(0, 300), 0f, -8f)
            : (new Vector2(320, 440), new Vector2(-392, -8), 168f, 120f);
        var (cover, timer) = AddCover(layout.Body, coverSize, coverPlace);
        var pages = AddPages(layout.Body.AddChild("Pages").At(pagesX, pagesY), isPortrait);
        // Shares pagesX with the pages so that it stays centred beneath them when the column is
        // moved.
        var targets = AddTargets(layout.Body.AddChild("Targets").At(pagesX, isPortrait ? -272f : -176f), isPortrait);

        // The compiler rejects this initializer if a required member is missing; levelTemplate and
        // cardTemplate keep their defaults.
        return layout.Root.Add(
            new CurrentBookController
            {
                rewardTitle = targets.RewardTitle,
                pillowsCounter = targets.Levels.Counter,
                pillowsCheckmark = targets.Levels.Checkmark,
                starsCounter = targets.Stars.Counter,
                starsCheckmark = targets.Stars.Checkmark,
                integrationLabel = layout.Title,
                bookSprite = cover,
                levelsGrid = pages.Grid,
                backButton = pages.Back,
                forwardButton = pages.Forward,
                dropGrid = targets.Cards,
                closeBtn = layout.AddCloseButton(),
                pagerCounter = pages.Counter,
                targetLabel = targets.TargetTitle,
                timerLabel = timer,
            }
        );
    }

    /// <summary>The campaign's picture in a well, and under it the time left.</summary>
    static (UiTexture Cover, Label Timer) AddCover(Node body, Vector2 size, Vector2 place)
    {
        // The extra 16 leaves a rim of 8 on each side of the picture.
        var well = body.AddWell(size.X + 16, size.Y + 16).At(place.X, place.Y);
        var cover = well.AddPicture(null, size.X, size.Y);
        cover.Fit = PictureFit.Cover;
        // Measured from the picture's lower edge, not the well's: lying, -8 - 220 - 32 = -260.
        var timer = body.AddText("", TextStyle.Light with { Size = 22 }, size.X).At(place.X, place.Y - size.Y / 2 - 32);
        return (cover, timer);
    }

    /// <summary>
    /// The parts of the page block the controller drives; Grid is the parent under which
    /// AddLevelEntries puts the level entries.
    /// </summary>
    sealed record Pages(Node Grid, Label Counter, Button Back, Button Forward);

    /// <summary>A page of the campaign's levels, and under it the page counter between its arrows.</summary>
    static Pages AddPages(Node pages, bool isPortrait)
    {
        // One column per level of a page keeps a page in a single row, so this must be the same
        // constant that Load passes to Init.
        var perPage = isPortrait ? BookViewController.LEVELS_IN_PORTRAIT : BookViewController.LEVELS_IN_LANDSACAPE;
        var grid = pages.AddGrid(EntryWidth + 16, EntryHeight, columns: perPage);
        // Comes to -104 - 36 = -140, clear of the entries' lower edge at -104; the counter and
        // both arrows share it to stay in line.
        var pagerY = -EntryHeight / 2 - 36;
        var counter = pages.AddText("", TextStyle.Number with { Size = 28 }, 96).At(0, pagerY);
        var back = pages.AddSpriteButton("arrow-left", 56).Named("BackButton").At(-96, pagerY);
        var forward = pages.AddSpriteButton("arrow-right", 56).Named("ForwardButton").At(96, pagerY);
        return new(grid.Node, counter, back, forward);
    }

    /// <summary>
    /// Levels and Stars each pair a counter with its checkmark, as ShowCounter takes the two
    /// together.
    /// </summary>
    sealed record Targets(
        Label TargetTitle,
        (Label Counter, Node Checkmark) Levels,
        (Label Counter, Node Checkmark) Stars,
        Label RewardTitle,
        Node Cards
    );

    /// <summary>What wins the prize (levels passed and stars) beside the prize when lying, above it when upright.</summary>
    static Targets AddTargets(Node targets, bool isPortrait)
    {
        var (goalsPlace, prizePlace) = isPortrait
            ? (new Vector2(0, 0), new Vector2(0, -140))
            : (new(-135, 0), new(200, 0));
        // Centred over the conditions: lying, they are at -285 and -91, so the middle is -188,
        // which is -135 - 53. Upright they are at -97 and 97, and the shift is 0.
        var targetTitle = targets
            .AddText("", TextStyle.Heading with { Size = 26 }, 400)
            .At(goalsPlace.X + (isPortrait ? 0 : -53), goalsPlace.Y + 64);
        var levels = IntegrationNewsTemplate.AddCondition(
            targets,
            "pillow_drop",
            "MapAtlas",
            goalsPlace + new Vector2(isPortrait ? -97 : -150, 0)
        );
        var stars = IntegrationNewsTemplate.AddCondition(
            targets,
            "star",
            Kit.UiAtlas,
            goalsPlace + new Vector2(isPortrait ? 97 : 44, 0)
        );
        var rewardTitle = targets
            .AddText("", TextStyle.Heading with { Size = 26 }, 336)
            .At(prizePlace.X, prizePlace.Y + 64);
        // The reward cards are added under this grid's node at run time, once the campaign is
        // known.
        var cards = targets.AddGrid(112, 120).At(prizePlace.X, prizePlace.Y - 8);
        return new(targetTitle, levels, stars, rewardTitle, cards.Node);
    }
}
