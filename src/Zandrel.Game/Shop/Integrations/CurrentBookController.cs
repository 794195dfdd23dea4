/*
 * Pages through the levels of one campaign for one screen orientation, next to the reward
 * conditions and the time left. Init does the whole setup: it selects the campaign, loads its
 * zone's levels, builds one hidden entry per level and lets GoToPage choose the page to open on.
 * After that Back and Forward move the range from startLevel to offsetLevel over the entries,
 * switching nodes on and off instead of rebuilding them. A timer event of the campaign manager
 * refreshes the time label while the component is enabled.
 */
namespace Zandrel.Game;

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
    /// Runs parallel to levelsList: entry i shows level i, so one index range serves both lists.
    /// </summary>
    public List<CurrentLevelController> currentLevels = [];

    // The shown entries are those from startLevel up to, not including, offsetLevel.
    public int startLevel;
    public int offsetLevel;
    public int finishedLevels;
    public int collectedStars;
    public int currentPage = 1;
    public double totalPages;
    public int maxLevelsOnPage;
    public IntegrationLibItem? libItem;

    static IntegrationsManager Campaigns => IntegrationsManager.Instance;

    static LocaleManager Texts => LocaleManager.instance;

    int LevelCount => levelsList.Count;

    /// <summary>
    /// Call it once, before any paging, because it appends the entries and adds the arrow handlers.
    /// If the campaign is not found it stops after the picture, leaving the lists empty and the
    /// arrows without handlers.
    /// </summary>
    public void Init(string integrationTextId, string orientation, int levelsOnPage)
    {
        maxLevelsOnPage = offsetLevel = levelsOnPage;
        var picture = IntegrationArt.BookPicture(integrationTextId, orientation);
        Log.Info("Book picture: " + picture);
        bookSprite.Texture = Resources.GetTexture(picture);
        Campaigns.SetCurrentIntegration(integrationTextId);
        libItem = Campaigns.currentIntegration;
        if (libItem is null)
            return;
        levelsList = IntegrationLibrary.instance.GetZoneLevels(libItem.zoneId);
        // The cast keeps the fraction: 10 levels at 4 a page give 2.5 and so 3 pages, where
        // integer division would give 2.
        totalPages = Math.Ceiling(LevelCount / (double)levelsOnPage);
        // A zone with fewer levels than a page holds has to end the range at its own count, or the
        // forward arrow would stay enabled.
        offsetLevel = Math.Min(offsetLevel, LevelCount);
        ShowTexts(libItem);
        AddLevelEntries();
        timerLabel.Text = "";
        UpdateTimer();
        // The entries must exist by now, as GoToPage shows some of them, and the arrows on the
        // next line depend on the range it picks.
        GoToPage();
        CheckButtonAvailability();
        backButton.Clicked += Back;
        forwardButton.Clicked += Forward;
    }

    /// <summary>Opens the page of the level to play next: the first not won, or the last of all once all are.</summary>
    public void GoToPage()
    {
        var won = UserData.instance.levelStatistics;
        var current = levelsList.Find(level => won.GetStatistics(level) is null);
        // Find returns 0 when nothing matches, so 0 is read as "all won" and cannot serve as a
        // level's id.
        if (current == 0 && LevelCount > 0)
            current = levelsList[^1];
        var dot = LevelLibrary.instance.GetItem(current)?.dotID ?? 1;
        // dotID is taken as a position counted from 1: at 4 a page, dot 4 gives page 1 and dot 5
        // page 2. With 10 levels, page 2 is entries 4 to 7 and page 3 entries 8 and 9. Page 1, or
        // a page past the last, keeps the range Init has set.
        var page = (int)Math.Ceiling(dot / (double)maxLevelsOnPage);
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
        SetArrow(backButton, startLevel != 0);
        SetArrow(forwardButton, offsetLevel != LevelCount);
    }

    public void Forward()
    {
        if (offsetLevel >= LevelCount)
            return;
        // Hide while the range still names the old page; once it has moved, the old entries would
        // stay visible.
        HideShownEntries();
        startLevel += maxLevelsOnPage;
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
        // The last page may be short, so its end is no full page from the previous end: with 10
        // levels, 8 to 10 must become 4 to 8, while 10 - 4 is 6. Its start is the end wanted, and
        // has to be read before the next line lowers it.
        offsetLevel = offsetLevel == LevelCount ? startLevel : offsetLevel - maxLevelsOnPage;
        startLevel -= maxLevelsOnPage;
        currentPage--;
        ShowShownEntries();
        CheckButtonAvailability();
    }

    protected override void OnEnable() => Campaigns.onIntegrationTimeUpdate += UpdateTimer;

    protected override void OnDisable() => Campaigns.onIntegrationTimeUpdate -= UpdateTimer;

    protected override void OnDestroy()
    {
        // Removing a handler that Init never added does nothing, so this also works when no
        // campaign was found.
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
        if (libItem is not null)
            timerLabel.Text = $"{Texts.GetItem("timeLeft")} {IntegrationTime.Short(libItem)}";
    }

    static void SetArrow(Button arrow, bool isEnabled)
    {
        arrow.IsEnabled = isEnabled;
        arrow.DisabledColor = isEnabled ? Color.White : ArrowOffColor;
    }
}
