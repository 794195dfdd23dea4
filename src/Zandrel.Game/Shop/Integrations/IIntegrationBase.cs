namespace Zandrel.Game;

/// <summary>A kind of sponsored campaign that can put buttons of its live campaigns on the map.</summary>
public interface IIntegrationBase
{
    void ShowIntegrations();
}

/// <summary>
/// The live campaigns of one kind, taken once for the run: one that ends while the game runs keeps its button until the
/// next start.
/// </summary>
public abstract class IntegrationsOfType(string type) : IIntegrationBase
{
    List<IntegrationLibItem>? _active;

    public List<IntegrationLibItem> activeIntegrations =>
        _active ??= IntegrationLibrary.instance.GetCurrentLiveIntegrations(type);

    public void ShowIntegrations() =>
        MapUI.instance?.ShowIntegrationButtons([.. activeIntegrations.Select(campaign => campaign.integrationId)]);
}

/// <summary>The campaigns that open a book of pages from the map.</summary>
public sealed class BookIntegrationsController() : IntegrationsOfType(IntegrationLibItem.TypeBook)
{
    public static BookIntegrationsController Instance { get; } = new();
}

/// <summary>The campaigns that lead into a zone of the sponsored map.</summary>
public sealed class MapIntegrationsController() : IntegrationsOfType(IntegrationLibItem.TypeMap)
{
    public static MapIntegrationsController Instance { get; } = new();
}
