namespace Zandrel.Game;

// The round of entry's steps for the sponsored campaigns: the news of a live map campaign, the reward of a zone just
// completed, the book, and the partner's news again for a player who went into its zone and played none of it.
public sealed partial class MapUI
{
    /// <summary>The campaigns' windows wait until the player has seen a few maps' worth of levels.</summary>
    const int IntegrationMinDot = 7;

    public static bool NeedShowIntegrationReward;

    public void TryShowIntegrationNews()
    {
        if (
            Main.integrationNewsShown
            || CurrentDot < IntegrationMinDot
            || FirstUnrewarded(_activeMapIntegrations) is not { } campaign
        )
        {
            EndStep();
            return;
        }
        var opened = WaitForWindow(end =>
            OpenIntegrationNews(campaign.integrationId, IntegrationsManager.SHOW_FROM_MAIN_MAP, end)
        );
        Main.integrationNewsShown |= opened;
    }

    /// <summary>The campaigns' buttons are laid out by the HUD itself.</summary>
    public void TryShowIntegrationButtons() => EndStep();

    /// <summary>The reward of the zone of a campaign just completed; the partner's campaign then shows its news too.</summary>
    public void TryShowIntegrationReward()
    {
        if (!TakeRequest(ref NeedShowIntegrationReward))
        {
            EndStep();
            return;
        }

        var campaigns = IntegrationsManager.Instance;
        WaitForWindow(end =>
            OpenUnderUiPanel(integrationRewardTemplate)
                ?.Find<IntegrationRewardController>()
                ?.Init(
                    campaigns.currentIntegration,
                    () =>
                    {
                        if (campaigns.currentIntegration?.integrationId == QBEvents.LUMESSA_INTEGRATION)
                            OpenIntegrationNews(
                                QBEvents.LUMESSA_INTEGRATION,
                                IntegrationsManager.SHOW_FROM_COMPLETE,
                                null
                            );
                        end();
                    }
                )
        );
    }

    /// <summary>
    /// The book stays open over whatever the later steps show. It waits outside the sponsored zones, which the map
    /// takes its level to: opening, it makes its campaign the current one, and so would take the player out of the
    /// zone's campaign.
    /// </summary>
    public void TryShowIntegrationBook()
    {
        if (
            CurrentDot >= IntegrationMinDot
            && ZoneLibrary.instance.GetByLevel(MapScene.toLevelId) is not { isAdvertasing: true }
            && FirstUnrewarded(_activeBookIntegrations) is { } campaign
        )
            ShowIntegrationBook(campaign.integrationId);
        EndStep();
    }

    /// <summary>The partner's news again, for a player who went into its zone from that news but has played none of it.</summary>
    public void TryShowIntegrationNewsOnAdv()
    {
        var campaigns = IntegrationsManager.Instance;
        if (
            campaigns.tryGoToIntegrationFromWindow
            && campaigns.currentIntegration is { } partner
            && partner.integrationId == QBEvents.LUMESSA_INTEGRATION
            && IntegrationLibrary
                .instance.GetZoneLevels(partner.zoneId)
                .TrueForAll(level => User.levelStatistics.GetStatistics(level) is null)
        )
            OpenIntegrationNews(partner.integrationId, IntegrationsManager.SHOW_FROM_ADVERTISING_MAP, null);
        campaigns.tryGoToIntegrationFromWindow = false;
        EndStep();
    }

    /// <summary>Only the first live campaign of a kind is offered, and only until its reward has been given.</summary>
    static IntegrationLibItem? FirstUnrewarded(List<IntegrationLibItem> live) =>
        live is [var first, ..] && !IntegrationsManager.Instance.HasRewardAlreadyGiven(first.integrationId)
            ? first
            : null;

    /// <summary>A campaign's news view; its loading makes that campaign the current one.</summary>
    void OpenIntegrationNews(string integrationId, int from, Action? onClose) =>
        OpenUnderUiPanel(integrationNewsTemplate)
            ?.Find<IntegrationNewsViewController>()
            ?.Load(integrationId, from, onClose);
}
