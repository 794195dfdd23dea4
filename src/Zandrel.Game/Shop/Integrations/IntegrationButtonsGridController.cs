namespace Zandrel.Game;

/// <summary>The column of campaign buttons down the map's left edge: books first, then the map campaigns.</summary>
public sealed class IntegrationButtonsGridController : Component
{
    public const string ButtonTemplatePath = "Map/IntegrationButton";

    public Template buttonTemplate = Template.At(ButtonTemplatePath);
    public required Grid grid;

    static UserData User => UserData.instance;

    /// <summary>
    /// Adds a button for each campaign but those already rewarded; the partner's stays, as its page is worth a visit
    /// after the reward too.
    /// </summary>
    public void Initialize(List<string>? integrationIds)
    {
        if (integrationIds is not { Count: > 0 })
            return;
        foreach (var id in integrationIds)
        {
            if (User.integrations.Contains(id) && id != QBEvents.LUMESSA_INTEGRATION)
                continue;
            var button = buttonTemplate.Instantiate(Node);
            button.Name = $"{buttonTemplate.Name} {id}";
            button.Get<IntegrationButtonController>().integrationTextId = id;
            User.integrationStatistics.integrationButtonShowCount++;
        }
        grid.Reposition();
    }
}
