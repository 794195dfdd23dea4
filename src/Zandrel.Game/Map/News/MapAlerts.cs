namespace Zandrel.Game;

/// <summary>A notice that a level screen leaves for the next map entry, with its texts already in the player's language.</summary>
public sealed record MapAlertItem(string title, string message);

/// <summary>
/// The notices waiting for the map, oldest first. They live for the run only: a notice that no map entry has shown
/// by the time the game quits is lost, which is fine for news of what the player has just done.
/// </summary>
public sealed class MapAlerts
{
    public static MapAlerts instance { get; } = new();

    public readonly List<MapAlertItem> alertList = [];

    public int Count => alertList.Count;

    /// <summary>Queues the notice unless the same title and message already wait, as after winning a level twice.</summary>
    public void Add(MapAlertItem item)
    {
        if (!alertList.Contains(item))
            alertList.Add(item);
    }

    public void Add(string title, string message) => Add(new MapAlertItem(title, message));

    /// <summary>Takes the oldest notice off the queue; null when none waits.</summary>
    public MapAlertItem? GetAlert()
    {
        if (alertList.Count == 0)
            return null;
        var oldest = alertList[0];
        alertList.RemoveAt(0);
        return oldest;
    }
}
