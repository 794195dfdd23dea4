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
        Campaigns.SetCurrentIntegration(integrationTextId);
        _stage = integrationTextId == QBEvents.LUMESSA_INTEGRATION ? PartnerStage(from) : StageOther;
        if (_stage != StageOther && Campaigns.currentIntegration is { } partner)
        {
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
        if (IsClosing)
            return;
        Close();
        onCloseDelegate?.Invoke();
    }

    /// <summary>The partner's page, in the system's browser; the window closes behind it.</summary>
    void Navigate(int stage)
    {
        App.OpenUrl(AppSettings.Text("links.partnerPage") + "&utm_source=mobile&utm_campaign=zandrel_android");
        OnCloseClick();
    }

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
        viewLandscape.closeBtn.Clicked -= OnCloseClick;
        viewPortrait.closeBtn.Clicked -= OnCloseClick;
    }
}
