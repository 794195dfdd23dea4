/*
 * Builds a campaign's book window, fills it and pages through the zone's levels. The template's
 * Build has AddView lay out a landscape and a portrait view and hands both to BookViewController,
 * with labels and cover still empty. Load then fills both views through CurrentBookController.Init
 * and opens the window. Each view keeps its own page position, while both select the campaign
 * through the same IntegrationsManager. The two levels-per-page constants tie layout and paging
 * together, since the grid's columns and Init's page size both come from them.
 */
namespace Zandrel.Game;

/// <summary>The book of a book campaign: its zone's levels page by page, the reward, and the time the campaign has left.</summary>
public sealed class BookViewController : OrientableWindowController
{
    public const string TemplatePath = "Windows/Integrations/Book";

    // Levels on a page.
    public const int LEVELS_IN_LANDSACAPE = 4;
    public const int LEVELS_IN_PORTRAIT = 3;

    public required CurrentBookController viewLandscape;
    public required CurrentBookController viewPortrait;

    /// <summary>
    /// Both views are filled whatever the screen's orientation, so neither has to be loaded later.
    /// Init returns early when the campaign is not found; the window opens all the same, with its
    /// close buttons already connected.
    /// </summary>
    public void Load(string integrationTextId)
    {
        viewLandscape.closeBtn.Clicked += OnCloseClick;
        viewPortrait.closeBtn.Clicked += OnCloseClick;
        viewLandscape.Init(integrationTextId, "landscape", LEVELS_IN_LANDSACAPE);
        viewPortrait.Init(integrationTextId, "portrait", LEVELS_IN_PORTRAIT);
        Open();
    }

    public void OnCloseClick() => Close();

    /// <summary>
    /// Undoes the subscriptions made in Load. Removing a handler that was never added has no
    /// effect, so a window destroyed before Load needs no special case.
    /// </summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        viewLandscape.closeBtn.Clicked -= OnCloseClick;
        viewPortrait.closeBtn.Clicked -= OnCloseClick;
    }
}

/// <summary>One orientation's book: a page of levels with arrows between the pages, the reward and its conditions.</summary>
public sealed class CurrentBookController : Component
{
    public const string GREEN_COLOR = IntegrationProgress.GREEN_COLOR;

    /// <summary>A disabled arrow is grey, all four channels at 128 of 255.</summary>
    static readonly Color ArrowOffColor = new(128 / 255f, 128 / 255f, 128 / 255f, 128 / 255f);

    public required Label rewardTitle;
    public required Label pillowsCounter;
    public required Node pillowsCheckmark;
    public required Label starsCounter;
    public required Node starsCheckmark;
    public required Label integrationLabel;
    public required UiTexture bookSprite;
    public Template levelTemplate = Template.At(CurrentLevelController.TemplatePath);
    public required Node levelsGrid;
    public required Button backButton;
    public required Button forwardButton;
    public Template cardTemplate = Template.At(IntegrationBoostItemController.TemplatePath);
    public required Node dropGrid;
    public required Button closeBtn;
    public required Label pagerCounter;
    public required Label targetLabel;
    public required Label timerLabel;
    public List<int> levelsList = [];
    /// <summary>
    /// Filled by AddLevelEntries in the order of levelsList, so an index means the same level in
    /// both.
    /// </summary>
    public List<CurrentLevelController> currentLevels = [];

    // The shown entries are those from startLevel up to, not including, offsetLevel.
    public int startLevel;
    public int offsetLevel;
    public int finishedLevels;
    public int collectedStars;
    public int currentPage = 1;
    /// <summary>
    /// Whole in value, but kept as the double Math.Ceiling returns; GoToPage casts it before
    /// computing a range from it.
    /// </summary>
    public double totalPages;
    public int maxLevelsOnPage;
    public IntegrationLibItem? libItem;

    static IntegrationsManager Campaigns => IntegrationsManager.Instance;

    static LocaleManager Texts => LocaleManager.instance;

    int LevelCount => levelsList.Count;

    /// <summary>
    /// Meant to run once per view, since it appends entries and adds arrow handlers. The order
    /// matters: the level list comes first, because the page count, the counters and the entries
    /// are all taken from it.
    /// </summary>
    public void Init(string integrationTextId, string orientation, int levelsOnPage)
    {
        maxLevelsOnPage = offsetLevel = levelsOnPage;
        var picture = IntegrationArt.BookPicture(integrationTextId, orientation);
        Log.Info("Book picture: " + picture);
        bookSprite.Texture = Resources.GetTexture(picture);
        // The selection lives in the shared manager; libItem keeps this view's own reference,
        // which later timer updates read.
        Campaigns.SetCurrentIntegration(integrationTextId);
        libItem = Campaigns.currentIntegration;
        if (libItem is null)
            return;
        levelsList = IntegrationLibrary.instance.GetZoneLevels(libItem.zoneId);
        // Dividing as double lets a partly filled page count: 7 levels at 3 a page give 2.33,
        // rounded up to 3.
        totalPages = Math.Ceiling(LevelCount / (double)levelsOnPage);
        // With 2 levels and 4 places the range must end at 2, since CheckButtonAvailability
        // compares this end with LevelCount to detect the last page.
        offsetLevel = Math.Min(offsetLevel, LevelCount);
        ShowTexts(libItem);
        AddLevelEntries();
        timerLabel.Text = "";
        UpdateTimer();
        GoToPage();
        // Has to follow GoToPage, which may open the book on a later page and so change which
        // arrows apply.
        CheckButtonAvailability();
        backButton.Clicked += Back;
        forwardButton.Clicked += Forward;
    }

    /// <summary>Opens the page of the level to play next: the first not won, or the last of all once all are.</summary>
    public void GoToPage()
    {
        var won = UserData.instance.levelStatistics;
        var current = levelsList.Find(level => won.GetStatistics(level) is null);
        // No match makes Find return 0, the default of int; a level with id 0 would therefore be
        // mistaken for "all won".
        if (current == 0 && LevelCount > 0)
            current = levelsList[^1];
        // A level the library does not know counts as dot 1, which opens the first page.
        var dot = LevelLibrary.instance.GetItem(current)?.dotID ?? 1;
        // With 8 levels at 3 a page, dot 5 gives 1.67 and so page 2, and dot 7 gives 2.33 and so
        // page 3.
        var page = (int)Math.Ceiling(dot / (double)maxLevelsOnPage);
        // A middle page is full, here entries 3 to 5, while the last one ends at LevelCount, here
        // entries 6 and 7. The final branch sets only the page number: it relies on startLevel and
        // offsetLevel still being the first page's, as Init leaves them.
        if (page >= 2 && page < totalPages)
            (startLevel, offsetLevel) = (maxLevelsOnPage * (page - 1), maxLevelsOnPage * page);
        else if (page == (int)totalPages && page >= 2)
            (startLevel, offsetLevel) = (maxLevelsOnPage * ((int)totalPages - 1), LevelCount);
        else
            page = 1;
        currentPage = page;
        ShowShownEntries();
    }

    public void CheckButtonAvailability()
    {
        // A start of 0 marks the first page and an end at LevelCount the last. In an empty zone
        // both are 0, so both arrows are off.
        SetArrow(backButton, startLevel != 0);
        SetArrow(forwardButton, offsetLevel != LevelCount);
    }

    public void Forward()
    {
        if (offsetLevel >= LevelCount)
            return;
        // Must come before the range moves, since SetShown finds the old page's entries through
        // it.
        HideShownEntries();
        startLevel += maxLevelsOnPage;
        // Stops at the count on a short last page: of 8 levels at 3 a page, 3 to 6 is followed by
        // 6 to 8, not 6 to 9.
        offsetLevel = Math.Min(offsetLevel + maxLevelsOnPage, LevelCount);
        currentPage++;
        ShowShownEntries();
        CheckButtonAvailability();
    }

    public void Back()
    {
        if (startLevel == 0)
            return;
        HideShownEntries();
        // From a last page of 6 to 8, the previous page ends at 6, which is startLevel; 8 - 3
        // would give 5. On a full page both ways agree. startLevel must still hold its old value
        // here, so it is lowered afterwards.
        offsetLevel = offsetLevel == LevelCount ? startLevel : offsetLevel - maxLevelsOnPage;
        startLevel -= maxLevelsOnPage;
        currentPage--;
        ShowShownEntries();
        CheckButtonAvailability();
    }

    /// <summary>
    /// Only an enabled view listens, so a disabled one keeps its old time text until the first
    /// update after it is enabled again.
    /// </summary>
    protected override void OnEnable() => Campaigns.onIntegrationTimeUpdate += UpdateTimer;

    protected override void OnDisable() => Campaigns.onIntegrationTimeUpdate -= UpdateTimer;

    protected override void OnDestroy()
    {
        backButton.Clicked -= Back;
        forwardButton.Clicked -= Forward;
    }

    void ShowTexts(IntegrationLibItem campaign)
    {
        integrationLabel.Text = Texts.GetItem(campaign.title);
        rewardTitle.Text = Texts.GetItem("integration-reward-title");
        targetLabel.Text = Texts.GetItem("integration-target-title");
        var progress = IntegrationProgress.Of(campaign);
        (finishedLevels, collectedStars) = (progress.finishedLevels, progress.collectedStars);
        // Finished levels are measured against all levels of the zone, but stars against the
        // number the campaign itself sets.
        IntegrationProgress.ShowCounter(pillowsCounter, pillowsCheckmark, finishedLevels, LevelCount);
        IntegrationProgress.ShowCounter(starsCounter, starsCheckmark, collectedStars, campaign.stars);
        IntegrationProgress.AddRewardCards(campaign, cardTemplate, dropGrid);
    }

    /// <summary>Every entry starts hidden; only the current page's are shown.</summary>
    void AddLevelEntries()
    {
        foreach (var level in levelsList)
        {
            var node = PrefabHelper.InstantiatePrefab(levelTemplate, levelsGrid, usetParentLayer: false);
            node.Scale = Vector2.One;
            node.SetActive(false);
            var entry = node.Get<CurrentLevelController>();
            entry.SetLevelLib(level);
            currentLevels.Add(entry);
        }
    }

    void ShowShownEntries()
    {
        SetShown(true);
        pagerCounter.Text = IntegrationProgress.Counter(currentPage, totalPages);
    }

    void HideShownEntries() => SetShown(false);

    void SetShown(bool isShown)
    {
        for (var index = startLevel; index < offsetLevel && index < currentLevels.Count; index++)
            currentLevels[index].Node.SetActive(isShown);
    }

    void UpdateTimer()
    {
        // OnEnable subscribes without regard to Init, so an update may come while no campaign is
        // set; the label is then left as it is.
        if (libItem is not null)
            timerLabel.Text = $"{Texts.GetItem("timeLeft")} {IntegrationTime.Short(libItem)}";
    }

    static void SetArrow(Button arrow, bool isEnabled)
    {
        arrow.IsEnabled = isEnabled;
        arrow.DisabledColor = isEnabled ? Color.White : ArrowOffColor;
    }
}

static class IntegrationBookTemplate
{
    const float EntryWidth = 160;
    const float EntryHeight = 208;

    [Template(BookViewController.TemplatePath)]
    static Node Build()
    {
        // AddView is run for the two layouts, and the controllers it returns come back as
        // window.Landscape and window.Portrait.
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
        // Must match the page size Load passes to Init. Then a page is a single row of cells 176
        // wide: 704 for four, 528 for three.
        var perPage = isPortrait ? BookViewController.LEVELS_IN_PORTRAIT : BookViewController.LEVELS_IN_LANDSACAPE;
        var (coverSize, coverPlace, pagesX, pagesY) = isPortrait
            ? (new Vector2(560, 280), new Vector2(0, 300), 0f, -8f)
            : (new Vector2(288, 440), new Vector2(-400, -8), 168f, 120f);

        var coverWell = body.AddWell(coverSize.X + 16, coverSize.Y + 16).At(coverPlace.X, coverPlace.Y);
        var cover = coverWell.AddPicture(null, coverSize.X, coverSize.Y);
        cover.Fit = PictureFit.Cover;
        // Placed 32 below the picture's lower edge, 8 of which the well's rim takes up. Upright
        // that is 300 - 140 - 32 = 128.
        var timer = body.AddText("", TextStyle.Light with { Size = 22 }, coverSize.X)
            .At(coverPlace.X, coverPlace.Y - coverSize.Y / 2 - 32);

        var pages = body.AddChild("Pages").At(pagesX, pagesY);
        var grid = pages.AddGrid(EntryWidth + 16, EntryHeight, columns: perPage);
        // Half an entry down from the middle of the row, then 36 more: -104 - 36 = -140.
        var pagerY = -EntryHeight / 2 - 36;
        var pager = pages.AddText("", TextStyle.Number with { Size = 28 }, 96).At(0, pagerY);
        var back = pages.AddSpriteButton("arrow-left", 56).Named("BackButton").At(-96, pagerY);
        var forward = pages.AddSpriteButton("arrow-right", 56).Named("ForwardButton").At(96, pagerY);

        var targets = body.AddChild("Targets").At(pagesX, isPortrait ? -272f : -176f);
        var (goalsPlace, prizePlace) = isPortrait
            ? (new Vector2(0, 0), new Vector2(0, -140))
            : (new(-135, 0), new(200, 0));
        // The title is centred over the two conditions. Lying, they are at -135 - 150 = -285 and
        // -135 + 44 = -91, with their middle at -188, hence the -53. Upright they stand 97 to
        // either side, so no shift is needed.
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
        // Stays empty here; its node becomes dropGrid, which ShowTexts hands to AddRewardCards.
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
