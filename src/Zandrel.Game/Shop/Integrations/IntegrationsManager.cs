namespace Zandrel.Game;

// TODO: the sponsored campaigns.
public sealed class IntegrationsManager
{
    /// <summary>A campaign's news opened from its button on the map, rather than by the map's own round of windows.</summary>
    public const int SHOW_FROM_BUTTON = 1;

    public IntegrationLibItem? currentIntegration;

    public static IntegrationsManager Instance { get; } = new();

    // TODO: the reward of the campaign, given once.
    public void TryGiveRewardForCurrentIntegration() { }

    // TODO: look the campaign up by its name; the empty name clears it.
    public void SetCurrentIntegration(string name) => currentIntegration = null;
}
