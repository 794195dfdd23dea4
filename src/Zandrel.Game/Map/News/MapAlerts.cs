namespace Zandrel.Game;

// TODO: the alerts that wait for the map.
public sealed class MapAlerts
{
    public static MapAlerts instance { get; } = new();

    public void Add(string title, string message) { }
}
