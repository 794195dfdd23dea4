namespace Zandrel.Game;

static class IntegrationBookTemplate
{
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
        var body = layout.Body;
        var isPortrait = layout.IsPortrait;
        var perPage = isPortrait ? BookViewController.LEVELS_IN_PORTRAIT : BookViewController.LEVELS_IN_LANDSACAPE;
        var (coverSize, coverPlace, pagesX, pagesY) = isPortrait
            ? (new Vector2(560, 280), new Vector2(0, 300), 0f, -8f)
            : (new Vector2(288, 440), new Vector2(-400, -8), 168f, 120f);

        var coverWell = body.AddWell(coverSize.X + 16, coverSize.Y + 16).At(coverPlace.X, coverPlace.Y);
        var cover = coverWell.AddPicture(null, coverSize.X, coverSize.Y);
        cover.Fit = PictureFit.Cover;
        var timer = body.AddText("", TextStyle.Light with { Size = 22 }, coverSize.X)
            .At(coverPlace.X, coverPlace.Y - coverSize.Y / 2 - 32);

        var pages = body.AddChild("Pages").At(pagesX, pagesY);
        var grid = pages.AddGrid(EntryWidth + 16, EntryHeight, columns: perPage);
        var pagerY = -EntryHeight / 2 - 36;
        var pager = pages.AddText("", TextStyle.Number with { Size = 28 }, 96).At(0, pagerY);
        var back = pages.AddSpriteButton("arrow-left", 56).Named("BackButton").At(-96, pagerY);
        var forward = pages.AddSpriteButton("arrow-right", 56).Named("ForwardButton").At(96, pagerY);

        var targets = body.AddChild("Targets").At(pagesX, isPortrait ? -272f : -176f);
        var (goalsPlace, prizePlace) = isPortrait
            ? (new Vector2(0, 0), new Vector2(0, -140))
            : (new(-135, 0), new(200, 0));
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
        var cards = targets.AddGrid(112, 120).At(prizePlace.X, prizePlace.Y - 8);

        return layout.Root.Add(
            new CurrentBookController
            {
                rewardTitle = rewardTitle,
                pillowsCounter = levels.Counter,
                pillowsCheckmark = levels.Checkmark,
                starsCounter = stars.Counter,
                starsCheckmark = stars.Checkmark,
                integrationLabel = layout.Title,
                bookSprite = cover,
                levelsGrid = grid.Node,
                backButton = back,
                forwardButton = forward,
                dropGrid = cards.Node,
                closeBtn = layout.AddCloseButton(),
                pagerCounter = pager,
                targetLabel = targetTitle,
                timerLabel = timer,
            }
        );
    }
}
