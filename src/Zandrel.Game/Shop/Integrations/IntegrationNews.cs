/*
 * Shows a campaign's news window in two layouts, landscape and portrait, built by one template and
 * driven by one window controller. Load makes the campaign current, picks the stage, fills both
 * views through Init and then opens the window. A view's main button either goes to the campaign's
 * zone or calls back into Navigate, which opens the partner's page and closes the window. The
 * stage and both views depend on the current campaign held by IntegrationsManager, so it has to be
 * set before a stage is chosen.
 */
namespace Zandrel.Game;

/// <summary>
/// The news of a map campaign: an invitation into its zone with the reward and what earns it. The partner's campaign
/// tells a story of three stages: the invitation, then its page, and after the reward its thanks.
/// </summary>
public sealed class IntegrationNewsViewController : OrientableWindowController
{
    public const string TemplatePath = "Windows/Integrations/News";

    // The stages of the partner's story, which are also the ids of its pop-ups in the report.
    public const int StageOther = 0;
    public const int StageInvitation = 1;
    public const int StagePage = 2;
    public const int StageThanks = 3;

    public required IntegrationNewsController viewLandscape;
    public required IntegrationNewsController viewPortrait;
    public Action? onCloseDelegate;

    int _stage;

    static IntegrationsManager Campaigns => IntegrationsManager.Instance;

    /// <param name="from">Where it was opened: one of the SHOW_FROM places of <see cref="IntegrationsManager"/>.</param>
    public void Load(string integrationTextId, int from, Action? onCloseDelegate)
    {
        viewLandscape.closeBtn.Clicked += OnCloseClick;
        viewPortrait.closeBtn.Clicked += OnCloseClick;
        this.onCloseDelegate = onCloseDelegate;
        // Has to come before PartnerStage, which reads the manager's current campaign to count its
        // finished levels.
        Campaigns.SetCurrentIntegration(integrationTextId);
        _stage = integrationTextId == QBEvents.LUMESSA_INTEGRATION ? PartnerStage(from) : StageOther;
        if (_stage != StageOther && Campaigns.currentIntegration is { } partner)
        {
            // The show is counted here and not in Init, because Init runs once for each of the two
            // views and would count one opening twice.
            UserData.instance.integrationStatistics.AddPopupStatistic(_stage, isShow: true, isClick: false);
            RequestLog.Advertising(partner.id);
        }
        viewLandscape.Init(integrationTextId, "landscape", Navigate, _stage);
        viewPortrait.Init(integrationTextId, "portrait", Navigate, _stage);
        Open();
    }

    /// <summary>Back does what the close button does, callback and all, so that the map's round of windows goes on.</summary>
    public override void OnBack() => OnCloseClick();

    public void OnCloseClick()
    {
        // A press while the window is already closing is dropped, so it can't run the callback a
        // second time.
        if (IsClosing)
            return;
        Close();
        onCloseDelegate?.Invoke();
    }

    /// <summary>The partner's page, in the system's browser; the window closes behind it.</summary>
    void Navigate(int stage)
    {
        // The suffix starts with an ampersand, so the configured link must already carry a query
        // string.
        App.OpenUrl(AppSettings.Text("links.partnerPage") + "&utm_source=mobile&utm_campaign=zandrel_android");
        OnCloseClick();
    }

    /// <summary>
    /// The place of opening decides first: the button gives the page once the reward was given and
    /// the invitation before that, and completion gives the thanks. Places other than the three
    /// named go by progress: with 0 finished levels, or no current campaign, the result is the
    /// invitation, and from 1 level on it is the page.
    /// </summary>
    static int PartnerStage(int from)
    {
        var partner = Campaigns.currentIntegration;
        return from switch
        {
            IntegrationsManager.SHOW_FROM_BUTTON => Campaigns.HasRewardAlreadyGiven(null) ? StagePage : StageInvitation,
            IntegrationsManager.SHOW_FROM_COMPLETE => StageThanks,
            IntegrationsManager.SHOW_FROM_ADVERTISING_MAP => StagePage,
            _ => partner is not null && IntegrationProgress.Of(partner).finishedLevels > 0
                ? StagePage
                : StageInvitation,
        };
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Load adds these handlers. Removing one that was never added does nothing, so a window
        // destroyed before Load needs no check.
        viewLandscape.closeBtn.Clicked -= OnCloseClick;
        viewPortrait.closeBtn.Clicked -= OnCloseClick;
    }
}

/// <summary>One orientation's news: the sponsor's picture, the texts of the stage, and the reward with its conditions.</summary>
public sealed class IntegrationNewsController : Component
{
    public const string GREEN_COLOR = IntegrationProgress.GREEN_COLOR;

    public required UiTexture mainImage;
    public required Button enterWorldBtn;
    public required Label title;
    public required Label congratulationsText;
    public required Label pillowsCounter;
    public required Node pillowsCheckmark;
    public required Label starsCounter;
    public required Node starsCheckmark;
    public Template cardTemplate = Template.At(IntegrationBoostItemController.TemplatePath);
    public required Node dropGrid;

    /// <summary>The description; the name is the window's own from before it had one.</summary>
    public required Label timerLabel;

    public required Node dropAndConditions;
    public required Label btnLabel;
    public required Button closeBtn;
    /// <summary>
    /// Kept from Init, so a later click reports this view's campaign even if the manager's current
    /// one has changed.
    /// </summary>
    public IntegrationLibItem? currentIntegration;
    public ZoneLibItem? currentZone;
    public int finishedLevels;
    public int collectedStars;
    public List<int> levelsList = [];
    public Action<int>? navigateUrl;
    public int caseID;

    static IntegrationsManager Campaigns => IntegrationsManager.Instance;

    static LocaleManager Texts => LocaleManager.instance;

    /// <summary>
    /// Call once per view: a second call would add the click handler again, and one press would
    /// then run it twice, while OnDestroy removes it once.
    /// </summary>
    public void Init(string integrationTextId, string orientation, Action<int> navigate, int caseID)
    {
        (this.caseID, navigateUrl) = (caseID, navigate);
        Campaigns.SetCurrentIntegration(integrationTextId);
        currentIntegration = Campaigns.currentIntegration;
        currentZone = currentIntegration is null ? null : ZoneLibrary.instance.GetItem(currentIntegration.zoneId);
        mainImage.Texture = Resources.GetTexture(IntegrationArt.NewsPicture(integrationTextId, orientation));
        congratulationsText.Text = "";
        if (caseID is IntegrationNewsViewController.StagePage or IntegrationNewsViewController.StageThanks)
            ShowPartnerPage(integrationTextId, caseID == IntegrationNewsViewController.StageThanks);
        else
            ShowInvitation(integrationTextId);
        enterWorldBtn.Clicked += OnEnterWorldBtnClick;
    }

    public void OnEnterWorldBtnClick()
    {
        var dimmer = HiderWithHighlightedAreaManager.Instance;
        if (dimmer.IsLock)
        {
            dimmer.IsLock = false;
            dimmer.RemoveInputRestrictions();
        }
        // Completes the record that Load began with isShow: the same stage id is now marked as
        // clicked. Ordinary campaigns, stage 0, are left out of both.
        if (caseID != IntegrationNewsViewController.StageOther)
            UserData.instance.integrationStatistics.AddPopupStatistic(caseID, isShow: false, isClick: true);
        if (caseID is IntegrationNewsViewController.StageOther or IntegrationNewsViewController.StageInvitation)
        {
            // Raised for the partner's invitation only, and before the map is requested; an
            // ordinary campaign enters its zone without it.
            if (caseID == IntegrationNewsViewController.StageInvitation)
                Campaigns.tryGoToIntegrationFromWindow = true;
            GoToZone();
        }
        else
            navigateUrl?.Invoke(caseID);
        if (caseID != IntegrationNewsViewController.StageOther && currentIntegration is { } partner)
            RequestLog.Advertising(partner.id);
    }

    protected override void OnDestroy() => enterWorldBtn.Clicked -= OnEnterWorldBtnClick;

    /// <summary>
    /// With no zone, or no current level in it, the id falls back to 0, the one the campaign button
    /// passes to leave the sponsored map.
    /// </summary>
    void GoToZone()
    {
        var level = currentZone is null ? null : UserData.instance.levelStatistics.GetCurrentLevelForZone(currentZone);
        GlobalSceneManager.instance.ShowMap(level?.id ?? 0);
    }

    void ShowPartnerPage(string id, bool isAfterReward)
    {
        title.Text = Texts.GetItem(id + "_finishTitle");
        timerLabel.Text = Texts.GetItem(id + (isAfterReward ? "_finishDescriptionAfterDrop" : "_finishDescription"));
        btnLabel.Text = Texts.GetItem(id + (isAfterReward ? "_finishBtnAfterDrop" : "_finishBtn"));
        dropAndConditions.SetActive(false);
    }

    void ShowInvitation(string id)
    {
        title.Text = Texts.GetItem(id + "_startTitle");
        timerLabel.Text = Texts.GetItem(id + "_startDescription");
        btnLabel.Text = Texts.GetItem(id + "_startBtn");
        // Texts come from the id alone, so they are set even when no campaign is known; cards and
        // counters need one and are otherwise left as built.
        if (currentIntegration is not { } campaign)
            return;
        levelsList = IntegrationLibrary.instance.GetZoneLevels(campaign.zoneId);
        var progress = IntegrationProgress.Of(campaign);
        (finishedLevels, collectedStars) = (progress.finishedLevels, progress.collectedStars);
        IntegrationProgress.AddRewardCards(campaign, cardTemplate, dropGrid);
        // Each call pairs progress with its goal: with 4 of a zone's 10 levels finished, the
        // levels counter gets 4 and 10.
        IntegrationProgress.ShowCounter(pillowsCounter, pillowsCheckmark, finishedLevels, levelsList.Count);
        IntegrationProgress.ShowCounter(starsCounter, starsCheckmark, collectedStars, campaign.stars);
    }
}

static class IntegrationNewsTemplate
{
    [Template(IntegrationNewsViewController.TemplatePath)]
    static Node Build()
    {
        var window = Kit.Window(null, landscape: (1040, 600), portrait: (640, 1040), AddView);
        window.Root.Add(
            new IntegrationNewsViewController
            {
                uiLandscape = window.UiLandscape,
                uiPortrait = window.UiPortrait,
                viewLandscape = window.Landscape,
                viewPortrait = window.Portrait,
            }
        );
        return window.Root;
    }

    /// <summary>Picture beside the texts when lying, above them when upright; the reward and conditions under the text.</summary>
    static IntegrationNewsController AddView(KitWindow layout)
    {
        var body = layout.Body;
        // Positions are centres, with y upwards. Lying, the picture's 456 wide frame spans x from
        // -492 to -36 and the text from -20 to 484, a gap of 16 inside the 1040 wide window.
        // Upright, both are centred on x 0: the frame ends at y 52 and the text starts at 8.
        var (pictureSize, picturePlace, textX, textWidth, textTop) = layout.IsPortrait
            ? (new Vector2(560, 360), new Vector2(0, 240), 0f, 560f, 8f)
            : (new Vector2(440, 440), new Vector2(-264, -16), 232f, 504f, 200f);
        var frame = body.AddWell(pictureSize.X + 16, pictureSize.Y + 16).At(picturePlace.X, picturePlace.Y);
        var picture = frame.AddPicture(null, pictureSize.X, pictureSize.Y);
        picture.Fit = PictureFit.Cover;

        // The description is 120 tall, so a centre 60 under textTop puts its upper edge on
        // textTop; the 40 tall line centred at 140 follows straight below it.
        var description = body.AddText("", TextStyle.Body with { Size = 24 }, textWidth, 120).At(textX, textTop - 60);
        var congratulations = body.AddText("", TextStyle.Body, textWidth, 40).At(textX, textTop - 140);

        var block = body.AddChild("DropAndConditions").At(textX, textTop - 216);
        var cards = block.AddGrid(120, 120).At(0, 0);
        // The conditions stand a quarter of the text width to each side: a width of 504 gives
        // centres 126 left and right, which leaves 68 between the 184 wide cards.
        var levels = AddCondition(block, "pillow_drop", "MapAtlas", new(-textWidth / 4, -104));
        var stars = AddCondition(block, "star", Kit.UiAtlas, new(textWidth / 4, -104));

        var go = body.AddButton(null, width: 320).At(textX, layout.ButtonY);
        return layout.Root.Add(
            new IntegrationNewsController
            {
                mainImage = picture,
                enterWorldBtn = go,
                title = layout.Title,
                congratulationsText = congratulations,
                pillowsCounter = levels.Counter,
                pillowsCheckmark = levels.Checkmark,
                starsCounter = stars.Counter,
                starsCheckmark = stars.Checkmark,
                dropGrid = cards.Node,
                timerLabel = description,
                dropAndConditions = block,
                btnLabel = go.Label,
                closeBtn = layout.AddCloseButton(),
            }
        );
    }

    /// <summary>An icon with a count beside it, or a check mark once the count is reached.</summary>
    public static (Label Counter, Node Checkmark) AddCondition(Node parent, string icon, string atlas, Vector2 place)
    {
        // Counter and tick share one place, x 32, so only one of them should show at a time; the
        // tick starts hidden. The counter's left edge at -20 clears the icon's right edge at -26.
        var card = parent.AddCard(184, 72);
        card.Position = new(place.X, place.Y, 0);
        card.AddIcon(icon, 52, atlas).At(-52, 0);
        var counter = card.AddText("", TextStyle.Number with { Size = 30 }, 104).At(32, 0);
        var checkmark = card.AddIcon("tick", 48).At(32, 0).Hidden().Node;
        return (counter, checkmark);
    }
}
