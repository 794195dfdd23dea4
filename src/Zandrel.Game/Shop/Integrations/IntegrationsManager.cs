namespace Zandrel.Game;

/// <summary>
/// The sponsored campaign the player is working on, its reward for a finished zone, and the once-a-second tick that the
/// campaigns' timers follow.
/// </summary>
public sealed class IntegrationsManager
{
    /// <summary>Seconds between two ticks of <see cref="onIntegrationTimeUpdate"/>.</summary>
    public const float UPDATE_INTERVAL = 1;

    // Where a campaign's news view was opened from, as its report tells the server.
    public const int SHOW_FROM_BUTTON = 1;
    public const int SHOW_FROM_MAIN_MAP = 2;
    public const int SHOW_FROM_ADVERTISING_MAP = 3;
    public const int SHOW_FROM_COMPLETE = 4;

    static IntegrationsManager? _instance;

    /// <summary>Set by a campaign's window or button; a won level outside the sponsored zones clears it.</summary>
    public IntegrationLibItem? currentIntegration;

    /// <summary>The player went into the partner's zone from its news view; the next map entry shows that news again.</summary>
    public bool tryGoToIntegrationFromWindow;

    /// <summary>Raised once a second for the life of the process, for the campaigns' timers.</summary>
    public event EventTemplates.VoidDelegate? onIntegrationTimeUpdate;

    /// <summary>The first use starts the tick, on the application object, which lasts as long as the process.</summary>
    public static IntegrationsManager Instance
    {
        get
        {
            if (_instance is null)
            {
                _instance = new();
                if (Main.instance.IsAlive())
                    Main.instance.StartTask(_instance.Tick());
            }
            return _instance;
        }
    }

    static UserData User => UserData.instance;

    static IntegrationLibrary Catalog => IntegrationLibrary.instance;

    /// <summary>Makes the campaign of that text id the current one; an empty or unknown id leaves none.</summary>
    public void SetCurrentIntegration(string textId) => currentIntegration = Catalog.GetIntegrationByTextId(textId);

    /// <summary>
    /// A level of a sponsored zone is played for that zone's campaign, whichever way the player came: a book opened on
    /// the way, or a restart, must not leave another campaign or none as the current one when the zone is finished.
    /// </summary>
    public void FollowSponsoredLevel(LevelLibItem level)
    {
        if (level.isAdvType && Catalog.GetIntegrationByLevel(level.id) is { } campaign)
            currentIntegration = campaign;
    }

    /// <summary>
    /// Whether the campaign's reward has been given: that of <paramref name="textId"/>, or with none that of the current
    /// campaign. With neither there is nothing to give, which counts as given.
    /// </summary>
    public bool HasRewardAlreadyGiven(string? textId)
    {
        var id = string.IsNullOrEmpty(textId) ? currentIntegration?.integrationId : textId;
        return id is null || User.integrations.Contains(id);
    }

    /// <summary>Every level of the current campaign's zone is won, with its stars, and its reward is not yet given.</summary>
    public bool CanGiveReward()
    {
        if (currentIntegration is not { } campaign)
            return false;
        var levels = Catalog.GetZoneLevels(campaign.zoneId);
        var won = levels.Select(User.levelStatistics.GetStatistics).OfType<CompletedLevelStatisticsStruct>().ToList();
        return won.Count == levels.Count
            && won.Sum(result => result.bestStarCount) >= campaign.stars
            && !HasRewardAlreadyGiven(null);
    }

    /// <summary>
    /// The reward of the current campaign, once per profile. Its id is noted in the same save that grants it, so that
    /// the reward can never be given twice, and the map's next entry shows it.
    /// </summary>
    public void TryGiveRewardForCurrentIntegration()
    {
        if (!CanGiveReward() || currentIntegration is not { } campaign)
            return;
        User.integrations.Add(campaign.integrationId);
        User.ApplyDrops(campaign.drops);
        User.integrationStatistics.isTakenFinalDrop = true;
        User.Save(saveToCloud: true);
        MapUI.NeedShowIntegrationReward = true;
        Log.Info("Integration reward given: " + campaign.integrationId);
    }

    IEnumerator<Wait> Tick()
    {
        while (true)
        {
            yield return Wait.Seconds(UPDATE_INTERVAL);
            onIntegrationTimeUpdate?.Invoke();
        }
    }
}
