namespace Zandrel.Game;

// TODO: the sponsored campaigns.
public sealed class IntegrationsManager
{
    public IntegrationLibItem? currentIntegration;

    public static IntegrationsManager Instance { get; } = new();
}
