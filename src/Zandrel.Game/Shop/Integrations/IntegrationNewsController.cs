/*
 * Fills one layout of a campaign's news window and handles its main button. Init looks up the
 * campaign and its zone, picks the texts by stage and subscribes the click last. A click then
 * takes one of two roads: stages 0 and 1 go to the zone's map, while stages 2 and 3 call the
 * navigate action given to Init. Init has to run first, since the click relies on the stage, zone
 * and action it stores.
 */
namespace Zandrel.Game;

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
    public IntegrationLibItem? currentIntegration;
    public ZoneLibItem? currentZone;
    public int finishedLevels;
    public int collectedStars;
    /// <summary>
    /// Stays empty unless Init shows an invitation for a known campaign; its count is the goal of
    /// the levels counter.
    /// </summary>
    public List<int> levelsList = [];
    public Action<int>? navigateUrl;
    public int caseID;

    static IntegrationsManager Campaigns => IntegrationsManager.Instance;

    static LocaleManager Texts => LocaleManager.instance;

    public void Init(string integrationTextId, string orientation, Action<int> navigate, int caseID)
    {
        (this.caseID, navigateUrl) = (caseID, navigate);
        Campaigns.SetCurrentIntegration(integrationTextId);
        currentIntegration = Campaigns.currentIntegration;
        currentZone = currentIntegration is null ? null : ZoneLibrary.instance.GetItem(currentIntegration.zoneId);
        mainImage.Texture = Resources.GetTexture(IntegrationArt.NewsPicture(integrationTextId, orientation));
        congratulationsText.Text = "";
        // Stages 2 and 3 take the "_finish" texts; 0 and 1 fall to the invitation, so an ordinary
        // campaign needs the same "_start" keys as the partner's.
        if (caseID is IntegrationNewsViewController.StagePage or IntegrationNewsViewController.StageThanks)
            ShowPartnerPage(integrationTextId, caseID == IntegrationNewsViewController.StageThanks);
        else
            ShowInvitation(integrationTextId);
        enterWorldBtn.Clicked += OnEnterWorldBtnClick;
    }

    public void OnEnterWorldBtnClick()
    {
        // A lock held by the highlighting overlay is lifted first, along with its input limits,
        // before the button leads away.
        var dimmer = HiderWithHighlightedAreaManager.Instance;
        if (dimmer.IsLock)
        {
            dimmer.IsLock = false;
            dimmer.RemoveInputRestrictions();
        }
        if (caseID != IntegrationNewsViewController.StageOther)
            UserData.instance.integrationStatistics.AddPopupStatistic(caseID, isShow: false, isClick: true);
        if (caseID is IntegrationNewsViewController.StageOther or IntegrationNewsViewController.StageInvitation)
        {
            if (caseID == IntegrationNewsViewController.StageInvitation)
                Campaigns.tryGoToIntegrationFromWindow = true;
            GoToZone();
        }
        else
            navigateUrl?.Invoke(caseID);
        // Runs after the navigation but on the campaign stored by Init, so it doesn't depend on
        // what the manager holds by then.
        if (caseID != IntegrationNewsViewController.StageOther && currentIntegration is { } partner)
            RequestLog.Advertising(partner.id);
    }

    protected override void OnDestroy() => enterWorldBtn.Clicked -= OnEnterWorldBtnClick;

    /// <summary>
    /// A missing zone skips the level lookup, and a lookup without a result ends the same way, at
    /// ShowMap(0).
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
        // Hides the reward cards and both counters at once, as they all sit in this block;
        // ShowInvitation doesn't turn it back on.
        dropAndConditions.SetActive(false);
    }

    void ShowInvitation(string id)
    {
        title.Text = Texts.GetItem(id + "_startTitle");
        timerLabel.Text = Texts.GetItem(id + "_startDescription");
        btnLabel.Text = Texts.GetItem(id + "_startBtn");
        // Without a campaign there is no zone, reward or star goal to read, so only the texts
        // above are filled.
        if (currentIntegration is not { } campaign)
            return;
        levelsList = IntegrationLibrary.instance.GetZoneLevels(campaign.zoneId);
        var progress = IntegrationProgress.Of(campaign);
        (finishedLevels, collectedStars) = (progress.finishedLevels, progress.collectedStars);
        IntegrationProgress.AddRewardCards(campaign, cardTemplate, dropGrid);
        IntegrationProgress.ShowCounter(pillowsCounter, pillowsCheckmark, finishedLevels, levelsList.Count);
        IntegrationProgress.ShowCounter(starsCounter, starsCheckmark, collectedStars, campaign.stars);
    }
}
