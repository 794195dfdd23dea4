namespace Zandrel.Game;

// TODO: the sponsored campaigns.
public sealed class IntegrationsManager
{
    // Where a campaign's news view was opened from, as its report tells the server.
    public const int SHOW_FROM_BUTTON = 1;
    public const int SHOW_FROM_MAIN_MAP = 2;
    public const int SHOW_FROM_ADVERTISING_MAP = 3;
    public const int SHOW_FROM_COMPLETE = 4;

    public IntegrationLibItem? currentIntegration;

    /// <summary>The player went into the partner's zone from its news view; the next map entry shows that news again.</summary>
    public bool tryGoToIntegrationFromWindow;

    public static IntegrationsManager Instance { get; } = new();

    // TODO: whether the campaign's reward has been given, from its record in the profile.
    public bool HasRewardAlreadyGiven(string integrationId) => false;

    // TODO: the reward of the campaign, given once.
    public void TryGiveRewardForCurrentIntegration() { }

    // TODO: look the campaign up by its name; the empty name clears it.
    public void SetCurrentIntegration(string name) => currentIntegration = null;
}
