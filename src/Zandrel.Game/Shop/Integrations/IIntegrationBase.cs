namespace Zandrel.Game;

/// <summary>A kind of sponsored campaign that can put buttons of its live campaigns on the map.</summary>
public interface IIntegrationBase
{
    void ShowIntegrations();
}

/// <summary>The campaigns that open a book of pages from the map.</summary>
public sealed class BookIntegrationsController : IIntegrationBase
{
    public static BookIntegrationsController Instance { get; } = new();

    // TODO: fill the map's grid with the buttons of the live book campaigns.
    public void ShowIntegrations() { }
}

/// <summary>The campaigns that stand on the map itself.</summary>
public sealed class MapIntegrationsController : IIntegrationBase
{
    public static MapIntegrationsController Instance { get; } = new();

    // TODO: fill the map's grid with the buttons of the live map campaigns.
    public void ShowIntegrations() { }
}

/// <summary>The grid of campaign buttons down the map's left edge.</summary>
public sealed class IntegrationButtonsGridController : Component
{
    public required Grid grid;

    // TODO: one button for each campaign id, which opens its book or news.
    public void Initialize(List<string> integrationIds) { }
}

/// <summary>The window of a book campaign: its pages, and the way to the sponsor.</summary>
public sealed class BookViewController : Component
{
    // TODO: the book's pages from the campaign's texts; its template becomes MapUI.integrationBookTemplate.
    public void Load(string integrationTextId) { }
}

/// <summary>The window of a campaign's news.</summary>
public sealed class IntegrationNewsViewController : Component
{
    // TODO: the campaign's news, whose template becomes MapUI.integrationNewsTemplate; loading makes the campaign the current one, from says who opened it, and the
    // callback runs when its close button shuts it.
    public void Load(string integrationId, int from, Action? callback) { }
}

/// <summary>The window of the reward of a campaign's zone.</summary>
public sealed class IntegrationRewardController : Component
{
    // TODO: the campaign's reward, whose template becomes MapUI.integrationRewardTemplate; onDestroyed runs once the
    // window has gone.
    public void Init(IntegrationLibItem? integration, Action? onDestroyed) { }
}
